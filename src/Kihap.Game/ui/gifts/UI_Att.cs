/*
 * Shows the cycle of attendance rewards and pays out the one that is due. Opening or claiming
 * redraws the cells through WritUI, which ends in SetTime for the button and the waiting text.
 * Both rest on two saved values: attNum, the next day to claim, and lastAtt, the moment from which
 * it may be claimed.
 */
namespace Kihap.Game;

/// <summary>The attendance board: a cycle of rewards, one every twelve hours at most.</summary>
public sealed class UI_Att : Popup
{
    private static readonly TimeSpan Interval = TimeSpan.FromHours(12);

    private Grid grid = null!;
    private Label lb_Next = null!;
    private FaceButton btnObj = null!;

    private static Table Rewards => Project["att"]["val"];

    private static bool IsDue => Now > Save.etc.lastAtt;

    public override void Open()
    {
        base.Open();
        WritUI();
    }

    public void ClickAtt()
    {
        var etc = Save.etc;
        if (Now < etc.lastAtt)
        {
            return;
        }

        // Read before attNum moves on, or the player would get the next day's reward.
        var (kind, amount) = (Rewards[etc.attNum][0].Text, Rewards[etc.attNum][1].Text);
        Core.UpdateExStat("attnum", 1);
        // After the last day this wraps to 0, which also clears the stamps.
        etc.attNum = (etc.attNum + 1) % Counts.AttendanceDays;
        UI.ui_05.OpenUINotice($"{Texts.Common(kind).Trim()} x{amount}{Texts.Common("reward")}");
        Wallet.GetReward(kind, amount);
        // Holds the next opening time, not the time of this claim.
        etc.lastAtt = Now + Interval;
        WritUI();
    }

    protected override IElement Layout() => Dialog(
        Caption(Texts.Get("option", "attendence")),
        () => UI.ui_04.CloseAtt(),
        grid = GridOf<AttendanceDay>(columns: 5),
        btnObj = PushButton(Face.Yellow, ClickAtt, Texts.Get("option", "attendence")).Sized(280, 72),
        lb_Next = Body(size: 20, lines: 2).Centred());

    // The time may come while the board is open.
    protected override void Update(double delta)
    {
        // The grey look marks a button not yet on offer, so SetTime runs once when the time comes,
        // not at each frame.
        if (IsShown && btnObj.Look == Face.Grey && IsDue)
        {
            SetTime();
        }
    }

    private void WritUI()
    {
        grid.Fill<AttendanceDay>(Counts.AttendanceDays, (cell, day) => cell.Open(day, Rewards[day][0].Text, Rewards[day][1].Text));
        SetTime();
    }

    private void SetTime()
    {
        btnObj.Offer(IsDue);
        lb_Next.Text = IsDue ? "" : $"{Texts.Get("option", "nextatt")}\n{ShownTime.Of(Save.etc.lastAtt)}";
        lb_Next.Node.Active = !IsDue;
    }
}
