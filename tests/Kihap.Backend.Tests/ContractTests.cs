/*
 * Holds the backend to one set of rules on two paths: the abstract class has the shared tests, and
 * its two subclasses run them in process and with a server started first. The tests act through
 * Cloud and move the fixture's Clock, change its Options or call its Store where a player could
 * not bring a situation about. Most begin with Join, which leaves a registered player with a
 * display name and a live session. A test added to the abstract class therefore runs on both paths
 * and must not assume either one.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Kihap.Backend.Tests;

public sealed class InProcessContractTests : ContractTests
{
    [Fact]
    public async Task AnUnknownEMailCostsAsMuchHashingAsAWrongPassword()
    {
        await Cloud.RegisterAsync(AccountOf("mari"));
        var known = AccountOf("mari").Credentials with { Password = "a wrong guess" };
        var unknown = AccountOf("nobody").Credentials;

        // Each query opens its own counter before its calls. WhenAll starts both, and they may
        // overlap, yet each must see only its own rounds.
        var rounds = new[] { known, unknown }.Select(async credentials =>
        {
            var counted = PasswordHash.CountRounds();
            await AssertRefused(CloudError.Unauthorized, Cloud.LoginAsync(credentials));
            await AssertRefused(CloudError.Unauthorized, Cloud.ChangePasswordAsync(credentials, "a new secret"));
            return counted.Value;
        });

        // One full hash for the login and one for the refused password change makes two per
        // caller. Equal work keeps the time of a refusal from telling whether an address is
        // registered.
        Assert.Equal([2L * Options.HashIterations, 2L * Options.HashIterations], await Task.WhenAll(rounds));
    }
}

public sealed class HttpContractTests : ContractTests
{
    public override Task InitializeAsync() => StartServer();
}

/// <summary>What the game may rely on, whichever way it reaches the backend.</summary>
public abstract class ContractTests : BackendFixture
{
    /// <summary>
    /// Values under this name must pass the check tested in
    /// AScoreThatNoGameCanReachIsRefusedAndChangesNothing, so writes that are meant to succeed use
    /// numbers such as 1_000_005.
    /// </summary>
    private const string Score = "HighScore";

    [Fact]
    public async Task AnAccountIsRegisteredOnceAndOpensOnlyToItsPassword()
    {
        var mari = AccountOf("mari");
        // An address nobody registered gets the same error as the wrong password further down.
        await AssertRefused(CloudError.Unauthorized, Cloud.LoginAsync(mari.Credentials));
        await Cloud.RegisterAsync(mari);

        var thief = mari.Credentials with { Password = "something else" };
        // Address and user name are each unique on their own: this account reuses only the
        // address, the next one only the name.
        await AssertRefused(CloudError.Taken, Cloud.RegisterAsync(new Account("thief", thief)));
        await AssertRefused(CloudError.Taken, Cloud.RegisterAsync(AccountOf("thief") with { UserName = "mari" }));
        await AssertRefused(CloudError.Unauthorized, Cloud.LoginAsync(thief));

        var first = await Cloud.LoginAsync(mari.Credentials);
        var second = await Cloud.LoginAsync(mari.Credentials);
        Assert.Equal(first.PlayerId, second.PlayerId);
        Assert.NotEqual(first.Token, second.Token);
        // The user name given at registration does not become the display name, which stays null
        // until it is set.
        Assert.Null((await Cloud.GetProfileAsync(first.Token, first.PlayerId)).DisplayName);
    }

    [Fact]
    public async Task OnlyWhoKnowsThePasswordChangesItAndTheOldOnesSessionsEnd()
    {
        var (id, token) = await Join("mari");
        var mari = AccountOf("mari").Credentials;
        var moved = mari with { Password = "a new secret" };

        await AssertRefused(CloudError.Unauthorized, Cloud.ChangePasswordAsync(mari with { Password = "a wrong guess" }, "a thief's own"));
        await AssertRefused(CloudError.Unauthorized, Cloud.ChangePasswordAsync(AccountOf("nobody").Credentials, "a thief's own"));
        // The credentials are right here, so it is the new password that is refused, and the old
        // one must still work for the change that follows.
        await AssertRefused(CloudError.Invalid, Cloud.ChangePasswordAsync(mari, "short"));
        await Cloud.ChangePasswordAsync(mari, moved.Password);

        await AssertRefused(CloudError.Unauthorized, Cloud.LoginAsync(mari));
        // This token was issued before the change and has not expired, so only the change can have
        // ended it.
        await AssertRefused(CloudError.Unauthorized, Cloud.GetUserDataAsync(token));
        Assert.Equal(id, (await Cloud.LoginAsync(moved)).PlayerId);
    }

    [Fact]
    public async Task ALoginThatCheckedThePasswordBeforeItChangedGetsNoSession()
    {
        await Join("mari");
        var mari = AccountOf("mari").Credentials;
        // A second connection to the same file plays the password change that runs at the same
        // moment.
        using var other = new SqliteConnection($"Data Source={Options.Database}");
        other.Open();

        Task<Session> login;
        // A transaction that is not deferred takes SQLite's write lock at once, so the login can
        // read but cannot store a session until the commit. If an assertion fails, disposing it
        // rolls the change back.
        using (var change = other.BeginTransaction(deferred: false))
        {
            // A change as it stands written and not yet committed: the login still reads the old password.
            using var command = other.CreateCommand();
            command.CommandText = "UPDATE players SET salt = zeroblob(16), hash = zeroblob(32); DELETE FROM sessions;";
            command.ExecuteNonQuery();
            // Runs on another thread because the login is expected to block on the lock, and this
            // thread has to go on to commit.
            login = Task.Run(() => Cloud.LoginAsync(mari));
            // Half a second lets the login read the old hash and reach the lock. Had it completed
            // by then, it would not have waited for the change, and the test would prove nothing.
            await Task.Delay(500);
            Assert.False(login.IsCompleted);
            change.Commit();
        }

        // Once the lock is free the login must notice that the password it checked is no longer
        // the stored one.
        await AssertRefused(CloudError.Unauthorized, login);
    }

    /// <summary>
    /// Each row breaks one rule and keeps the others: a name of one letter, an address without an
    /// at sign, one with nothing before it, and a password of five characters.
    /// </summary>
    [Theory]
    [InlineData("x", "mari@kihap.test", "long enough")]
    [InlineData("mari", "no-at-sign", "long enough")]
    [InlineData("mari", "@kihap.test", "long enough")]
    [InlineData("mari", "mari@kihap.test", "short")]
    public Task AMalformedAccountIsRefused(string name, string email, string password) =>
        AssertRefused(CloudError.Invalid, Cloud.RegisterAsync(new Account(name, new Credentials(email, password))));

    [Fact]
    public async Task NeitherPasswordNorTokenReachesTheDisk()
    {
        var session = await Join("mari");
        // Closes the database before its files are read from the disk.
        Store.Dispose();

        // Latin-1 gives one character per byte, so ASCII text can be found inside binary files.
        // Every file in the folder is read, so anything SQLite leaves beside the database is
        // searched too.
        var stored = string.Concat(Directory.GetFiles(Folder).Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file))));
        // Finding the player's id proves that the search reads real data; without it the two
        // absences below could pass on an empty folder.
        Assert.Contains(session.PlayerId, stored);
        Assert.DoesNotContain(AccountOf("mari").Credentials.Password, stored);
        Assert.DoesNotContain(session.Token, stored);
    }

    [Fact]
    public async Task EveryOperationNeedsALiveToken()
    {
        var (id, expired) = await Join("mari");
        // Moves the clock by exactly the lifetime, so a token is already dead at the instant it
        // runs out.
        Clock.Now += Options.TokenLifetime;

        // An expired token, one never issued, and a player's id, which is no secret and must not
        // serve as a token. A new operation that takes a token needs its line in this loop.
        foreach (var token in new[] { expired, "forged", id })
        {
            await AssertRefused(CloudError.Unauthorized, Cloud.GetProfileAsync(token, id));
            await AssertRefused(CloudError.Unauthorized, Cloud.SetDisplayNameAsync(token, "other"));
            await AssertRefused(CloudError.Unauthorized, Cloud.GetTitleDataAsync(token));
            await AssertRefused(CloudError.Unauthorized, Cloud.GetUserDataAsync(token));
            await AssertRefused(CloudError.Unauthorized, Cloud.UpdateUserDataAsync(token, Map(("data", "x"))));
            await AssertRefused(CloudError.Unauthorized, Cloud.UpdateStatisticAsync(token, Score, 1));
            await AssertRefused(CloudError.Unauthorized, Cloud.GetLeaderboardAsync(token, Score, 3));
            await AssertRefused(CloudError.Unauthorized, Cloud.GetLeaderboardEntryAsync(token, Score, id));
        }
    }

    [Fact]
    public async Task ASessionOutlivesItsToken()
    {
        await Join("mari");
        var session = await CloudSession.LoginAsync(Cloud, AccountOf("mari").Credentials);

        // The token from the login is now dead, so the write succeeds only if the session gets a
        // new one by itself. The second jump demands the same of the read.
        Clock.Now += Options.TokenLifetime;
        await session.SetUserDataAsync("data", "after a day");
        Clock.Now += Options.TokenLifetime;

        Assert.Equal("after a day", (await session.GetUserDataAsync())["data"]);
    }

    [Theory]
    [InlineData("KR", 1)]
    [InlineData("", 0)]
    public async Task TheProfileHasTheConfiguredCountry(string country, int locations)
    {
        Options.Country = country;
        var (id, token) = await Join("mari");

        var profile = await Cloud.GetProfileAsync(token, id);

        // With a count of 0, Repeat yields nothing, so the profile must then have an empty list
        // and not one blank location.
        Assert.Equal(Enumerable.Repeat(new Location(country), locations), profile.Locations);
    }

    [Theory]
    [InlineData("MARI", CloudError.Taken, null)]
    [InlineData("a", CloudError.Invalid, NameFault.TooShort)]
    [InlineData("abcdefghijklm", CloudError.Invalid, NameFault.TooLong)]
    [InlineData("two words", CloudError.Invalid, NameFault.Invisible)]
    [InlineData("bell\a", CloudError.Invalid, NameFault.Invisible)]
    [InlineData("mari\u200B", CloudError.Invalid, NameFault.Invisible)]
    [InlineData("\u202Eiram", CloudError.Invalid, NameFault.Invisible)]
    [InlineData("\u3164\u3164", CloudError.Invalid, NameFault.Invisible)]
    [InlineData("\u2800\u2800", CloudError.Invalid, NameFault.Invisible)]
    [InlineData("\u0301\u0301", CloudError.Invalid, NameFault.NoLetter)]
    [InlineData("Ju\u0301n", CloudError.Taken, null)]
    [InlineData("theadmin1", CloudError.Invalid, NameFault.BadWord)]
    [InlineData("나는운영자", CloudError.Invalid, NameFault.BadWord)]
    public async Task ARefusedNameLeavesTheOldOneAndSaysWhichRuleItBroke(string name, CloudError error, NameFault? fault)
    {
        await Join("mari");
        var (_, other) = await Join("ana");
        await Cloud.SetDisplayNameAsync(other, "Jún");
        var (id, token) = await Join("jun");

        var refusal = await Assert.ThrowsAsync<CloudException>(() => Cloud.SetDisplayNameAsync(token, name));

        Assert.Equal((error, fault), (refusal.Error, refusal.Fault));
        Assert.Equal("jun", (await Cloud.GetProfileAsync(token, id)).DisplayName);
    }

    /// <summary>
    /// The "mari" row sets the name the player already has, so a player's own name must not count
    /// as taken. "aDmIn" and "ad.min" show that the word filter matches literally, unlike the test
    /// for taken names, which ignores case.
    /// </summary>
    [Theory]
    [InlineData("mari")]
    [InlineData("태권소녀")]
    [InlineData("abcdefghijkl")]
    [InlineData("aDmIn")]
    [InlineData("ad.min")]
    [InlineData("');DROP--")]
    public async Task ANameComesBackAsItWasGiven(string name)
    {
        var (id, token) = await Join("mari");

        await Cloud.SetDisplayNameAsync(token, name);

        Assert.Equal(name, (await Cloud.GetProfileAsync(token, id)).DisplayName);
    }

    [Fact]
    public async Task TitleDataIsTheOperatorsAndDoesNotMoveWithTheClock()
    {
        Options.TitleData["week"] = "7,2031,1,2";
        var before = await Cloud.GetTitleDataAsync((await Join("mari")).Token);
        Clock.Now += TimeSpan.FromDays(400);
        // A new player brings a fresh token, so the test does not depend on whether the first one
        // outlived the jump.
        var after = await Cloud.GetTitleDataAsync((await Join("jun")).Token);

        Assert.Equal("7,2031,1,2", before["week"]);
        // Pins the exact set of keys, spelling included: the four that are there by default and
        // the one added above.
        Assert.Equal(["erorr", "new", "update", "version", "week"], before.Keys.Order());
        Assert.Equal(before, after);
    }

    [Fact]
    public async Task PlayersReachOnlyTheirOwnData()
    {
        // Holds non-ASCII letters and a backslash followed by n, both of which must come back
        // unchanged after every layer of JSON.
        const string Save = "{\"name\":\"マリ\\n\"}";
        var mari = await Join("mari");
        var jun = await Join("jun");
        await Cloud.UpdateUserDataAsync(mari.Token, Map(("data", "old"), ("block", "false")));
        // Sends "data" alone. The "block" written before must survive, because an update merges
        // its keys into the stored ones and does not replace the set.
        await Cloud.UpdateUserDataAsync(mari.Token, Map(("data", Save)));

        Assert.Empty(await Cloud.GetUserDataAsync(jun.Token));
        await Cloud.UpdateUserDataAsync(jun.Token, Map(("data", "jun's")));
        // The token is good but the profile is another player's, hence Forbidden and not
        // Unauthorized.
        await AssertRefused(CloudError.Forbidden, Cloud.GetProfileAsync(jun.Token, mari.PlayerId));

        Assert.Equal(Map(("data", Save), ("block", "false")), await Cloud.GetUserDataAsync(mari.Token));
    }

    [Fact]
    public async Task AWriteBeyondTheLimitsChangesNothing()
    {
        var (_, token) = await Join("mari");
        await Cloud.UpdateUserDataAsync(token, Map(("data", "kept")));
        // The request itself has exactly MaxKeys keys, none of them "data". With the stored "data"
        // that makes MaxKeys + 1, so the limit holds for what would be stored and not just for
        // what is sent.
        var tooManyKeys = Enumerable.Range(0, Limits.MaxKeys).ToDictionary(i => $"key{i}", _ => "x");

        var tooLong = Map(("data", new string('x', Limits.MaxUserDataBytes + 1)));
        await AssertRefused(CloudError.TooLarge, Cloud.UpdateUserDataAsync(token, tooLong));
        await AssertRefused(CloudError.TooLarge, Cloud.UpdateUserDataAsync(token, tooManyKeys));
        // One bad key refuses the whole write: the valid "data" beside it must not be stored.
        await AssertRefused(CloudError.Invalid, Cloud.UpdateUserDataAsync(token, Map(("data", "lost"), ("", "x"))));
        await AssertRefused(CloudError.Invalid, Cloud.UpdateUserDataAsync(token, Map(("data", null!))));
        await AssertRefused(CloudError.Invalid, Cloud.GetLeaderboardAsync(token, Score, Limits.MaxLeaderboardEntries + 1));
        await AssertRefused(CloudError.Invalid, Cloud.GetLeaderboardAsync(token, Score, -1));

        Assert.Equal(Map(("data", "kept")), await Cloud.GetUserDataAsync(token));
    }

    /// <summary>
    /// Only a saveFormat at the top level counts, so the nested 9 is ignored. A stored 2 beats an
    /// upload that has no format or is not JSON, while equal or higher formats replace it. A stored
    /// 2.5 refuses a 2, so the fraction is not cut off before comparing. Where neither side has a
    /// format, the upload is taken.
    /// </summary>
    [Theory]
    [InlineData("""{"saveFormat":3,"gold":"9"}""", """{"saveFormat":2,"gold":"1"}""", false)]
    [InlineData("""{"saveFormat":2}""", """{"gold":"1"}""", false)]
    [InlineData("""{"saveFormat":2}""", "not a save", false)]
    [InlineData("""{"saveFormat":2.5}""", """{"saveFormat":2}""", false)]
    [InlineData("""{"saveFormat":2}""", """{"saveFormat":2}""", true)]
    [InlineData("""{"saveFormat":2}""", """{"saveFormat":3}""", true)]
    [InlineData("""{"gold":"9"}""", """{"saveFormat":1}""", true)]
    [InlineData("not a save", """{"gold":"1"}""", true)]
    [InlineData("""{"stageData":{"saveFormat":9}}""", """{"gold":"1"}""", true)]
    public async Task ACloudSaveOfAnOlderFormatNeverReplacesANewerOne(string stored, string upload, bool isTaken)
    {
        var (_, token) = await Join("mari");
        await Cloud.UpdateUserDataAsync(token, Map(("data", stored)));

        // The "note" sent along shows that a refused write stores none of its keys. The task is
        // awaited in one of the two branches below.
        var write = Cloud.UpdateUserDataAsync(token, Map(("data", upload), ("note", "written with it")));

        if (isTaken)
        {
            await write;
        }
        else
        {
            await AssertRefused(CloudError.Outdated, write);
        }

        var expected = isTaken ? Map(("data", upload), ("note", "written with it")) : Map(("data", stored));
        Assert.Equal(expected, await Cloud.GetUserDataAsync(token));
    }

    [Fact]
    public async Task OfUploadsFromTwoDevicesAtOnceTheNewerFormatStays()
    {
        var first = await Join("mari");
        // A second login leaves the first token alive, so both devices can write to the same
        // player.
        var second = await Cloud.LoginAsync(AccountOf("mari").Credentials);
        var uploads = Enumerable.Range(0, 40).Select(async round =>
        {
            // Even rounds upload format 3 and odd rounds format 2, all started without waiting for
            // each other.
            var (token, format) = round % 2 == 0 ? (first.Token, 3) : (second.Token, 2);
            try
            {
                await Cloud.UpdateUserDataAsync(token, Map(("data", $"{{\"saveFormat\":{format},\"round\":{round}}}")));
            }
            catch (CloudException refusal) when (refusal.Error == CloudError.Outdated && format == 2)
            {
            }
        });

        await Task.WhenAll(uploads);

        // Holds only if the comparison and the write are one step. Otherwise a format 2 that was
        // compared before a format 3 arrived could still overwrite it.
        Assert.Equal(3, SaveFormat.Of((await Cloud.GetUserDataAsync(first.Token))["data"]));
    }

    [Fact]
    public async Task NoPlayerLiftsABan()
    {
        var (id, token) = await Join("mari");
        // The ban shows up in the player's own data as "block" set to "true", which is why writes
        // to that key are refused while it lasts.
        await Store.SetBanAsync(id, isBanned: true);

        await AssertRefused(CloudError.Forbidden, Cloud.UpdateUserDataAsync(token, Map(("block", "false"))));
        await AssertRefused(CloudError.Forbidden, Cloud.UpdateUserDataAsync(token, Map(("data", "x"), ("block", ""))));

        Assert.Equal(Map(("block", "true")), await Cloud.GetUserDataAsync(token));
    }

    [Fact]
    public async Task ABannedPlayerIsOffTheBoardUntilTheBanIsLifted()
    {
        var (id, token) = await Join("mari");
        await Cloud.UpdateStatisticAsync(token, Score, 301_999_999);

        await Store.SetBanAsync(id, isBanned: true);
        // The same value that was accepted before the ban, so only the ban can be the reason for
        // the refusal.
        await AssertRefused(CloudError.Forbidden, Cloud.UpdateStatisticAsync(token, Score, 301_999_999));
        Assert.Empty(await Cloud.GetLeaderboardAsync(token, Score, 3));

        await Store.SetBanAsync(id, isBanned: false);
        // Lower than the 301_999_999 sent before the ban, yet it is what the board shows: a new
        // value replaces the old one, and no maximum is kept.
        await Cloud.UpdateStatisticAsync(token, Score, 1_000_005);
        Assert.Equal(1_000_005, Assert.Single(await Cloud.GetLeaderboardAsync(token, Score, 3)).Value);
    }

    /// <summary>
    /// For HighScore the rows accept 1_000_001 and 301_999_999 but refuse 1_000_000 and 5_000_000,
    /// so lying between the bounds is not enough. For kv1 and kv2 the digits read as a leading 1
    /// and three pairs, none above 42: 1_42_42_42 passes, 1_43_00_00 and 1_00_00_43 do not. Any
    /// other name, as in the last row, takes even a negative value.
    /// </summary>
    [Theory]
    [InlineData("HighScore", 1_000_001, true)]
    [InlineData("HighScore", 301_999_999, true)]
    [InlineData("HighScore", 1_000_000, false)]
    [InlineData("HighScore", 5_000_000, false)]
    [InlineData("HighScore", 302_000_001, false)]
    [InlineData("HighScore", 999_999, false)]
    [InlineData("HighScore", -5_000_023, false)]
    [InlineData("kv1", 1_000_000, true)]
    [InlineData("kv2", 1_42_42_42, true)]
    [InlineData("kv1", 1_43_00_00, false)]
    [InlineData("kv2", 1_00_00_43, false)]
    [InlineData("kv1", 2_00_00_00, false)]
    [InlineData("kv2", 1_01_01, false)]
    [InlineData("kv1", -1_01_01_01, false)]
    [InlineData("anything", -7, true)]
    public async Task AScoreThatNoGameCanReachIsRefusedAndChangesNothing(string statistic, int value, bool isAccepted)
    {
        var (id, token) = await Join("mari");
        // This starting value is valid under every name in the table; for kv1 it reads as
        // 1_00_00_01. A refused write must leave it in place.
        await Cloud.UpdateStatisticAsync(token, statistic, 1_000_001);

        var answer = await Record.ExceptionAsync(() => Cloud.UpdateStatisticAsync(token, statistic, value));

        Assert.Equal(isAccepted ? null : CloudError.Invalid, (answer as CloudException)?.Error);
        Assert.Equal(isAccepted ? value : 1_000_001, (await Cloud.GetLeaderboardEntryAsync(token, statistic, id))!.Value);
    }

    [Fact]
    public async Task TheBoardOrdersByValueAndThenByWhoGotThereFirst()
    {
        var players = new Dictionary<string, Session>();
        foreach (var name in new[] { "ann", "bob", "cho", "dai", "eve" })
        {
            players[name] = await Join(name);
        }

        // Cho sends the same value again and keeps her place; Ann draws level with her last.
        foreach (var (name, value) in new[] { ("ann", 1_000_010), ("cho", 5_000_050), ("bob", 5_000_050), ("dai", 9_000_090), ("ann", 5_000_050), ("cho", 5_000_050) })
        {
            // Awaited one at a time, because the order of arrival decides between equal values:
            // Cho reaches 5_000_050 first, Bob second and Ann third.
            await Cloud.UpdateStatisticAsync(players[name].Token, Score, value);
        }

        var eve = players["eve"];
        // Gives Eve a score under another statistic only, so she must be missing from this board
        // and her entry must be null.
        await Cloud.UpdateStatisticAsync(eve.Token, "kv1", 1_000_000);
        var board = await Cloud.GetLeaderboardAsync(eve.Token, Score, 100);

        // Positions start at 0, and equal values still get positions of their own.
        Assert.Equal(
            [(0, "dai", 9_000_090), (1, "cho", 5_000_050), (2, "bob", 5_000_050), (3, "ann", 5_000_050)],
            board.Select(e => (e.Position, e.DisplayName, e.Value)));
        Assert.Equal(board.Take(3), await Cloud.GetLeaderboardAsync(eve.Token, Score, 3));
        Assert.Null(await Cloud.GetLeaderboardEntryAsync(eve.Token, Score, eve.PlayerId));
        foreach (var entry in board)
        {
            // A single entry must agree with the whole board, position included, so both have to
            // order ties in the same way.
            Assert.Equal(entry, await Cloud.GetLeaderboardEntryAsync(eve.Token, Score, entry.PlayerId));
        }
    }

    [Fact]
    public async Task PlayersWhoSaveAtOnceLoseNothing()
    {
        // Sixteen players register and save in parallel, while each one's own three saves run in
        // order, so round 3 must be the last. A write that fails because the database is busy
        // surfaces through WhenAll.
        var sessions = await Task.WhenAll(Enumerable.Range(0, 16).Select(i => Task.Run(async () =>
        {
            var session = await Join($"player{i}");
            for (var round = 1; round <= 3; round++)
            {
                await Cloud.UpdateUserDataAsync(session.Token, Map(("data", $"{session.PlayerId} {round}")));
            }

            return session;
        })));

        foreach (var (id, token) in sessions)
        {
            Assert.Equal($"{id} 3", (await Cloud.GetUserDataAsync(token))["data"]);
        }
    }

    [Fact]
    public async Task ADamagedDatabaseFailsTheRequestAndIsLeftAlone()
    {
        var garbage = new string('?', 5000);
        File.WriteAllText(Options.Database, garbage);

        // Storage and not Unauthorized: a database that cannot be read must not look like a wrong
        // password.
        await AssertRefused(CloudError.Storage, Cloud.LoginAsync(AccountOf("mari").Credentials));

        // The file must be neither repaired nor replaced, so that whatever can be rescued from it
        // is still there.
        Assert.Equal(garbage, File.ReadAllText(Options.Database));
    }
}
