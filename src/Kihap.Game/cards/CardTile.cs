namespace Kihap.Game;

/// <summary>A card's picture in the frame of its level, with its grade on the corner.</summary>
public sealed class CardTile(double size) : View
{
    // The rest of the tile is room for the frame and its ornaments.
    private const double PictureShare = 0.74;
    private const double GradeShare = 0.15;

    private Sprite icon = null!;
    private Sprite grade_Icon = null!;
    private GradeTag grade = null!;

    public static CardTile Make(double size) => Make(new CardTile(size));

    public void Show(int card, int level, bool isOwned = true)
    {
        icon.SpriteName = isOwned ? Cards.Icon(card) : "g" + Cards.Icon(card);
        grade_Icon.SpriteName = Cards.Frame(card, level);
        grade.Show(card);
    }

    protected override IElement Layout() => Overlay(
        icon = Picture(Math.Round(size * PictureShare)),
        grade_Icon = Picture(size),
        grade = GradeTag.Make(Math.Max(21, size * GradeShare)).At(Anchor.BottomRight, -size / 20, size / 20)).Sized(size);
}
