/*
 * Drives the CloudTest component through sign-in, profile, leaderboard and upload, reading its log
 * after each step once the answers are in.
 */
namespace Kihap.Game.Tests;

public sealed class CloudProbeTests
{
    [Fact]
    public void TheProbeSignsInWritesAndReadsTheBoardAndStopsWhenSignedOut()
    {
        using var game = GameDriver.Play();
        var log = Kit.Body();
        var probe = game.UI.Node.AddChild(log.Node.Add(new CloudTest(log)));
        string After(Action step)
        {
            step();
            game.WaitForAnswers();
            return log.Text;
        }

        Assert.Equal($"Signed in as {CloudManager.Instance.playerid}", After(() => game.Step()));
        After(() => probe.WriteProfile(Statistics.Score(5, 23)));
        // Stage 5 and level 23 make the score 5 * 1,000,000 + 23.
        Assert.Equal("US CloudTest 5000023", After(probe.ShowLeaderboard));

        probe.SignOut();
        After(probe.UploadSave);
        Assert.DoesNotContain("data", game.UserData().Keys);
    }
}
