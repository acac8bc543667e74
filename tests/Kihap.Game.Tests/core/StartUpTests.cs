/*
 * Plays the way from launch through the title scene into the main scene and back, with save files
 * on disk. GameDriver supplies the world, clock, folder and settings; a typical test changes the
 * save, writes it through FileOf, calls Launch and SignIn, and then EnterGame before it reads the
 * result. That order matters, since an edited file takes effect only when the game loads it. Tests
 * of refusal compare the file before and after, because a save that cannot be played must survive.
 */
using System.Text.Json.Nodes;
using Kihap.Backend;

namespace Kihap.Game.Tests;

public sealed class StartUpTests
{
    /// <summary>
    /// Node name of the title's question window; the tests put it before a button's name to form
    /// the path to tap.
    /// </summary>
    private const string Prompt = nameof(UI_MainConPop);
    private const string Store = "https://store.example/kihap";

    /// <summary>
    /// German falls back to English without a notice and Chinese falls back with one, so falling
    /// back and being unsupported are separate cases.
    /// </summary>
    [Theory]
    [InlineData("ko", Language.Korean, true)]
    [InlineData("de", Language.English, true)]
    [InlineData("zh", Language.English, false)]
    public void ANewPlayerTakesTheSystemLanguage(string system, string language, bool isSupported)
    {
        using var game = new GameDriver(system);
        game.Step();

        Assert.Same(Tables.Language(language), game.Core.lng);
        Assert.Equal(!isSupported, game.TextsOf(Prompt).Contains(DataManager.UnsupportedNotice));
        Assert.Equal(["main"], game.Sounds);
    }

    [Fact]
    public void ANewPlayerIsSavedAtOnceAndKeepsTheLanguageOfTheSave()
    {
        using var game = new GameDriver("ko");
        game.SignIn();
        Assert.True(game.Core.isFirstOn);
        // The test has made no save call itself, so the file exists because signing in wrote it.
        Assert.Equal(SaveJson.Write(game.Save), FileOf(game).ReadJson());

        game.Save.etc.lng = Language.Japanese;
        // Japanese goes into the file while the system language is still Korean, so the next
        // launch has to prefer the file.
        FileOf(game).Write(SaveJson.Write(game.Save));
        game.Launch();
        game.SignIn();

        Assert.False(game.Core.isFirstOn);
        Assert.Same(Tables.Language(Language.Japanese), game.Core.lng);
    }

    [Fact]
    public void WithoutANetworkTheCheckRepeatsUntilThereIsOne()
    {
        using var game = new GameDriver();
        game.World.Device.IsNetworkReachable = () => false;
        game.Step();
        // Answering while still offline brings the question up again rather than letting the
        // player past.
        game.Tap($"{Prompt}/ConAction");
        Assert.Contains(Texts.Common("internet"), game.TextsOf(Prompt));

        game.World.Device.IsNetworkReachable = () => true;
        game.Tap($"{Prompt}/ConAction");
        game.SignIn();
    }

    [Theory]
    [InlineData("ConAction")]
    [InlineData("CancelAction")]
    public async Task ABannedPlayerCannotStartAndEitherAnswerQuits(string answer)
    {
        using var game = new GameDriver();
        var backend = (SqliteBackend)game.Online.Cloud;
        game.SignIn("Cheat");
        // The ban is set after a first successful sign-in, so it meets a returning player.
        await backend.SetBanAsync("Cheat", isBanned: true);

        game.Launch();
        game.TrySignIn();
        // The direct call goes past the question window, so the refusal must hold in StartGame
        // itself and not just in the buttons.
        StartManager.Instance.StartGame();
        game.Step();

        Assert.Equal((Texts.Common("block"), SceneNames.Title), (game.TitleQuestion, game.World.Scenes.Name));
        game.Tap($"{Prompt}/{answer}");
        // The question stays up after the answer, so no way into the game opens while the quit is
        // pending.
        Assert.Equal((true, Texts.Common("block")), (game.World.QuitRequested, game.TitleQuestion));
    }

    [Theory]
    [InlineData("ConAction", "https://store.example/kihap", true)]
    [InlineData("CancelAction", "https://store.example/kihap", false)]
    [InlineData("CancelAction", "", false)]
    public void AnotherRequiredVersionStopsAReturningPlayerButNotANewOne(string answer, string storePage, bool opensStore)
    {
        using var game = new GameDriver(settings: GameDriver.QuickSettings with { StorePage = storePage });
        // No save exists yet, so the version difference is let pass. This sign-in leaves the save
        // that makes the next run a returning player's.
        SignInWhileAnotherVersionIsRequired();
        Assert.Equal((null, true), (game.TitleQuestion, game.Core.isLoginSuc));

        game.Launch();
        SignInWhileAnotherVersionIsRequired();
        Assert.Equal(Texts.Common("version"), game.TitleQuestion);

        // Without a page to update from, quitting is the one choice.
        Assert.Equal(storePage != "", game.IsShown($"{Prompt}/ConAction"));
        game.Tap($"{Prompt}/{answer}");

        Assert.Equal((true, Texts.Common("version")), (game.World.QuitRequested, game.TitleQuestion));
        Assert.Equal(opensStore ? [storePage] : [], game.OpenedPages);

        // Rigs the title data before signing in, because the required version arrives with that
        // answer.
        void SignInWhileAnotherVersionIsRequired()
        {
            var titleData = new Dictionary<string, string> { [CloudKeys.Version] = "99.0.0" };
            RiggedCloud.In(game).Answer<IReadOnlyDictionary<string, string>>("GetTitleData", titleData);
            game.TrySignIn();
        }
    }

    [Fact]
    public void ASaveFromBeforeTheTablesGrewOrRenamedIsPlayedWithWhatItHadAndWhatIsNew()
    {
        using var game = GameDriver.Play(save =>
        {
            (save.Mission["stage"], save.colList[0].lv) = (9, 3);
            save.Own(3, level: 12);
            save.MailList[0].IsRecived = true;
        });
        // Lengths and names are taken now, since the statements below shorten and rename the same
        // live save object.
        var (old, collections, furniture, groups) = (game.Save, game.Save.colList.Count, game.Save.Dic_Club_1[2].Count, game.Save.Dic_Club_0.Count);
        var (cardNames, mailNames) = (old.KvList.Select(card => card.aniNm).ToList(), old.MailList.Select(mail => mail.Nm).ToList());
        (old.KvList[3].aniNm, old.MailList[0].Nm) = ("formerName", "formerMail");
        old.KvList.RemoveAt(Counts.Cards - 1);
        old.MailList.RemoveAt(GiftMails.Keys.Count - 1);
        // Remove returns whether the key existed, so the assertion also proves that each counter
        // was there to lose.
        Assert.All([old.DailyMission, old.Mission, old.Dic_StatInfo], counters => Assert.True(counters.Remove("killenemy")));
        old.DailyCompl.Remove("killenemy");
        // Stands for a mission dropped from the tables; the test updates it again after loading to
        // show that it does no harm.
        old.DailyMission["retired"] = 1;
        old.colList.RemoveAt(collections - 1);
        old.Dic_Club_1[2].RemoveAt(furniture - 1);
        old.Dic_Club_0.Remove(groups - 1);
        old.dic_CoolTime.Remove(Cooldown.TournamentTickets);
        old.dic_CoolTime.Remove(Cooldown.DailyCheck);
        // ToList is needed here: a lazy query would count the lists only after the next statement
        // has cut them.
        var lengthened = TableLists(old).Select(list => list.Count).ToList();
        Assert.All(TableLists(old), list => list.RemoveAt(list.Count - 1));
        FileOf(game).Write(SaveJson.Write(old));

        game.Launch();
        game.SignIn();
        game.EnterGame();
        // The first kill has to raise the counters that were missing from the file from 0 to 1.
        game.RunUntil(() => game.Kills == 1);
        game.Core.UpdateAchive("retired", 1);
        game.OpenScreen("bosstour");

        var save = game.Save;
        Assert.Equal((9, 3), (save.Mission["stage"], save.colList[0].lv));
        Assert.Equal((1, 1, false), (save.DailyMission["killenemy"], save.Mission["killenemy"], save.DailyCompl["killenemy"]));
        Assert.Equal((collections, furniture, groups), (save.colList.Count, save.Dic_Club_1[2].Count, save.Dic_Club_0.Count));
        // The former names are gone, but the level at index 3 and the received flag at index 0
        // remain. Entries are thus matched by position and take their names from the tables.
        Assert.Equal(cardNames, save.KvList.Select(card => card.aniNm));
        Assert.Equal(mailNames, save.MailList.Select(mail => mail.Nm));
        Assert.Equal((12, true), (save.KvList[3].lv, save.MailList[0].IsRecived));
        Assert.Equal(lengthened, TableLists(save).Select(list => list.Count));
        Assert.Contains(Cooldown.DailyCheck, save.dic_CoolTime.Keys);
        Assert.Empty(game.Errors);

        // Collections, cards, mails and club furniture are not listed here because the test
        // shortens them one by one above. IList lets lists of different element types be cut
        // alike, and the cut works because these are the save's live lists.
        static System.Collections.IList[] TableLists(Data save) =>
        [
            save.stageData.darkMaxKill, save.tutoList, save.BossTourList, save.AvList, save.memberList, save.SandList,
            save.bookList, save.PieceList, save.roomList, save.paList, save.eq_List,
        ];
    }

    [Fact]
    public void ASaveFromBeforeTheTablesShrankIsPlayedWithWhatTheyStillHave()
    {
        using var game = GameDriver.Play(save =>
        {
            // Counts.Cards - 1 is the highest index that stays valid, so slot 1 must keep this
            // card after the trimming.
            save.Own(Counts.Cards - 1, level: 7);
            (save.eq_List[1].isOpen, save.eq_List[1].eq_Number) = (true, Counts.Cards - 1);
        });
        var today = TableListsOf(game.Save).Select(list => list.Count).Append(game.Save.Dic_Club_0.Count).ToList();
        var old = JsonNode.Parse(SaveJson.Write(game.Save))!;
        string[] lists =
        [
            "stageData.darkMaxKill", "tutoList", "AvList", "memberList", "SandList", "bookList", "PieceList", "roomList", "paList",
            "colList", "KvList", "eq_List", "MailList", "BossTourList", "Dic_Club_1.2",
        ];
        foreach (var list in lists.Select(place => place.Split('.').Aggregate(old, (node, step) => node[step]!).AsArray()))
        {
            // A JSON node can have only one parent, so the last entry is cloned before it is
            // appended.
            list.Add(list[^1]!.DeepClone());
        }

        // The added card sits at index Counts.Cards, one past the table. Level 99 tells it from
        // the real last card with level 7, and slot 2 is made to hold it.
        old["KvList"]![Counts.Cards]!["lv"] = 99;
        (old["eq_List"]![2]!["isOpen"], old["eq_List"]![2]!["eq_Number"]) = (true, Counts.Cards);
        old["Dic_Club_0"]![$"{game.Save.Dic_Club_0.Count}"] = old["Dic_Club_0"]!["0"]!.DeepClone();
        // Emptying this list adds the opposite case: it is now too short and must be filled again
        // from the table.
        old["BossTourList"]!.AsArray().Clear();
        FileOf(game).Write(old.ToJsonString());

        game.Launch();
        game.SignIn();
        game.EnterGame();
        game.OpenScreen("superulti");
        game.OpenScreen("club_0");
        game.Run(5);

        var save = game.Save;
        Assert.Equal(today, TableListsOf(save).Select(list => list.Count).Append(save.Dic_Club_0.Count));
        // Slot 1 keeps its card, while the slot that pointed past the table falls back to the
        // starter card.
        Assert.Equal((Counts.Cards - 1, Cards.Starter), (save.eq_List[1].eq_Number, save.eq_List[2].eq_Number));
        Assert.Equal(7, save.KvList[^1].lv);
        Assert.Equal(Tables.Stage["bossbattle"]["ticket"][0].Text, save.BossTourList[0].ticketAmount);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ASaveThatWearsAnAvatarWhichTheTableDroppedIsPlayedInTheFirst()
    {
        using var game = GameDriver.Play(save => save.AvList.ForEach(avatar => avatar.isOpen = true));
        var old = JsonNode.Parse(SaveJson.Write(game.Save))!;
        var avatars = old["AvList"]!.AsArray();
        avatars.Add(avatars[^1]!.DeepClone());
        // The clone may have copied a worn flag, so all flags are cleared before the added avatar
        // alone is marked as worn.
        avatars.Select(avatar => avatar!["isWearing"]!).ToList().ForEach(worn => worn.ReplaceWith(false));
        avatars[^1]!["isWearing"] = true;
        FileOf(game).Write(old.ToJsonString());

        game.Launch();
        game.SignIn();
        game.EnterGame();
        game.OpenScreen("avartar");
        game.Run(5);

        Assert.Equal(Counts.Avatars, game.Save.AvList.Count);
        Assert.Equal(0, game.Save.AvList.FindIndex(avatar => avatar.isWearing));
        Assert.Single(game.Save.AvList, avatar => avatar.isWearing);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The value 1e39 lies beyond the largest float, about 3.4 * 10^38, and 2147483648 is one more
    /// than an int holds. Size alone does not decide: the same long amount is refused as a stat but
    /// plays as curHp. For moveSpeed the rows bracket the limit, since 990000 plays and 1000001
    /// does not. Counters at 2147483647 are accepted, so further play must not wrap them.
    /// </summary>
    [Theory]
    [InlineData("stat.moveSpeed", "\"1000000000000000000000000000000000000000\"", false)]
    [InlineData("stat.atkSpeed", "\"1000000000000000000000000000000000000000\"", false)]
    [InlineData("stat.criticalRatio", "\"1000000000000000000000000000000000000000\"", false)]
    [InlineData("stat.moveSpeed", "\"1000001\"", false)]
    [InlineData("colList.4.curVal", "\"1000000000000000000000000000000000000000\"", false)]
    [InlineData("colList.12.curVal", "\"3000000000\"", false)]
    [InlineData("memberList.1.val", "\"1000000000000000000000000000000000000000\"", false)]
    [InlineData("PieceList.0", "2147483648", false)]
    [InlineData("stat.moveSpeed", "\"990000\"", true)]
    [InlineData("stat.atkSpeed", "\"990000\"", true)]
    [InlineData("eq_List.0.atkSpeed", "1e39", true)]
    [InlineData("stageData.sundo.curHp", "\"1000000000000000000000000000000000000000\"", true)]
    [InlineData("PieceList", "[2147483647,2147483647,2147483647,2147483647,2147483647]", true)]
    [InlineData("Mission.killenemy", "2147483647", true)]
    [InlineData("Dic_StatInfo.piecenumber", "2147483647", true)]
    public void AHandEditedNumberEitherPlaysOrIsOfferedToBeSetAside(string place, string value, bool plays)
    {
        using var game = GameDriver.Play(save => save.Grant(STAT.PAGEDROPRATIO, "10000"));
        var file = FileOf(game);
        var edited = JsonNode.Parse(SaveJson.Write(game.Save))!;
        place.Split('.').Aggregate(edited, (node, step) => (node is JsonArray ? node[int.Parse(step)] : node[step])!)
            .ReplaceWith(JsonNode.Parse(value));
        file.Write(edited.ToJsonString());
        var written = File.ReadAllText(file.FullPath);

        game.Launch();
        game.Run(1);
        if (!plays)
        {
            Assert.Equal(Texts.Common("damagedsave"), game.TitleQuestion);
            // Declining leaves the file alone, so the text read before the launch must still be
            // there after the world has closed.
            game.Tap($"{Prompt}/CancelAction");
            game.World.Close();
            Assert.Equal(written, File.ReadAllText(file.FullPath));
            return;
        }

        game.SignIn();
        game.EnterGame();
        game.RunUntil(() => game.Kills == 2);
        game.Restart();
        game.Run(5);
        Assert.True(file.TryReadSave(out _, out var fault), fault);
        // In compact JSON a member with a negative number contains ':-', which is how a counter
        // that wrapped past 2147483647 would show.
        Assert.DoesNotContain(":-", file.ReadJson());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    public void ASaveThatPassesTheCheckButBreaksTheGameIsOfferedToBeSetAsideAndKept(int daysAway)
    {
        var away = TimeSpan.FromDays(daysAway);
        // The buff ends about an hour after the second launch in both rows, so it is still running
        // when the main scene is built.
        using var game = GameDriver.Play(save => save.dic_CoolTime[Cooldown.PowerBuff] = GameDriver.FirstDay.AddHours(1) + away);
        game.World.Close();
        var file = FileOf(game);
        // Read after the close, so that anything written while closing is not mistaken for a later
        // write.
        var kept = File.ReadAllText(file.FullPath);

        // Stands for whatever fault the check cannot foresee: the running buff's icon is built with the main scene. A month
        // away, the start button also resets the monthly packages, which must not reach the file before the scene stands.
        game.Clock.Advance(away);
        game.Launch();
        game.World.Templates["obj/buffItem"] = () => throw new InvalidOperationException("a fault of the game");
        game.SignIn();
        // The button is tapped directly because this run is expected to end on the title again,
        // not in the main scene.
        game.Tap("StartGame");
        game.RunUntil(() => game.World.Scenes.Name == SceneNames.Title && game.TitleQuestion != null);

        Assert.Equal(Texts.Common("damagedsave"), game.TitleQuestion);
        // A focus change normally makes the game save, so neither it nor the long run after it may
        // touch the file here.
        game.World.BlinkFocus();
        game.Run(31);
        Assert.Equal(kept, File.ReadAllText(file.FullPath));
        game.Tap($"{Prompt}/ConAction");
        game.SignIn();
        // The file set aside must hold the same text, and Assert.Single requires exactly one such
        // file.
        Assert.Equal(kept, File.ReadAllText(Assert.Single(Directory.GetFiles(game.Folder, "data.damaged-*.json"))));
        Assert.True(game.Core.isFirstOn);
        Assert.Contains(game.Errors, error => error.Contains("main scene"));
    }

    [Theory]
    [InlineData(Store, "ConAction")]
    [InlineData(Store, "CancelAction")]
    [InlineData(Store, null)]
    [InlineData("", "CancelAction")]
    [InlineData("", null)]
    public void ASaveThatANewerVersionWroteIsNeverPlayedNorWritten(string storePage, string? answer)
    {
        using var game = new GameDriver(settings: GameDriver.QuickSettings with { StorePage = storePage });
        var file = FileOf(game);
        game.World.MakeCurrent();
        file.Write(Saves.FromNewerVersion(NewPlayer.Create(GameDriver.FirstDay, GameDriver.FirstDay)));
        // Write time and folder listing are kept besides the bytes, so that rewriting the same
        // content or leaving an extra file would also fail the test.
        var (bytes, written, files) = (File.ReadAllBytes(file.FullPath), File.GetLastWriteTimeUtc(file.FullPath), FilesOf(game));
        var notice = $"{Texts.Common("newersavekept")}\n{file.FullPath}";

        game.Run(1);
        Assert.Equal((notice, false), (Unbroken(game.TitleQuestion), game.Core.isLoginSuc));

        // Quitting is the one choice, unless there is a page to update from.
        string[] buttons = storePage == "" ? [Texts.Common("exit")] : [Texts.Common("exit"), Texts.Common("updatebtn")];
        Assert.Equal(buttons, ((string[])["CancelAction", "ConAction"]).Where(button => game.IsShown($"{Prompt}/{button}"))
            .Select(button => game.TextsOf($"{Prompt}/{button}").Single()));
        // Each round tries what might save or start the game: a focus change, a pause, a key, a
        // direct start and passing time.
        for (var minute = 0; minute < 10; minute++)
        {
            game.World.BlinkFocus();
            game.World.SetPaused(true);
            game.World.SetPaused(false);
            game.Press(Key.Space);
            StartManager.Instance.StartGame();
            game.Run(30);
        }

        Assert.Equal((notice, SceneNames.Title), (Unbroken(game.TitleQuestion), game.World.Scenes.Name));
        // A null answer stands for closing the game without choosing a button.
        if (answer is not null)
        {
            game.Tap($"{Prompt}/{answer}");
            Assert.True(game.World.QuitRequested);
        }

        game.World.Close();
        Assert.Equal(answer == "ConAction" ? [storePage] : [], game.OpenedPages);
        Assert.Equal(bytes, File.ReadAllBytes(file.FullPath));
        Assert.Equal((written, files), (File.GetLastWriteTimeUtc(file.FullPath), FilesOf(game)));
    }

    /// <summary>
    /// The third content is enciphered with the game's own password, so it deciphers well and is
    /// refused for the members it lacks. The others are written as they stand.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("bm90IGEgc2F2ZSBmaWxlIQ==", false)]
    [InlineData("""{"stageData":{}}""", true)]
    public void ADamagedSaveIsNeverOverwritten(string content, bool isEnciphered)
    {
        using var game = new GameDriver();
        var file = FileOf(game);
        var damaged = isEnciphered ? new AESCrypto(game.Settings.SavePassword).AESEncrypt128(content) : content;
        File.WriteAllText(file.FullPath, damaged);

        game.Run(2);
        Assert.Contains(Texts.Common("damagedsave"), game.TextsOf(Prompt));
        // Neither a login nor a focused input may appear yet, since signing in writes a save and
        // the damaged file is still in its place.
        Assert.False(game.Core.isLoginSuc || game.World.Input.Focused != null, "The sign-in must wait for the answer.");
        game.Tap($"{Prompt}/CancelAction");
        Assert.True(game.World.QuitRequested);
        game.World.Close();
        Assert.Equal(damaged, File.ReadAllText(file.FullPath));

        game.Launch();
        game.Step();
        game.Tap($"{Prompt}/ConAction");
        game.SignIn();
        // The day in the name comes from the game's clock, not the machine's.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(game.Folder, "data.damaged-20300515-*.json"))));
        Assert.True(game.Core.isFirstOn && file.TryReadSave(out _, out _));
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileAndIsToldOnce()
    {
        using var game = GameDriver.Play();
        var file = FileOf(game);
        var before = file.ReadJson();
        // A folder with the name of the temporary file makes the write fail. The save goes to that
        // file first, which is why the old one stays whole.
        var obstacle = Directory.CreateDirectory(file.FullPath + ".tmp");
        game.Save.reward.gold = "777";

        game.World.BlinkFocus();
        Assert.Contains(Texts.Common("savefail"), game.TextsOf(nameof(UI_ConfirmPop)));
        game.Acknowledge();
        game.Press(Key.Space);

        // Three errors have been logged by now, yet the window has not come back after it was
        // acknowledged.
        Assert.False(game.UI.ui_05.ui_ConPop.IsShown);
        Assert.Equal(3, game.Errors.Count);
        Assert.Equal(before, file.ReadJson());

        obstacle.Delete();
        // With the obstacle gone the restart can write again, so the progress held in memory since
        // the failure is not lost.
        game.Restart();
        Assert.Equal("777", game.Save.reward.gold);
    }

    /// <summary>
    /// One day resets the daily state, 8 days the sundo too, and 31 days the monthly packages as
    /// well. The 365-day rows land on the same day of the same month, so a comparison without the
    /// year would miss them. Zero days must reset nothing, even when the save holds no years.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, false)]
    [InlineData(1, false, true, false, false)]
    [InlineData(8, false, true, true, false)]
    [InlineData(31, false, true, true, true)]
    [InlineData(365, false, true, true, true)]
    [InlineData(0, true, false, false, false)]
    [InlineData(31, true, true, true, true)]
    [InlineData(365, true, true, true, true)]
    public void TheStartButtonResetsWhatTheCalendarSays(int daysAway, bool isOldSave, bool daily, bool sundo, bool monthly)
    {
        using var game = GameDriver.Play(save =>
        {
            save.paList.ForEach(package => package.purChaseCount = 1);
            save.stageData.sundo = new Sundo { lv = 4, curHp = "5" };
            save.DailyCompl["killenemy"] = true;
            save.Mission["stage"] = 9;
        });

        if (isOldSave)
        {
            // A save from before the year of the month and of the day was kept, left behind as the game ends.
            var save = JsonNode.Parse(SaveJson.Write(game.Save))!.AsObject();
            save["paList"]!.AsArray().ToList().ForEach(package => package!.AsObject().Remove("purYear"));
            Assert.True(save["exchange"]!.AsObject().Remove("dayMonth") && save["exchange"]!.AsObject().Remove("dayYear"));
            FileOf(game).Write(save.ToJsonString());
            // The clock moves between writing the old save and launching, so that the new run is
            // the first to see the later day.
            game.Clock.Advance(TimeSpan.FromDays(daysAway));
            game.Launch();
            game.SignIn();
            game.EnterGame();
        }
        else
        {
            game.Restart(TimeSpan.FromDays(daysAway));
        }

        Assert.Equal(!daily, game.Save.DailyCompl["killenemy"]);
        Assert.Equal(sundo ? 1 : 4, game.Save.stageData.sundo.lv);
        // A new month clears the count of the last two of the five packages; the first three keep
        // theirs.
        Assert.Equal(monthly ? [1, 1, 1, 0, 0] : [1, 1, 1, 1, 1], game.Save.paList.Select(package => package.purChaseCount));
        Assert.Equal(9, game.Save.Mission["stage"]);
    }

    [Fact]
    public void AReturnToTheTitleLeavesNoStaleBuffAndNoDeadObjectInAPool()
    {
        using var game = GameDriver.Play();
        var manager = game.Core;
        game.Game.UpdateBuff(0, 900);
        var entrant = PoolManager.Instance.MakeBossPool(3).Hidden();
        // Moved under the stage, the pooled object is destroyed with the main scene, so the pool
        // has to cope with an entry that is dead.
        entrant.SetParent(game.Game.ma_Stage.monPar);

        manager.ResetStart();
        manager.SaveJsonData();
        game.World.Scenes.Load(SceneNames.Title);
        game.Step();
        game.WaitForAnswers();
        game.EnterGame();

        Assert.Same(manager, game.Core);
        Assert.False(manager.isPowerUp);
        Assert.True(entrant.IsDestroyed);
        Assert.True(PoolManager.Instance.MakeBossPool(3).ActiveInHierarchy);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AReturnToTheTitleBuildsNoSecondManagerNorClock()
    {
        using var game = GameDriver.Play();
        var (manager, clock, bus) = (game.Core, game.Core.svTime, game.World.FindAll<EventManager>().Single());
        var time = new CountedTime(game.Online.Time);
        // Installed after the first sign-in, so it counts only requests made from here on. Zero at
        // the end shows that the return keeps the running clock.
        game.Online.Time = time;

        game.ChooseOption("lng");
        game.Tap(Language.Korean);
        game.AnswerYes();
        game.SignIn();

        Assert.Same(manager, game.World.FindAll<DataManager>().Single());
        Assert.Same(clock, game.World.FindAll<ServerTime>().Single());
        Assert.Same(bus, game.World.FindAll<EventManager>().Single());
        Assert.Equal(0, time.Asked);
        game.EnterGame();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AReturnToTheTitleAfterAFailedWriteKeepsTheNewerProgress()
    {
        using var game = GameDriver.Play();
        // The folder blocks the write, so the file holds older progress than memory does. Loading
        // the file again on the title would lose the 777.
        Directory.CreateDirectory(FileOf(game).FullPath + ".tmp");
        game.Save.reward.gold = "777";

        StartManager.SaveAndReturnToTitle();
        game.Step();
        game.WaitForAnswers();

        Assert.Equal((true, "777"), (game.Core.isLoginSuc, game.Save.reward.gold));
    }

    /// <summary>Every list that is as long as its table.</summary>
    private static System.Collections.IList[] TableListsOf(Data save) =>
    [
        save.stageData.darkMaxKill, save.tutoList, save.BossTourList, save.AvList, save.memberList, save.SandList, save.bookList,
        save.PieceList, save.roomList, save.paList, save.colList, save.KvList, save.eq_List, save.MailList, save.Dic_Club_1[2],
    ];

    /// <summary>A text as it reads, without the marks where a line may break.</summary>
    private static string? Unbroken(string? text) => text?.Replace($"{LineBreaker.BreakMark}", "", StringComparison.Ordinal);

    /// <summary>
    /// Opens the game's own save with the same folder, name and password, so a test can read or
    /// edit it independently of the running game.
    /// </summary>
    private static SaveFile FileOf(GameDriver game) => new(game.Folder, SaveFile.PlayerName, game.Settings.SavePassword);

    /// <summary>
    /// Sorted because Directory.GetFiles guarantees no order, and two listings of an unchanged
    /// folder must compare equal.
    /// </summary>
    private static string FilesOf(GameDriver game) => string.Join(' ', Directory.GetFiles(game.Folder).Order());

    /// <summary>
    /// Passes each request on to the real endpoint and counts it, so the game gets its usual
    /// answers while being watched.
    /// </summary>
    private sealed class CountedTime(ITimeEndpoint real) : ITimeEndpoint
    {
        private int asked;

        public int Asked => asked;

        public Task<string> GetDateAsync(CancellationToken cancel)
        {
            // Requests may come from different threads, so the count is raised atomically.
            Interlocked.Increment(ref asked);
            return real.GetDateAsync(cancel);
        }
    }
}
