/*
 * Shows one mail by its place in Save.MailList and hands out its gift. UI_MailPop gives it the
 * index.
 */
namespace Kihap.Game;

/// <summary>A gift in the mail box.</summary>
public sealed class MailItem : View
{
    private Sprite rewardIcon = null!;
    private Label lb_Number = null!;
    private Label lb_Message = null!;
    private Label lb_EndTime = null!;
    private int _index;

    /// <summary>
    /// Looked up at each use, so the index must still point at the same mail when the button is
    /// pressed.
    /// </summary>
    private Mail Mail => Save.MailList[_index];

    public void Opne(int index)
    {
        _index = index;
        rewardIcon.SpriteName = Mail.RewardName;
        lb_Number.Text = "x" + Mail.RewardNum;
        lb_Message.Text = Texts.Get("mail", Mail.Nm);
        lb_EndTime.Text = $"{Texts.Get("mail", "end")}: {ShownTime.Of(Mail.EndDate)}";
    }

    public void ClickRecieve()
    {
        // OpenMail runs once the reward dialog closes. By then the mail is marked as received, so
        // the refilled box leaves it out.
        UI.ui_05.OpenReward([Mail.RewardName], [Mail.RewardNum], UI.ui_04.OpenMail);
        Wallet.GetReward(Mail.RewardName, Mail.RewardNum);
        Mail.IsRecived = true;
    }

    protected override IElement Layout() => Tile(Row(
        12,
        Column(0, rewardIcon = Picture(56), lb_Number = Heading(size: 20).Centred()).Wide(80),
        Column(4, lb_Message = Heading(size: 20, lines: 2), lb_EndTime = Body(size: 18)),
        PushButton(Face.Yellow, ClickRecieve, Texts.Common("get")).Sized(128, 60))).High(112);
}
