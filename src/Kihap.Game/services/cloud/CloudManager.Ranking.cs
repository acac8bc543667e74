/*
 * Sends the save's statistics to the cloud and reads the high-score board back, through Ask and
 * Tell, which use the session held at the moment of the call. An upload is a chain: each success
 * sends the next statistic, and a failure ends it, with those already accepted left in the cloud.
 */
using Kihap.Backend;

namespace Kihap.Game;

// The leaderboard's requests. A failure is logged here; onFailed only tidies up.
public sealed partial class CloudManager
{
    /// <summary>Uploads the player's statistics as they stand now, one after another.</summary>
    public void UploadMine(Action onDone, Action? onFailed = null)
    {
        // The values are computed once, here, so progress made during the upload is not sent.
        var waiting = new Queue<(string Name, int Value)>(Statistics.Of(Save));
        SendNext();

        void SendNext()
        {
            if (!waiting.TryDequeue(out var statistic))
            {
                onDone();
                return;
            }

            Tell((cloud, cancel) => cloud.UpdateStatisticAsync(statistic.Name, statistic.Value, cancel), SendNext, _ =>
            {
                World.Log.Warning("값 저장실패");
                onFailed?.Invoke();
            });
        }
    }

    public void GetTop(int count, Action<IReadOnlyList<LeaderboardEntry>> onAnswer, Action? onFailed = null) =>
        Ask((cloud, cancel) => cloud.GetLeaderboardAsync(Statistics.HighScore, count, cancel), onAnswer, error =>
        {
            World.Log.Warning("리더보드 불러오기 실패 {Error}", error.Message);
            onFailed?.Invoke();
        });

    /// <summary>
    /// Logs nothing itself: the error goes to the caller as it came.
    /// </summary>
    public void GetEntry(string player, Action<LeaderboardEntry?> onAnswer, Action<CloudException> onError) =>
        Ask((cloud, cancel) => cloud.GetLeaderboardEntryAsync(Statistics.HighScore, player, cancel), onAnswer, onError);
}
