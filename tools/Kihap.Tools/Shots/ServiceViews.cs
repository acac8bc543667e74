/*
 * Lists views of the title, prologue, options, cloud, ranking, store and ad screens, each with the
 * steps that bring a game to it. Title and prologue views start a GameDriver of their own through
 * GameView.Reach, while the others give GameView a null or a member of Saves. The private helpers
 * hold the steps that several views share. Order matters in these steps: rivals, files and
 * settings have to be in place before the game runs on and meets them.
 */
namespace Kihap.Tools;

/// <summary>The scenes before the game, and the pop-ups of the outside services.</summary>
public sealed class ServiceViews : IShotSet
{
    /// <summary>
    /// A name's index is its place in AddRivals, so reordering the list changes stages and levels.
    /// The names mix scripts and lengths, which tries the width of a ranking row.
    /// </summary>
    private static readonly string[] Rivals =
        ["WWWWWWWWWWWW", "태권소녀", "空手の星はだれのものか", "Jun", "IronFist", "Mochi", "발차기왕", "Sakura", "Bo", "Tiger99", "Nori", "Hana"];

    public IEnumerable<Shot> Shots(Resources resources) =>
    [
        FirstStart("title-nickname", game => AskNickname(game, "Mari")),
        FirstStart("title-nickname-refused", game =>
        {
            AskNickname(game, "Mari the 1st");
            // Enter submits the typed name, whereas "title-nickname" stops with the name still in
            // the field.
            game.Press(Key.Enter);
        }),
        FirstStart("title", SignInAmongRivals),
        new GameView("title-terms", language => GameView.Reach(WithTermsPage(language), SignInAmongRivals)),
        FirstStart("title-offline", game =>
        {
            // The empty file has to be there before the run, which lasts until the pop-up's
            // ConAction is shown.
            File.WriteAllText(Path.Combine(game.Folder, DeviceSignIn.FileName), "");
            game.RunUntil(() => game.IsShown($"{nameof(UI_MainConPop)}/ConAction"));
            game.Run(0.5);
        }),
        NewerSave("title-newer-save", storePage: ""),
        NewerSave("title-newer-save-store", storePage: "https://store.example/kihap"),
        .. Enumerable.Range(0, 4).Select(panel => FirstStart($"prologue-{panel}", game => WatchPrologue(game, panel, 2))),
        FirstStart("loading", game => WatchPrologue(game, 4, 0.6)),
        Option("options", _ => { }),
        Option("options-language", game => game.Tap("lng")),
        Option("options-save", game => game.Tap("save")),
        Option("options-load-early", game => game.Tap("load")),
        Option("options-load", game =>
        {
            // The last load is moved back a day before the tap; "options-load-early" taps with the
            // save as it stands.
            game.Save.etc.lastLoad = GameDriver.FirstDay.AddDays(-1);
            game.Tap("load");
        }),
        Option("options-lock", game =>
        {
            game.Tap("lock");
            game.Tap("ClickThis");
        }),
        new GameView("cloud-busy", null, game =>
        {
            game.UI.ui_05.OpenLoadingPop();
            game.Run(6);
        }),
        new GameView("cloud-bad-save", null, game => game.UI.ui_05.OpenConPop(Texts.Common("badsave"))),
        new GameView("cloud-newer-save", null, game => game.UI.ui_05.OpenConPop(Texts.Common("newersave"))),
        .. new[] { "cloudnewer", "purchasenewer", "cloudsave_noanswer", "cloudsave_refused", "cloudload_noanswer", "cloudload_refused" }
            .Select(key => new GameView($"cloud-{key.Replace('_', '-')}", null, game => game.UI.ui_05.OpenConPop(Texts.Common(key)))),
        new GameView("ranking", Saves.Advanced, game =>
        {
            // Rivals come first and the wait last, so that the opened ranking has rows to show
            // when the picture is taken.
            AddRivals(game);
            game.UI.ui_04.OpenRanking();
            game.WaitForAnswers();
        }),
        new GameView("store-sheet", null, _ => IAPManager.Instance.BuyProductID("pack_2", () => { })),
        new GameView("ad-card", null, game =>
        {
            RewardedAdsManager.Instance.UserChoseToWatchAd(() => { });
            game.Run(2);
        }),
    ];

    /// <summary>
    /// The driver is made inside the lambda, so each rendering plays a game of its own and shots
    /// can run in parallel.
    /// </summary>
    private static GameView FirstStart(string name, Action<GameDriver> reach) =>
        new(name, language => GameView.Reach(new GameDriver(GameDriver.CodeOf(language)), reach));

    /// <summary>A save that a later version wrote, in a data folder as deep as a desktop's, so that its path has to wrap.</summary>
    private static GameView NewerSave(string name, string storePage) => new(name, language =>
        GameView.Reach(new GameDriver(GameDriver.CodeOf(language), settings: GameDriver.QuickSettings with { StorePage = storePage }), game =>
        {
            // The folder has to be changed before Launch, so that the launched game uses it.
            game.DataFolder = Directory.CreateDirectory(Path.Combine(game.Folder, "home", "mari.kim", ".local", "share", "Kihap")).FullName;
            game.Launch();
            game.World.MakeCurrent();
            var save = Saves.FromNewerVersion(NewPlayer.Create(GameDriver.FirstDay, GameDriver.FirstDay));
            // Written with the game's own password, so that the game can open it, and before the
            // run in which the game meets it.
            new SaveFile(game.DataFolder, SaveFile.PlayerName, game.Settings.SavePassword).Write(save);
            game.Run(0.5);
        }));

    private static void SignInAmongRivals(GameDriver game)
    {
        AddRivals(game);
        game.SignIn();
        game.Run(0.5);
    }

    /// <summary>The Korean title shows its terms button only when there is a page to open.</summary>
    private static GameDriver WithTermsPage(string language)
    {
        var settings = GameDriver.QuickSettings;
        // Both levels are copied by "with", so the shared QuickSettings keeps its own terms page.
        settings = settings with { Online = settings.Online with { TermsPage = "https://kihap.example/terms" } };
        return new GameDriver(GameDriver.CodeOf(language), settings: settings);
    }

    /// <summary>
    /// The options are opened and given 0.3 seconds before the view's own step, which may tap a
    /// button in them.
    /// </summary>
    private static GameView Option(string name, Action<GameDriver> reach) => new(name, null, game =>
    {
        game.UI.ui_03.OpenOp();
        game.Run(0.3);
        reach(game);
    });

    private static void AskNickname(GameDriver game, string typed)
    {
        // Typing needs a focused field, so wait until there is one.
        game.RunUntil(() => game.World.Input.Focused != null);
        game.Type(typed);
        game.Run(0.5);
    }

    /// <summary>
    /// The number of taps picks the panel: none stays on panel 0, three reach panel 3, and a fourth
    /// leaves the prologue for the loading screen. The seconds run after the last tap.
    /// </summary>
    private static void WatchPrologue(GameDriver game, int taps, double seconds)
    {
        game.SignIn();
        game.Tap("StartGame");
        for (var i = 0; i < taps; i++)
        {
            game.Tap("Skip");
        }

        game.Run(seconds);
    }

    private static void AddRivals(GameDriver game)
    {
        foreach (var (place, name) in Rivals.Index())
        {
            // Place counts from 0: the first rival has all stages and level 3120, the twelfth 44
            // stages fewer and level 1063. Levels stay above zero for up to 17 names.
            game.AddRival(name, stage: Counts.Stages - place * 4, level: 3120 - place * 187);
        }
    }
}
