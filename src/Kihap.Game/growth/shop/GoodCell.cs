/*
 * Draws one good of a bundle; Fill sizes the grid to the list and gives each cell the good at its
 * own index.
 */
namespace Kihap.Game;

/// <summary>A good of a bundle on sale: its icon over its amount.</summary>
public sealed class GoodCell : View
{
    private Sprite icon = null!;
    private Label amount = null!;

    public static void Fill(Grid grid, IReadOnlyList<ShopGood> goods) => grid.Fill<GoodCell>(goods.Count, (cell, i) => cell.Show(goods[i]));

    protected override IElement Layout() =>
        Backing(Theme.Cream, 10, Column(0, icon = Picture(36), amount = Heading(size: 18).Centred())).Padded((1, 2));

    private void Show(ShopGood good)
    {
        icon.SpriteName = good.Kind;
        // An endless good's amount is shown as it stands, without number formatting.
        amount.Text = good.IsEndless ? good.Amount : Lib.MakeCommaWithFigure(good.Amount);
    }
}
