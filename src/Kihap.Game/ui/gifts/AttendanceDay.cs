/*
 * Draws one day of the attendance board from its reward and the saved count of claimed days;
 * UI_Att opens every cell again after a claim.
 */
namespace Kihap.Game;

/// <summary>A cell of the attendance board: stamped once it is claimed, lit while it is the next.</summary>
public sealed class AttendanceDay : View
{
    private Plate card = null!;
    private Label lb_Day = null!;
    private Sprite icon = null!;
    private Label lb_Amount = null!;
    private Node stamp = null!;

    public void Open(int day, string kind, string amount)
    {
        lb_Day.Text = $"DAY {day + 1}";
        icon.SpriteName = kind;
        lb_Amount.Text = StringMoneyChanger.ToStringMoney(amount);
        // Days count from 0. With attNum at 3, days 0 to 2 are stamped and day 3, shown as "DAY
        // 4", is yellow.
        stamp.Active = day < Save.etc.attNum;
        card.Color = day == Save.etc.attNum ? Theme.Yellow : Theme.Paper;
    }

    protected override IElement Layout() => card = Backing(
        Theme.Paper,
        16,
        Column(4, Backing(Theme.Dusk, 10, lb_Day = Figure(size: 18)).High(28), icon = Picture(64), lb_Amount = Heading(size: 22).Centred()),
        stamp = Picture(68, "stamp_done").At(Anchor.Centre).Having(node => node.Rotation = 12).Node).Padded(8);
}
