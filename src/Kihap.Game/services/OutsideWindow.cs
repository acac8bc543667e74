namespace Kihap.Game;

/// <summary>Stands in for another program's screen: it lies over the whole interface, and is made for one use.</summary>
public abstract class OutsideWindow : View
{
    public void Show() => UI.Node.AddChild(Make(this).Ordered(Depth.Outside));

    protected sealed override IElement Layout() => Area(Dimmer(), Content());

    protected abstract IElement Content();

    /// <summary>A picture on a turning burst of light.</summary>
    protected static Plate Showcase(Color color, IElement exhibit)
    {
        var rays = Picture(760, "sunburst").FreeAt(0, 0);
        rays.Node.TweenRotate(-360, 40).Eased(Ease.Linear).Looped();
        return Backing(color, 16, Area(rays, exhibit).Clipped()).Outlined().Padded(OutlineWidth);
    }

    protected void Dismiss(Action then)
    {
        Node.Destroy();
        then();
    }
}
