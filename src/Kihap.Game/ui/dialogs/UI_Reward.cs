/*
 * Queues reward lists and shows them one at a time. SetUp adds a list, and ShowNext opens the head
 * of the queue when nothing is shown. The button and the time-out both go through Confirm, and
 * ClickClose then drops the head, runs its action and shows the next.
 */
namespace Kihap.Game;

/// <summary>
/// Shows what the player has won. Lists that come while one is shown wait their turn, so each has its own five seconds
/// and each action runs exactly once.
/// </summary>
public sealed class UI_Reward : Popup
{
    private const double TimeOut = 5;
    private const int Columns = 4;
    private const int RowsInView = 2;

    private readonly Queue<(IReadOnlyList<string> Icons, IReadOnlyList<string> Amounts, Action? Action)> lists = [];
    private Grid grid = null!;
    private ScrollView scroll = null!;

    public void SetUp(IReadOnlyList<string> icons, IReadOnlyList<string> amounts, Action? action)
    {
        lists.Enqueue((icons, amounts, action));
        ShowNext();
    }

    public void ClickClose()
    {
        // Without this, a late call would dequeue a list that was not yet shown.
        if (!IsShown)
        {
            return;
        }

        Play("buy_avatar");
        // Ends the pending time-out, which would otherwise cut the next list short.
        StopRoutines();
        CloseMe();
        lists.Dequeue().Action?.Invoke();
        ShowNext();
    }

    protected override IElement Layout() => Dialog(
        Caption(Texts.Common("reward").Trim()),
        close: null,
        scroll = Scroll(grid = GridOf<RewardItem>(Columns)).Padded((16, 0)),
        DialogButton(Face.Yellow, Confirm, Texts.Common("confirm")));

    private static void Confirm() => UI.ui_05.CloseRewardPop();

    private void ShowNext()
    {
        // Only peeks: the list stays at the head until ClickClose takes it with its action.
        if (IsShown || !lists.TryPeek(out var list))
        {
            return;
        }

        Play("success");
        Open();
        grid.CentresLastRow = true;
        grid.Fill<RewardItem>(list.Icons.Count, (row, i) => row.SetUp(list.Icons[i], list.Amounts[i]));
        // Measured after the fill, and capped at 2.5 × 148 = 370.
        scroll.High(Math.Min(grid.Node.Measure().Y, (RowsInView + 0.5) * RewardItem.Height)).ScrollToStart();
        After(TimeOut, Confirm);
    }
}
