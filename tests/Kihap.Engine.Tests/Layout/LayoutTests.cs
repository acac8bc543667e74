/*
 * Checks how rows, grids and wrapping parents size and place their children, and how a scaled node
 * grows about its pivot. Every test shows nodes on a stage of its own and steps it before reading
 * any result. Local positions count from the parent's middle, with y upwards.
 */
namespace Kihap.Engine.Tests;

public sealed class LayoutTests
{
    private readonly Stage stage = new();

    [Fact]
    public void ARowSharesWhatIsLeftAndClosesUpWhenAChildHides()
    {
        // Padding leaves 370 of the 390. Less 50 for the icon and two gaps of 10, 300 is shared
        // 1:2.
        var (icon, text, wide) = (new Node().Sized(50), new Node(), new Node().Growing(2));
        stage.Show(new Node { Layout = new StackLayout(isRow: true, 10) }.Sized(390, 100).Padded(10).Holding(icon, text, wide));
        stage.Step();
        Assert.Equal((new Vec2(-160, 0), new Vec2(100, 80), new Vec2(200, 80)), (icon.LocalPosition, text.Size, wide.Size));

        // The hidden child gives up its gap as well: 370 - 10 = 360, of which a third is 120.
        icon.Active = false;
        stage.Step();
        Assert.Equal((new Vec2(-125, 0), 120), (text.LocalPosition, text.Size.X));
    }

    [Fact]
    public void AGridReusesItsCellsAndWhatWrapsItFollowsItsHeight()
    {
        var grid = new Grid { Columns = 2, Gap = 10, Template = () => new Node().High(40).Add<Plate>().Node };
        var panel =
            stage.Show(new Node { Layout = OverlayLayout.Wrapping }.Wide(230).Padded(10).Holding(new Node { Layout = grid }.Add(grid)));
        // Five cells make three rows: 3 * 40 + 2 * 10 + 20 of padding = 160.
        grid.Fill<Plate>(5, (_, _) => { });
        stage.Step();
        var first = grid.Node.Children[0];
        Assert.Equal((160, new Vec2(-55, 50)), (panel.Size.Y, first.LocalPosition));

        grid.Fill<Plate>(2, (_, _) => { });
        stage.Step();
        Assert.Equal((60, 2, first), (panel.Size.Y, grid.Node.Children.Count, grid.Node.Children[0]));
    }

    [Theory]
    [InlineData(Anchor.Centre, -80, 80)]
    [InlineData(Anchor.Left, -50, 110)]
    [InlineData(Anchor.TopRight, -110, 50)]
    public void ANodeSwellsAboutItsPivot(Anchor pivot, double left, double right)
    {
        var node = stage.Show(new Node { Pivot = pivot, Scale = new Vec2(1.6, 1.6) }.Sized(100, 40));
        stage.Step();

        // The width becomes 160. A left pivot holds the edge at -50, so the other lands on 110;
        // 360 is the middle of the screen.
        Assert.Equal((left, right), (node.ScreenBox.MinX - 360, node.ScreenBox.MaxX - 360));
    }
}
