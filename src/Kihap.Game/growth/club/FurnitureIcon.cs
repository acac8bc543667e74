namespace Kihap.Game;

/// <summary>An item of furniture in the frame of its grade, covered until it is bought.</summary>
public sealed class FurnitureIcon : View
{
    private Sprite outLine = null!;
    private Sprite icon = null!;
    private Node lockObj = null!;
    private Node dpIconObj = null!;

    public void Show(Furniture item, bool isSelected = false)
    {
        outLine.SpriteName = isSelected ? "box_s" : $"box_{item.Grade}";
        icon.SpriteName = item.Id;

        // A whole wall would be a sliver at this size, so the wide things show a swatch.
        icon.Fit = item.Group.Name is "wall" or "floor" or "rug" ? SpriteFit.Cover : SpriteFit.Contain;
        lockObj.Active = !item.Record.isPurchsed;
        dpIconObj.Active = item.Record.isDisplayed;
    }

    protected override IElement Layout() => Area(
        outLine = Picture(0),
        Area(icon = Picture(0)).Padded(10),
        lockObj = Area(Backing(Theme.Ink.WithAlpha(0.2), 8), Picture(26, "icon_lock").At(Anchor.BottomRight, 5, -5))
            .Padded(7).Named("Cover"),
        dpIconObj = Picture(30, "icon_check").At(Anchor.BottomRight).Named("Placed").Node);
}
