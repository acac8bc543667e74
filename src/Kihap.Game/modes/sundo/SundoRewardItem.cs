/*
 * Shows what clearing one level pays, in red badges and gold, as a row of the reward list.
 */
using static Kihap.Game.ModeKit;

namespace Kihap.Game;

public sealed class SundoRewardItem : UI_Item
{
    private Label lb_Title = null!;
    private Label lb_Red = null!;
    private Label lb_Gold = null!;

    public override void SetUI()
    {
        // Rows count from 0 and levels from 1, so row 0 shows level 1.
        var level = new SundoLevel(myNum + 1);
        (lb_Title.Text, lb_Red.Text, lb_Gold.Text) = (level.RewardTitle, Times(level.RedBadges), Times(level.Gold));
    }

    protected override IElement Layout() => Tile(Row(
        8,
        lb_Title = Heading(size: 22),
        Amount(Currency.RedBadge, lb_Red = Heading(size: 22), 40).Wide(184),
        Amount(Currency.Gold, lb_Gold = Heading(size: 22), 40).Wide(136))).High(56);
}
