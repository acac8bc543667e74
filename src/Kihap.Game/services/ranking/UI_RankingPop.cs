/*
 * Fills the leaderboard popup through a chain of cloud calls, each started by the callback of the
 * one before. Open shows the loading popup and uploads the player's score, ShowMyRanking asks for
 * their entry, ShowLeaderBoard asks for the top rows, and FillRows builds the grid. The chain's
 * ends, good or bad, go through StopWaiting, so a new step must reach it too or the loading popup
 * stays up.
 */
using Kihap.Backend;

namespace Kihap.Game;

/// <summary>The leaderboard. Opening it uploads the player's own score, then fetches their place and the top hundred.</summary>
public sealed class UI_RankingPop : Popup
{
    private const int BoardSize = 100;

    private ScrollView scroll = null!;
    private Grid grid = null!;
    private Label lb_ranking = null!;
    private Label lb_id = null!;
    private Label lb_Stage = null!;
    private Label lb_Lv = null!;

    private static CloudManager Cloud => CloudManager.Instance;

    public override void Open()
    {
        base.Open();
        UI.ui_05.OpenLoadingPop();
        Cloud.UploadMine(ShowMyRanking, StopWaiting);
    }

    public void ShowMyRanking() => Cloud.GetEntry(Cloud.playerid ?? "", OnSuccess, OnError);

    public void ShowLeaderBoard() => Cloud.GetTop(BoardSize, FillRows, StopWaiting);

    protected override IElement Layout() => Dialog(
        Caption(Texts.Get("ranking", "title")),
        Close,
        Column(
            4,
            RangkingItem.Columns(Header("rank"), Header("name"), Header("stage"), Header("level")).Padded(new Edges(12, 0, 28, 0)),
            scroll = Scroll(grid = GridOf<RangkingItem>()).High(616)),
        Backing(Theme.Dusk, 16, RangkingItem.Columns(lb_ranking = Own(), lb_id = Own(), lb_Stage = Own(), lb_Lv = Own()))
            .Outlined().Padded(new Edges(12, 0, 28, 0)).High(72).Named("own"),
        DialogButton(Face.Blue, Close, Texts.Common("close")));

    private static Label Header(string key) => Body(Texts.Get("ranking", key)).Centred();

    /// <summary>
    /// The dash stays on screen when the cloud has no entry for the player.
    /// </summary>
    private static Label Own() => Figure("-", 24).Tinted(Theme.Yellow);

    private static void Close() => UI.ui_04.CloseRanking();

    private static void StopWaiting() => UI_Controller.Existing?.ui_05.CloseLoadingPop();

    private static void OnError(CloudException error)
    {
        Cloud.OnError(error);
        StopWaiting();
    }

    private void OnSuccess(LeaderboardEntry? own)
    {
        // A null entry leaves the dashes, and the board is fetched all the same. Position counts
        // from zero, so 0 is shown as 1. Stage and level come from the local save, not from the
        // entry.
        if (own is not null)
        {
            (lb_ranking.Text, lb_id.Text) = ($"{own.Position + 1}", own.DisplayName ?? "");
            (lb_Stage.Text, lb_Lv.Text) = ($"{Save.stageData.clearStage + 1}", Lib.MakeCommaWithFigure(Save.enchant.lv));
        }

        ShowLeaderBoard();
    }

    private void FillRows(IReadOnlyList<LeaderboardEntry> top)
    {
        // Each entry carries a single Value, from which Statistics reads both the stage and the
        // level.
        grid.Fill<RangkingItem>(top.Count, (row, place) =>
            row.Open(place, top[place].DisplayName ?? "", Statistics.StageOf(top[place].Value), Statistics.LevelOf(top[place].Value)));
        StopWaiting();
        scroll.ScrollToStart();
    }
}
