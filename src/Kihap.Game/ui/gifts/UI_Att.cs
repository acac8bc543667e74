namespace Kihap.Game;

/// <summary>The attendance board: a cycle of rewards, one every twelve hours at most.</summary>
public sealed class UI_Att : Popup
{
    private static readonly TimeSpan Interval = TimeSpan.FromHours(12);

    private Grid grid = null!;
    private Label lb_Next = null!;
    private FaceButton btnObj = null!;

    private static Table Rewards => Project["att"]["val"];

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

        var (kind, amount) = (Rewards[etc.attNum][0].Text, Rewards[etc.attNum][1].Text);
        Core.UpdateExStat("attnum", 1);
        etc.attNum = (etc.attNum + 1) % Counts.AttendanceDays;
        UI_Controller.Instance.ui_05.OpenUINotice($"{Texts.Common(kind)} x{amount} {Texts.Common("reward").Trim()}");
        Wallet.GetReward(kind, amount);
        etc.lastAtt = Now + Interval;
        WritUI();
    }

    protected override IElement Layout() => Dialog(
        Caption(Texts.Get("option", "attendence")),
        () => UI_Controller.Instance.ui_04.CloseAtt(),
        grid = GridOf<AttendanceDay>(columns: 5),
        btnObj = PushButton(Face.Yellow, ClickAtt, Texts.Get("option", "attendence")).Sized(280, 72),
        lb_Next = Body(size: 20, lines: 2).Centred());

    private void WritUI()
    {
        grid.Fill<AttendanceDay>(Counts.AttendanceDays, (cell, day) => cell.Open(day, Rewards[day][0].Text, Rewards[day][1].Text));
        SetTime();
    }

    // The button stays live while it is grey, since the time may come while the board is open.
    private void SetTime()
    {
        bool isDue = Now > Save.etc.lastAtt;
        btnObj.Look = isDue ? Face.Yellow : Face.Grey;
        lb_Next.Text = isDue ? "" : $"{Texts.Get("option", "nextatt")}\n{Save.etc.lastAtt:G}";
        lb_Next.Node.Active = !isDue;
    }
}
