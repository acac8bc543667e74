/*
 * Runs games over HTTP against a server started for each test, with a database in a temporary
 * folder. The rigged cloud sits behind the server, in front of the SQLite backend, so its calls
 * and rigs concern what has arrived there. The constructor starts the server, Launch points a game
 * at its address, and Join also signs in and enters the main scene. The tests cover shared
 * ranking, a server that is down, stalled or refusing, and the move from a former password to the
 * account's own.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Kihap.Backend;
using Kihap.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Configuration;

namespace Kihap.Game.Tests;

/// <summary>Whole games against a real server on loopback.</summary>
public sealed class SharedServerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kihap-server-");
    // Later than the server's clock, which stands forty days on.
    private static readonly DateTimeOffset CutOff = GameDriver.FirstDay.AddDays(45);

    /// <summary>
    /// Forty days ahead of the device, so that a test can tell whose clock a game goes by.
    /// </summary>
    private readonly ManualClock serverClock = new(GameDriver.FirstDay.AddDays(40));
    private readonly RiggedCloud cloud;
    private readonly WebApplication server;
    private readonly string address;

    public SharedServerTests()
    {
        // The operator's own list: it has a word that the game's has not.
        var badWords = Path.Combine(folder.FullName, "badword.txt");
        // The end of the shipped list is trimmed, or a closing line break would come between its
        // last word and the added one.
        File.WriteAllText(badWords, $"{File.ReadAllText(NicknameRules.ShippedList).TrimEnd()},Mochi");
        // A single hash iteration keeps the many sign-ins quick.
        var options = new BackendOptions { Database = Path.Combine(folder.FullName, "db"), HashIterations = 1, BadWordFile = badWords };
        cloud = RiggedCloud.Around(new SqliteBackend(options, serverClock));
        var settings = new ConfigurationBuilder()
            .AddInMemoryCollection([new("Urls", CloudServer.AnyLoopbackPort), new("Logging:LogLevel:Default", "None")])
            .Build();
        server = CloudServer.Build(cloud.Backend, serverClock, settings);
        Await(() => server.StartAsync());
        // The system picks the port, so the address is known only once the server has started.
        address = server.Urls.Single();
    }

    public void Dispose()
    {
        // The order matters: the server stops using the backend before it is disposed of, and the
        // database must be closed before its folder can be deleted.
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
        // Jun's copy is in the cloud by now, so this answer shows that Hana is not given another
        // player's save.
        Assert.Equal(Texts.Common("notsaved"), hana.Message);
        hana.Acknowledge();

        Assert.Equal(["1", "Hana"], OwnLine(hana));
        // Jun opens the ranking again and has dropped to second, as Hana has cleared 8 stages
        // against his 3.
        Assert.Equal(["2", "Jun"], OwnLine(jun));
        Assert.Equal(["Hana", "Jun"], new[] { 0, 1 }.Select(row => jun.TextsOf(nameof(RangkingItem), row).First()));
        Assert.Equal(GameDriver.FirstDay.AddDays(40), hana.Core.svTime.Now, TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void ANewerCopyOnTheServerOutlivesTheCloudSaveAndTheUploadAfterAPurchase()
    {
        using var game = Join("Mari", clearedStages: 3);
        game.KeepsANewerCopyInTheCloud(cloud);
    }

    [Fact]
    public void WithTheServerDownTheGameIsPlayedOfflineOnTheDevicesClock()
    {
        // Stopped before the game starts, so its very first request finds nobody listening.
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
        // The request reports its arrival and then hangs until its cancellation token, the last
        // argument, is triggered. SetResult throws if called twice, so this rig is good for one
        // registration.
        cloud.Rig("Register", arguments =>
        {
            arrived.SetResult();
            return Task.Delay(Timeout.Infinite, (CancellationToken)arguments[^1]!);
        });
        using var game = Launch();
        // No answer is coming yet, so the driver must not wait for one until the server is dead or
        // the time is up.
        game.WaitsForAnswers = false;

        // Frames of no length, so that nothing times out on the way however slow the machine is.
        Assert.True(SpinWait.SpinUntil(StepAndCheck, TimeSpan.FromMinutes(1)));

        if (dies)
        {
            Kill();
        }
        else
        {
            // Runs the game's time just past its own timeout while the server still holds the
            // request.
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
        // The word is only in the server's list, so the game's own check lets it through and the
        // refusal has to come from the server.
        game.TrySignIn("Mochi");

        Assert.Contains(Texts.Common("badword"), game.TextsOf(nameof(NickInputCon)));
        Assert.DoesNotContain(Texts.Common("overlap"), game.TextsOf(nameof(NickInputCon)));
        // Leaves "Moch", which the server accepts.
        game.Press(Key.Backspace);
        game.Tap("ClickText");
        game.WaitForAnswers();
        Assert.True(game.Core.isLoginSuc);
    }

    [Fact]
    public void AServerThatHasNeverSeenThePlayerIsNeverToldTheFormerPassword()
    {
        // Recording begins before the launch, so that the first sign-in is covered.
        var told = RecordWhatTheServerIsTold();
        using var game = Launch(formerPasswordUntil: CutOff);

        game.SignIn("Mari");

        var former = PlatformAccount.FormerPasswordOf(File.ReadAllText(Path.Combine(game.Folder, DeviceSignIn.FileName)));
        // The first login fails for want of an account, and the game registers at once, with no
        // second login in between that could carry the former password.
        Assert.Equal(["Login", "Register", "Login", "GetProfile"], cloud.Calls.Take(4));
        // Without this the next check would also pass if nothing had been recorded.
        Assert.NotEmpty(told);
        Assert.DoesNotContain(told, body => body.Contains(former, StringComparison.Ordinal));
    }

    [Fact]
    public void AnAccountWithTheFormerPasswordSignsInAsBeforeAndMovesToItsOwn()
    {
        using var game = Launch(formerPasswordUntil: CutOff);
        // Needs the game's folder, so it comes after the launch, but before the sign-in that reads
        // the ID from there.
        var (own, former, player) = AccountFromBefore(game);

        game.TrySignIn();

        // The same player ID shows that the old account was opened and no new one made.
        Assert.Equal((true, player), (game.Core.isLoginSuc, CloudManager.Instance.playerid));
        Assert.Equal(player, Await(() => cloud.Backend.LoginAsync(own.Credentials)).PlayerId);
        var refusal = Assert.Throws<CloudException>(() => Await(() => cloud.Backend.LoginAsync(former)));
        Assert.Equal(CloudError.Unauthorized, refusal.Error);

        game.Launch();
        cloud.Calls.Clear();
        game.TrySignIn();
        // On the next start the first login succeeds, so the detour by the former password is
        // taken only once.
        Assert.Equal(["Login", "GetProfile"], cloud.Calls.Take(2));
    }

    [Fact]
    public void PastTheCutOffTheFormerPasswordIsNeverSentWhateverDateTheServerGives()
    {
        using var game = Launch(formerPasswordUntil: CutOff);
        var (_, former, player) = AccountFromBefore(game);
        // Begins after the old account is made, because that passes through the same cloud with
        // the former password and would be recorded too.
        var told = RecordWhatTheServerIsTold();
        cloud.Calls.Clear();

        // The device's clock is past the date; the server's, at forty days, is not.
        game.Clock.Advance(CutOff - GameDriver.FirstDay + TimeSpan.FromDays(1));
        // The device now stands at forty-six days, one past the cut-off of forty-five.
        game.TrySignIn();

        game.PlayOffline();
        Assert.Equal(["Login", "Register"], cloud.Calls);
        Assert.DoesNotContain(told, body => body.Contains(former.Password, StringComparison.Ordinal));
        // The former password still opens the account, so the failed sign-in has changed nothing.
        Assert.Equal(player, Await(() => cloud.Backend.LoginAsync(former)).PlayerId);
    }

    [Fact]
    public void WhatOneServerIsToldDoesNotOpenTheAccountOnAnother()
    {
        var told = new ConcurrentQueue<Credentials>();
        // Keeps a copy of the credentials of each login and lets the call through to the real
        // backend.
        cloud.Rig("Login", arguments =>
        {
            told.Enqueue((Credentials)arguments[0]!);
            return null;
        });
        using var game = Launch();
        game.SignIn("Mari");

        // The same device with the backend built into the game, which is another server to it.
        game.Settings = game.Settings with { Online = game.Settings.Online with { Server = "" } };
        game.Launch();
        // Creates the player on the built-in server as well, so the refusals below concern a
        // device that has an account there.
        game.SignIn("Mari");

        Assert.NotEmpty(told);
        foreach (var credentials in told)
        {
            var refusal = Assert.Throws<CloudException>(() => Await(() => game.Online.Cloud.LoginAsync(credentials)));
            Assert.Equal(CloudError.Unauthorized, refusal.Error);
        }
    }

    [Fact]
    public void PastTheServersLimitOnSignInsTheGameIsOfferedOfflinePlay()
    {
        using (var guesser = new HttpBackend(new Uri(address)))
        {
            // Each wrong guess uses up one permit, so none is left for the game's own sign-in.
            for (var guess = 0; guess < new SignInLimit().Permits; guess++)
            {
                Assert.Throws<CloudException>(() => Await(() => guesser.LoginAsync(new Credentials("mari@kihap.test", $"guess {guess}"))));
            }
        }

        using var game = Launch();
        game.TrySignIn();

        game.PlayOffline();
    }

    // The worlds belong to the test's thread, so it blocks where it would otherwise await.
    private static void Await(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private static T Await<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>
    /// Opens the ranking by a direct call and returns the place and the name, the first two texts
    /// of the player's own line.
    /// </summary>
    private static string[] OwnLine(GameDriver game)
    {
        game.UI.ui_04.OpenRanking();
        game.WaitForAnswers();
        return [.. game.TextsOf("own").Take(2)];
    }

    /// <summary>
    /// The token is cancelled from the start, so the server drops running requests instead of
    /// waiting for them to finish.
    /// </summary>
    private void Kill() => Await(() => server.StopAsync(new CancellationToken(canceled: true)));

    /// <summary>
    /// Without a date the game keeps the cut-off of its own settings.
    /// </summary>
    private GameDriver Launch(DateTimeOffset? formerPasswordUntil = null) => ServiceRoads.Launch(online => online with
    {
        Server = address,
        FormerPasswordUntil = formerPasswordUntil ?? online.FormerPasswordUntil,
    });

    /// <summary>An account on this server made by an earlier game for the game's device, with a name and its shared password.</summary>
    private (Account Own, Credentials Former, string Player) AccountFromBefore(GameDriver game)
    {
        const string PlatformId = "a-player-from-before-0123456789";
        File.WriteAllText(Path.Combine(game.Folder, DeviceSignIn.FileName), PlatformId);
        var own = PlatformAccount.Of(PlatformId, game.Settings.Online);
        // Same account, different password: only this differs from what the game would register
        // today.
        var former = own.Credentials with { Password = PlatformAccount.FormerPasswordOf(PlatformId) };
        var player = Await(async () =>
        {
            await cloud.Backend.RegisterAsync(own with { Credentials = former });
            var session = await cloud.Backend.LoginAsync(former);
            // With a name already set, the sign-in has no need to ask for one.
            await cloud.Backend.SetDisplayNameAsync(session.Token, "Veteran");
            return session.PlayerId;
        });
        return (own, former, player);
    }

    /// <summary>Every account, credentials and password that reaches the server, as JSON.</summary>
    private ConcurrentQueue<string> RecordWhatTheServerIsTold()
    {
        var told = new ConcurrentQueue<string>();
        foreach (var operation in new[] { "Register", "Login", "ChangePassword" })
        {
            cloud.Rig(operation, arguments =>
            {
                // Leaves out the last argument, the cancellation token, which is no part of what
                // was sent.
                told.Enqueue(JsonSerializer.Serialize(arguments[..^1], Wire.Json));
                return null;
            });
        }

        return told;
    }

    private GameDriver Join(string name, int clearedStages)
    {
        var game = Launch();
        game.SignIn(name);
        // Set between sign-in and entry, so that the progress is in place when the ranking is
        // first opened. The caller disposes of the game.
        game.Save.stageData.clearStage = clearedStages;
        game.EnterAsRegular();
        return game;
    }
}
