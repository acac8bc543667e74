namespace Kihap.Game;

/// <summary>A view that starts hidden and springs up over everything below its layer.</summary>
public abstract class Popup : View
{
    private const double OpeningScale = 0.9;
    private const double OpeningSeconds = 0.18;

    /// <summary>Whether it springs open over its layer's dimmer. Any other blocks presses by itself, or not at all.</summary>
    protected virtual bool IsModal => true;

    public virtual void Open()
    {
        if (IsModal && !IsShown)
        {
            myObj.KillTweens();
            myObj.Scaled(OpeningScale).TweenScale(1, OpeningSeconds).Eased(Ease.OutBack).Unscaled();
        }

        myObj.Active = true;
        if (IsModal)
        {
            Node.InParents<PopupLayer>()?.Raise(this);
        }
    }

    public virtual void CloseMe()
    {
        myObj.Active = false;
        Node.InParents<PopupLayer>()?.Drop(this);
    }

    protected override void OnBuilt() => myObj.Active = false;
}
