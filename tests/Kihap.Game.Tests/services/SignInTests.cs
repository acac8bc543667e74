/*
 * Runs the game's start and sign-in end to end and checks the order of cloud operations, what
 * reaches the save and what the title then asks. A GameDriver plays the game, and a RiggedCloud
 * taken from it records the operation names and can force an error or an answer for one of them.
 * Rigging has to precede TrySignIn, and a test that launches the game again takes a new
 * RiggedCloud before it rigs or counts. The last tests leave this pattern and check how
 * PlatformAccount derives names and passwords, and the file mode of the stored platform id.
 */
using Kihap.Backend;
using Kihap.Backend.Tests;

namespace Kihap.Game.Tests;

public sealed class SignInTests
{
    [Fact]
    public void AFirstStartRegistersAndNamesThePlayerAndTheNextOnlyLogsIn()
    {
        using var game = new GameDriver();
        var cloud = RiggedCloud.In(game);
        game.TrySignIn();

        // Registering does not sign the player in by itself, so a second Login follows it. Only
        // the first five calls are compared, because the chain goes on after the naming.
        Assert.Equal(["Login", "Register", "Login", "GetProfile", "SetDisplayName"], cloud.Calls.Take(5));
        Assert.Equal("false", game.UserData()["block"]);
        // The save may hold other mails, but only one may be both in date and unclaimed on a first
        // start.
        Assert.Equal(["new"], game.Save.MailList.Where(mail => mail.EndDate > GameDriver.FirstDay && !mail.IsRecived).Select(mail => mail.Nm));
        var id = game.Save.etc.id;
        // Claims everything and writes it to disk, so that the check at the end shows that a
        // second sign-in does not hand a claimed mail out again.
        game.Save.MailList.ForEach(mail => mail.IsRecived = true);
        game.WriteSave(game.Save);

        game.Clock.Advance(TimeSpan.FromDays(3));
        game.Launch();
        // The new rig has recorded the second start only, so its list can be compared as a whole:
        // no Register and no SetDisplayName.
        cloud = RiggedCloud.In(game);
        game.TrySignIn();

        Assert.Equal(["Login", "GetProfile", "GetTitleData", "GetUserData", "GetLeaderboard"], cloud.Calls);
        Assert.Equal(id, CloudManager.Instance.playerid);
        Assert.Null(game.TitleQuestion);
        Assert.All(game.Save.MailList, mail => Assert.True(mail.IsRecived));
    }

    /// <summary>
    /// Each row breaks another link of the chain. The error matters as well as the operation:
    /// GetProfile stops the sign-in on NoAnswer, but TheseFailuresDoNotStopTheSignIn shows that it
    /// goes on after Storage.
    /// </summary>
    [Theory]
    [InlineData("Login", CloudError.NoAnswer)]
    [InlineData("Login", CloudError.Unauthorized)]
    [InlineData("Register", CloudError.Taken)]
    [InlineData("GetProfile", CloudError.NoAnswer)]
    [InlineData("SetDisplayName", CloudError.NoAnswer)]
    [InlineData("SetDisplayName", CloudError.Storage)]
    [InlineData("GetTitleData", CloudError.Storage)]
    [InlineData("GetUserData", CloudError.Storage)]
    public void AChainThatCannotGoOnOffersOfflinePlay(string operation, CloudError error)
    {
        using var game = new GameDriver();
        var cloud = RiggedCloud.In(game);
        cloud.Fail(operation, error);
        game.TrySignIn();
        game.PlayOffline();

        // Not even a half-made sign-in lets an offline game overwrite the cloud copy.
        cloud.Calls.Clear();
        CloudManager.Instance.SaveDataToSever_AfterPur();
        // Lets a call that is still on its way show up before the list is checked, or an upload
        // could slip past the assertion.
        game.WaitForAnswers();
        Assert.Empty(cloud.Calls);
        // A Login may have succeeded before the failing step, yet its id must not reach the save.
        Assert.Null(game.Save.etc.id);
    }

    [Theory]
    [InlineData(CloudError.NoAnswer)]
    [InlineData(CloudError.Unauthorized)]
    public void AnAccountThatIsTakenAndWillNotMoveOffersOfflinePlay(CloudError error)
    {
        // With the former password still accepted until the end of time, a Taken answer to
        // Register leads on to ChangePassword, which moves the account to its present password.
        using var game = ServiceRoads.Launch(online => online with { FormerPasswordUntil = DateTimeOffset.MaxValue });
        var cloud = RiggedCloud.In(game);
        cloud.Fail("Register", CloudError.Taken);
        cloud.Fail("ChangePassword", error);
        game.TrySignIn();
        game.PlayOffline();

        // The list is complete: once ChangePassword fails, no second Login is tried.
        Assert.Equal(["Login", "Register", "ChangePassword"], cloud.Calls);
    }

    [Fact]
    public void TitleDataWithoutAVersionOffersOfflinePlay()
    {
        using var game = new GameDriver();
        // The call itself succeeds here. What stops the chain is the missing version entry, not an
        // error from the cloud.
        RiggedCloud.In(game).Answer<IReadOnlyDictionary<string, string>>("GetTitleData", new Dictionary<string, string>());
        game.TrySignIn();
        game.PlayOffline();
    }

    [Fact]
    public void AFailedPlatformSignInOffersOfflinePlayOrQuits()
    {
        using var game = new GameDriver();
        // A directory occupies the path where the platform id is kept as a file, so the id can be
        // neither read nor written and the platform sign-in fails.
        Directory.CreateDirectory(Path.Combine(game.Folder, DeviceSignIn.FileName));
        game.TrySignIn();
        Assert.Equal(Texts.Common("offline"), game.TitleQuestion);

        // Declining offline play leaves nothing to start, so the game quits.
        game.Tap($"{nameof(UI_MainConPop)}/CancelAction");

        Assert.True(game.World.QuitRequested);
    }

    [Theory]
    [InlineData("UpdateUserData")]
    [InlineData("GetLeaderboard")]
    [InlineData("GetProfile")]
    public void TheseFailuresDoNotStopTheSignIn(string operation)
    {
        using var game = new GameDriver();
        // With a rival present the ranking is expected on the title, and only a failed
        // GetLeaderboard keeps it hidden.
        game.AddRival("Jun", stage: 9, level: 9);
        RiggedCloud.In(game).Fail(operation, CloudError.Storage);

        game.TrySignIn();

        Assert.Equal((true, false, null), (game.Core.isLoginSuc, game.Core.isOffline, game.TitleQuestion));
        Assert.Equal(operation != "GetLeaderboard", StartManager.Instance.ui_MainRanking.IsShown);
    }

    /// <summary>
    /// The first value is the expected outcome, the rest are the profile's country codes in order.
    /// No location at all lets the player in; FR before CN does too, because CN comes second. A
    /// leading null is refused even with KR behind it, so an unknown first country is not skipped
    /// in favour of the next.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(true, "FR", "CN")]
    [InlineData(false, "CN", "KR")]
    [InlineData(false, null, "KR")]
    public void OnlyTheFirstLocationDecidesWhoMayPlay(bool isAllowed, params string?[] countries)
    {
        using var game = new GameDriver();
        RiggedCloud.In(game).Answer("GetProfile", new Profile("", [.. countries.Select(code => new Location(code))]));

        game.TrySignIn();

        Assert.Equal(isAllowed, game.Core.isLoginSuc);
        Assert.Equal(isAllowed ? null : DataManager.UnsupportedNotice, game.TitleQuestion);
    }

    /// <summary>
    /// The rows reach the same notice by three ways: a zh system whose Login fails, a zh system
    /// whose sign-in meets no forced failure, and an en system whose profile lies in CN. The last
    /// value is the button that is pressed.
    /// </summary>
    [Theory]
    [InlineData("zh", "Login", null, "ConAction")]
    [InlineData("zh", null, null, "CancelAction")]
    [InlineData("en", null, "CN", "ConAction")]
    public void ANotSupportedDialogStaysWhateverTheSignInDoesNextAndBothButtonsQuit(
        string systemLanguage, string? failing, string? country, string answer)
    {
        using var game = new GameDriver(systemLanguage);
        var cloud = RiggedCloud.In(game);
        if (failing is not null)
        {
            cloud.Fail(failing, CloudError.NoAnswer);
        }

        if (country is not null)
        {
            cloud.Answer("GetProfile", new Profile("", [new Location(country)]));
        }

        game.TrySignIn();
        // Neither the offline offer of a failed Login nor the nickname question of a new player
        // may replace the notice.
        Assert.Equal((DataManager.UnsupportedNotice, false), (game.TitleQuestion, game.AsksNickname));
        game.Tap($"{nameof(UI_MainConPop)}/{answer}");

        // The notice is still up after the tap, so neither button leads on into the game.
        Assert.Equal((true, DataManager.UnsupportedNotice), (game.World.QuitRequested, game.TitleQuestion));
        Assert.False(game.Core.isOffline);
    }

    [Fact]
    public void ASignInAfterAnOfflineStartEndsOfflinePlay()
    {
        using var game = StartOfflineThenChangeLanguage(out _);
        game.TrySignIn();
        game.EnterGame();

        Assert.False(game.Core.isOffline);
        // The helper has checked that the mails were all out of date while offline, so a live
        // welcome mail can only come from this sign-in.
        Assert.Contains(game.Save.MailList, mail => mail.Nm == "new" && mail.EndDate > GameDriver.FirstDay && !mail.IsRecived);
        game.Tap($"{nameof(UI_Top)}/Ranking");
        game.WaitForAnswers();
        Assert.Null(game.Message);
        // The player's own ranking row starts with the rank and the name, which shows that the
        // account was named and listed.
        Assert.Equal(["1", "Tester"], game.TextsOf("own").Take(2));
        game.Tap($"{nameof(UI_RankingPop)}/Close");
        // The upload has to reach the backend, as AChainThatCannotGoOnOffersOfflinePlay shows that
        // an offline game sends nothing.
        game.UseCloud("save");
        Assert.Equal(Texts.Common("savecom"), game.Message);
        Assert.Contains(CloudKeys.Save, game.UserData().Keys);
    }

    [Fact]
    public void ASignInAfterAnOfflineStartChecksTheVersion()
    {
        using var game = StartOfflineThenChangeLanguage(out var cloud);
        // Rigged only after the offline start, so it is the later sign-in that meets a version
        // other than the game's own.
        cloud.Answer<IReadOnlyDictionary<string, string>>("GetTitleData", new Dictionary<string, string> { [CloudKeys.Version] = "99.0.0" });
        game.TrySignIn();

        Assert.Equal(Texts.Common("version"), game.TitleQuestion);
    }

    [Fact]
    public async Task ABannedPlayerCannotClearTheBanByTakingAName()
    {
        using var game = new GameDriver();
        var backend = (SqliteBackend)game.Online.Cloud;
        game.TrySignIn();
        // The ban is set by display name in the backend itself; Tester is the name TrySignIn gives
        // when it gets no argument.
        await backend.SetBanAsync("Tester", isBanned: true);

        game.Launch();
        // A Storage error on GetProfile does not end the sign-in, so the game goes on without
        // knowing the player's name. Even with a new name on offer, the ban has to win.
        RiggedCloud.In(game).Fail("GetProfile", CloudError.Storage);
        game.TrySignIn("NewMe");

        Assert.Equal((Texts.Common("block"), false), (game.TitleQuestion, game.Core.isLoginSuc));
        game.ConfirmOnTitle();
        Assert.True(game.World.QuitRequested);
    }

    /// <summary>
    /// Blank input counts as too short, while spaces inside a name, invisible characters and
    /// noncharacters share one reason. Combining accents without a base letter and bare punctuation
    /// have no letter. The last row differs from the rival Jun only in case, so names are compared
    /// without regard to case.
    /// </summary>
    [Theory]
    [InlineData("", "lackofchar")]
    [InlineData(" ", "lackofchar")]
    [InlineData("a\u3000b", "whitespace")]
    [InlineData("mari\u200B", "whitespace")]
    [InlineData("\u3164\u3164", "whitespace")]
    [InlineData("\u2800\u2800", "whitespace")]
    [InlineData("Mari\uFE0F", "whitespace")]
    [InlineData("AB\uFFFE", "whitespace")]
    [InlineData("Mari\uFDD0", "whitespace")]
    [InlineData("태권\U0010FFFF", "whitespace")]
    [InlineData("\u0301\u0301", "noletter")]
    [InlineData("!!", "noletter")]
    [InlineData("🥋🥋🥋🥋🥋🥋🥋", "toolong")]
    [InlineData("theadmin1", "badword")]
    [InlineData("jun", "overlap")]
    public void ARefusedNicknameSaysWhyAndCanBeCorrected(string name, string reason)
    {
        using var game = new GameDriver();
        game.AddRival("Jun", stage: 1, level: 1);
        game.TrySignIn(name);
        Assert.Contains(Texts.Common(reason), game.TextsOf(nameof(NickInputCon)));
        Assert.Equal(name, game.World.Input.Focused!.Text);

        // Presses Backspace once per UTF-16 unit. Seven emoji are 14 units, so the field is
        // emptied whether it deletes a surrogate pair in one press or in two.
        name.ToList().ForEach(_ => game.Press(Key.Backspace));
        game.Type("aDmIn-ad.min-and-more");
        game.Tap("ClickText");
        game.WaitForAnswers();

        Assert.True(game.Core.isLoginSuc);
        Assert.False(game.AsksNickname);
    }

    [Theory]
    [MemberData(nameof(NameTable.NamesWithANoncharacter), MemberType = typeof(NameTable))]
    public void EveryNameWithANoncharacterIsRefusedInTheFieldAsOneThatShowsNothing(string name)
    {
        using var game = new GameDriver();
        game.TrySignIn(name);

        Assert.Contains(Texts.Common("whitespace"), game.TextsOf(nameof(NickInputCon)));
        Assert.Equal((name, false), (game.World.Input.Focused!.Text, game.Core.isLoginSuc));
        // The refusal must come as a message in the field and not as a logged error.
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheBuiltInAccountCanStandInForThePlatforms()
    {
        var builtIn = new Account("builtin", new Credentials("builtin@kihap.test", "from the settings"));
        using var game = ServiceRoads.Launch(online => online with { BuiltInAccount = builtIn });
        game.TrySignIn();
        var own = CloudManager.Instance.playerid;

        // TrySignIn used the platform's account. Calling Login directly takes the built-in one,
        // which is another player without a name yet, so the nickname is asked for again.
        CloudManager.Instance.Login();
        game.WaitForAnswers();

        Assert.True(game.AsksNickname);
        Assert.NotEqual(own, CloudManager.Instance.playerid);
    }

    /// <summary>A player whose first start could not reach the cloud goes back to the title, and the cloud answers again.</summary>
    private static GameDriver StartOfflineThenChangeLanguage(out RiggedCloud cloud)
    {
        var game = new GameDriver();
        cloud = RiggedCloud.In(game);
        cloud.Fail("Login", CloudError.NoAnswer);
        game.TrySignIn();
        game.PlayOffline();
        // The baseline for the tests that sign in later: an offline start leaves no mail in date.
        Assert.All(game.Save.MailList, mail => Assert.True(mail.EndDate < GameDriver.FirstDay));

        // Replaces the forced failure, so that the next Login goes through. It has to happen
        // before the language change, which leads back to the title.
        cloud.Rig("Login", _ => null);
        game.ChooseOption("lng");
        game.Tap(Language.Korean);
        game.AnswerYes();
        return game;
    }

    [Fact]
    public void TheAccountNameDoesNotGiveAwayThePassword()
    {
        // The ids differ only after the 7. The separators and the letters T and Z drop out and the
        // name ends after eight characters, so both give a1234567, while the password still
        // depends on the whole id.
        var settings = new OnlineSettings { MailSuffix = "@x" };
        var account = PlatformAccount.Of("a_1-2T3Z4:5.6,7_tail", settings);
        var sameName = PlatformAccount.Of("a_1-2T3Z4:5.6,7_other", settings);

        Assert.Equal(("a1234567", "a1234567@x"), (account.UserName, account.Credentials.Email));
        Assert.Equal(account.UserName, sameName.UserName);
        Assert.NotEqual(account.Credentials.Password, sameName.Credentials.Password);
    }

    /// <summary>
    /// Case in the host, a trailing slash and the default https port 443 are spelling and must not
    /// change the password. Another host, another port or an empty server must.
    /// </summary>
    [Theory]
    [InlineData("https://kihap.example", "https://KIHAP.example/", true)]
    [InlineData("https://kihap.example/", "https://kihap.example:443", true)]
    [InlineData("https://kihap.example", "https://other.example", false)]
    [InlineData("https://kihap.example", "https://kihap.example:5443", false)]
    [InlineData("https://kihap.example", "", false)]
    public void EachServerHasItsOwnPasswordHoweverItsAddressIsSpelt(string server, string other, bool isSame)
    {
        const string Id = "0123456789abcdef";

        var password = PlatformAccount.Of(Id, new OnlineSettings { Server = server }).Credentials.Password;
        var otherPassword = PlatformAccount.Of(Id, new OnlineSettings { Server = other }).Credentials.Password;

        Assert.Equal(isSame, password == otherPassword);
        // The former password is derived from the id alone, so it knows no server and has to
        // differ from the one bound to a server.
        Assert.NotEqual(PlatformAccount.FormerPasswordOf(Id), password);
    }

    [Fact]
    public void ThePlatformIdIsReadableByItsOwnerOnly()
    {
        using var game = new GameDriver();
        game.SignIn();

        // Unix file modes do not exist on Windows and reading them there throws. Elsewhere the
        // comparison is exact, so a single extra bit for group or others fails it.
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Combine(game.Folder, DeviceSignIn.FileName));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }
}
