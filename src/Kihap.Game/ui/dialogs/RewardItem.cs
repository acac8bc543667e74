/*
 * Fills one cell of the reward grid: UI_Reward calls SetUp once per reward and uses Height to
 * limit its scroll view.
 */
namespace Kihap.Game;

/// <summary>One reward: its icon and its amount.</summary>
public sealed class RewardItem : View
{
    public const string Endless = "∞";
    public const double Height = 148;

    private Sprite icon = null!;
    private Label lb_Number = null!;

    public void SetUp(string iconKey, string amount)
    {
        icon.SpriteName = iconKey;
        // The endless sign is not a number, so it goes around the money formatter.
        lb_Number.Text = amount == Endless ? amount : StringMoneyChanger.ToStringMoney(amount);
    }

    protected override IElement Layout() => Tile(Column(4, icon = Picture(88), lb_Number = Heading().Centred())).High(Height);
}
