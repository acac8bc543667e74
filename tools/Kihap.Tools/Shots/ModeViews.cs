/*
 * Lists the views of the side modes, most of them built by one of three helpers. Screen opens a
 * screen by its key, DuringBoss does so while a stage boss is being fought, and Fight enters a
 * mode and plays on to a chosen moment. The saves build on one another: BossReady and Climber
 * start from Veteran, which starts from Saves.Advanced and Saves.Mighty. Beginner and Champion
 * change the given save directly.
 */
namespace Kihap.Tools;

/// <summary>The dungeons with their fights, the delivery, the exchange and the sandbags.</summary>
public sealed class ModeViews : IShotSet
{
    public IEnumerable<Shot> Shots(Resources resources) =>
    [
        Screen("modes-dark-new", null, "dark"),
        Screen("modes-dark", Veteran, "dark"),
        Screen("modes-sundo", Veteran, "sundo"),
        Screen("modes-tournament", Beginner, "bosstour"),
        Screen("modes-tournament-won", Champion, "bosstour"),
        Screen("modes-exchange", Beginner, "exchange"),
        Screen("modes-sandbags", Beginner, "sandbag"),
        Screen("modes-sandbags-full", Veteran, "sandbag"),
        DuringBoss("modes-dark-during-boss", "dark"),
        DuringBoss("modes-sundo-during-boss", "sundo"),
        DuringBoss("modes-tournament-during-boss", "bosstour"),
        new GameView("modes-room", Veteran, game => game.Run(2.6)),
        new GameView("modes-sundo-rewards", null, game =>
        {
            game.OpenScreen("sundo");
            game.Tap("UI_Sundo/ClickRewards");
        }),
        new GameView("modes-courier", Beginner, game => game.CallCourier()),
        new GameView("modes-delivery", Veteran, game =>
        {
            game.CallCourier();
            game.OpenDelivery();
        }),
        Fight("modes-fight-dark", Veteran, game => game.EnterDarkSchool(), game => game.Game.ui_DarkInDun.curKill == 2),
        Fight("modes-fight-dark-boss", Beginner, game => game.EnterDarkSchool(), game => IsFighting(game, en_Stage.DARKBOSS)),
        Fight("modes-fight-sundo", Climber, game => game.EnterSundo(), game => IsFighting(game, en_Stage.SUNDO)),
        Fight("modes-fight-tournament", Veteran, game => game.EnterTournament(), game => game.Game.ui_BossDun.curTargetNum == 4),
        Fight("modes-fight-won", Veteran, game => game.EnterTournament(), game => game.IsShown("UI_DunBossTour/Banner")),
        Fight("modes-fight-dark-won", Veteran, EnterDarkBoss, game => game.IsShown("UI_DarkInDugeon/Banner")),
        Fight("modes-fight-sundo-won", Veteran, game => game.EnterSundo(), game => game.IsShown("UI_SundoInDungeon/Banner")),
    ];

    private static GameView Screen(string name, Action<Data>? save, string key) => new(name, save, game => game.OpenScreen(key));

    /// <summary>A screen whose challenge waits, grey, while a stage boss holds the field.</summary>
    private static GameView DuringBoss(string name, string key) => new(name, BossReady, game =>
    {
        game.Tap("GoToBoss");
        game.AnswerYes();
        // The screen is opened only once the fight is on and the curtain has gone; opened earlier,
        // it would not show the state during a boss.
        game.RunUntil(() => IsFighting(game, en_Stage.BOSS));
        game.OpenScreen(key);
    });

    private static GameView Fight(string name, Action<Data> save, Action<GameDriver> enter, Func<GameDriver, bool> moment) =>
        new(name, save, game =>
        {
            enter(game);
            game.RunUntil(() => moment(game));
            // The moment can come between two fights, for instance when curTargetNum turns 4
            // before the state is FIGHT. This second wait holds the shot until a fight is running
            // or a banner is up, and ends at once if that is already so.
            game.RunUntil(() => game.Game.gameState is GAMESTATE.FIGHT || game.IsShown("Banner"));
            // GameView.Reach runs the game for its own settling time after this, so the shot falls
            // about 0.6 seconds after the wait ends.
            game.Run(0.3);
        });

    /// <summary>Past the normal phase at once.</summary>
    private static void EnterDarkBoss(GameDriver game)
    {
        game.EnterDarkSchool();
        // The curtain is waited for before the state is forced, so that the change falls after the
        // entry and not in the middle of it.
        game.WaitForCurtain();
        game.Game.StateChanger(GAMESTATE.DARKTIMEOUT);
    }

    /// <summary>
    /// The state alone is not enough, since it can be FIGHT while the curtain still covers the
    /// field.
    /// </summary>
    private static bool IsFighting(GameDriver game, en_Stage stage) =>
        game.Game.stageType == stage && game.Game.gameState == GAMESTATE.FIGHT && !game.UI.curtain.IsShown;

    private static void Beginner(Data save)
    {
        // Sets the cleared stages to exactly what tournament entry 1 asks for.
        save.stageData.clearStage = new TournamentEntry(1).StagesNeeded;
        save.BossTourList[0].isClear = true;
        (save.SandList[0].isPurchase, save.SandList[0].lv) = (true, 7);
        save.bookList[0].count = 12;
        save.dic_CoolTime[Cooldown.AdExchange] = GameDriver.FirstDay.AddMinutes(12);
    }

    private static void BossReady(Data save)
    {
        Veteran(save);
        // Set after Veteran, so that nothing there can replace it. DuringBoss taps GoToBoss with
        // this save.
        save.stageData.norKill = int.MaxValue;
    }

    private static void Veteran(Data save)
    {
        Saves.Advanced(save);
        Saves.Mighty(save);
        // Only the entry of the current dark challenge gets a kill record here.
        save.stageData.darkMaxKill[save.stageData.curChallDark] = 14;
        // Clears each entry but the last, which leaves one opponent still to beat.
        save.BossTourList.ForEach(entry => entry.isClear = entry != save.BossTourList[^1]);
        save.stageData.clearStage = Counts.Stages;
        var top = new SundoLevel(Counts.SundoLevels);
        // The top level's boss is left with a third of its health: 900 would become 300.
        save.stageData.sundo = new Sundo { lv = top.Number, curHp = Lib.DevideBiginteger(top.BossHp, "3") };
        // Levels fall by 4 and hits rise by 7 along the list: the top level with 5 hits, then 4
        // below it with 12, then 8 below it with 19. A level stays positive only while 4 * i is
        // less than SandbagLevels.
        foreach (var (i, sandbag) in save.SandList.Index())
        {
            (sandbag.lv, sandbag.curHit) = (Counts.SandbagLevels - 4 * i, 7 * i + 5);
        }
    }

    private static void Climber(Data save)
    {
        Veteran(save);
        // Lowers the power after Veteran has raised it, so that the sundo fight is still going
        // when the shot is taken. The view of the won fight uses Veteran itself.
        save.stat.power = "100";
    }

    private static void Champion(Data save)
    {
        save.stageData.clearStage = Counts.Stages;
        save.BossTourList.ForEach(entry => (entry.isClear, entry.enchantLv, entry.ticketAmount) = (true, 29, "68676543"));
        // Has to follow the loop above, which sets each entry to 29. The first entry then shows
        // the top level beside the others.
        save.BossTourList[0].enchantLv = BossTourItem.MaxEnchantLevel;
        save.dic_CoolTime[Cooldown.TournamentTickets] = GameDriver.FirstDay;
    }
}
