using Kihap.Backend;
using Kihap.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Configuration;

namespace Kihap.Game.Tests;

/// <summary>Whole games against a real server on loopback.</summary>
public sealed class SharedServerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kihap-server-");
    private readonly ManualClock serverClock = new(GameDriver.FirstDay.AddDays(40));
    private readonly RiggedCloud cloud;
    private readonly WebApplication server;
    private readonly string address;

    public SharedServerTests()
    {
        // The operator's own list: it has a word that the game's has not.
        var badWords = Path.Combine(folder.FullName, "badword.txt");
        File.WriteAllText(badWords, $"{File.ReadAllText(NicknameRules.ShippedList).TrimEnd()},Mochi");
        var options = new BackendOptions { Database = Path.Combine(folder.FullName, "db"), HashIterations = 1, BadWordFile = badWords };
        cloud = RiggedCloud.Around(new SqliteBackend(options, serverClock));
        var settings = new ConfigurationBuilder()
            .AddInMemoryCollection([new("Urls", CloudServer.AnyLoopbackPort), new("Logging:LogLevel:Default", "None")])
            .Build();
        server = CloudServer.Build(cloud.Backend, serverClock, settings);
        Await(() => server.StartAsync());
        address = server.Urls.Single();
    }

    public void Dispose()
    {
        Await(() => server.DisposeAsync().AsTask());
        cloud.Backend.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void TwoPlayersShareTheBoardAndTheClockButNotTheirSaves()
    {
        using var jun = Join("Jun", clearedStages: 3);
        jun.UseCloud("save");
        jun.Acknowledge();
        Assert.Equal(["1", "Jun"], OwnLine(jun));

        using var hana = Join("Hana", clearedStages: 8);
        hana.Save.etc.lastLoad = GameDriver.FirstDay;
        hana.UseCloud("load");
        Assert.Equal(Texts.Common("notsaved"), hana.Message);
        hana.Acknowledge();

        Assert.Equal(["1", "Hana"], OwnLine(hana));
        Assert.Equal(["2", "Jun"], OwnLine(jun));
        Assert.Equal(["Hana", "Jun"], new[] { 0, 1 }.Select(row => jun.TextsOf(nameof(RangkingItem), row).First()));
        Assert.Equal(GameDriver.FirstDay.AddDays(40), hana.Core.svTime.Now, TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void WithTheServerDownTheGameIsPlayedOfflineOnTheDevicesClock()
    {
        Kill();
        using var game = Launch();

        game.TrySignIn();
        game.PlayOffline();

        Assert.Equal(GameDriver.FirstDay, game.Core.svTime.Now, TimeSpan.FromMinutes(1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AServerThatDiesOrStallsInMidRequestLeadsToTheOfflineChoice(bool dies)
    {
        var arrived = new TaskCompletionSource();
        cloud.Rig("Register", arguments =>
        {
            arrived.SetResult();
            return Task.Delay(Timeout.Infinite, (CancellationToken)arguments[^1]!);
        });
        using var game = Launch();
        game.WaitsForAnswers = false;

        // Frames of no length, so that nothing times out on the way however slow the machine is.
        Assert.True(SpinWait.SpinUntil(StepAndCheck, TimeSpan.FromMinutes(1)));

        if (dies)
        {
            Kill();
        }
        else
        {
            game.Run(game.Settings.Online.TimeoutSeconds + 0.1);
        }

        game.WaitsForAnswers = true;
        game.WaitForAnswers();
        game.PlayOffline();

        bool StepAndCheck()
        {
            game.World.Step(0);
            return arrived.Task.IsCompleted;
        }
    }

    [Fact]
    public void ANameThatTheServerRefusesIsRefusedForItsRuleAndNotAsTaken()
    {
        using var game = Launch();
        game.TrySignIn("Mochi");

        Assert.Contains(Texts.Common("badword"), game.TextsOf(nameof(NickInputCon)));
        Assert.DoesNotContain(Texts.Common("overlap"), game.TextsOf(nameof(NickInputCon)));
        game.Press(Key.Backspace);
        game.Tap("ClickText");
        game.WaitForAnswers();
        Assert.True(game.Core.isLoginSuc);
    }

    // The worlds belong to the test's thread, so it blocks where it would otherwise await.
    private static void Await(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private static string[] OwnLine(GameDriver game)
    {
        game.UI.ui_04.OpenRanking();
        game.WaitForAnswers();
        return [.. game.TextsOf("own").Take(2)];
    }

    private void Kill() => Await(() => server.StopAsync(new CancellationToken(canceled: true)));

    private GameDriver Launch() => ServiceRoads.Launch(online => online with { Server = address });

    private GameDriver Join(string name, int clearedStages)
    {
        var game = Launch();
        game.SignIn(name);
        game.Save.stageData.clearStage = clearedStages;
        game.EnterAsRegular();
        return game;
    }
}
