namespace Kihap.Game;

/// <summary>Blocks and texts that the modes' screens and panels have in common.</summary>
public static class ModeKit
{
    /// <summary>What the daily top-up brings the scrolls to; more can be held.</summary>
    private const int DailyScrolls = 4;

    /// <summary>An icon and the figure beside it, which swells away from the icon rather than over it.</summary>
    public static Node Amount(string icon, Label figure, double size = 32)
    {
        figure.Node.Pivot = Anchor.Left;
        return Row(6, Picture(size, icon), figure.Aligned(Anchor.Left));
    }

    public static Node ScrollCount(Label count) =>
        Backing(Theme.Paper, 20, Row(4, Picture(34, Currency.Scroll), count.Centred())).Outlined(3).Padded((12, 0)).Sized(132, 42).Node;

    public static string ScrollsHeld(Data save) => $"{save.reward.darkEntranceScroll}/{DailyScrolls}";

    public static string Times(string amount) => "x" + Lib.MakeCommaWithFigure(amount);

    public static string TimesMoney(string amount) => "x" + StringMoneyChanger.ToStringMoney(amount);
}
