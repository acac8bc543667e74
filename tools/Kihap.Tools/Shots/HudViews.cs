/*
 * Lists the views of the main screen and its pop-ups. Screens pairs a name with the steps that
 * reach it, and Shots goes through that table twice, with the saves that Newcomer and Veteran
 * prepare. Single views follow for states that need a save or steps of their own. The boss views
 * share FightBoss, which starts the fight and plays on until a given condition holds.
 */
namespace Kihap.Tools;

/// <summary>The main screen and the pop-ups that the HUD opens, for a new player and for a far-advanced one.</summary>
public sealed class HudViews : IShotSet
{
    private static readonly (string Name, Action<GameDriver> Reach)[] Screens =
    [
        ("main", game => game.Run(2.6)),
        ("daily", game => game.Tap("UI_Top/Missions")),
        ("achievements", game =>
        {
            game.Tap("UI_Top/Missions");
            game.Tap("UI_Achive/Achievements");
        }),
        ("mail", game => game.Tap("UI_Top/Mail")),
        ("tutorial", game => game.Tap("UI_Top/Tutorial")),
        ("statistics", game => game.Tap("UI_Top/Statistics")),
        ("stages", game => game.Tap("UI_Top/Stage")),
        ("attendance", game => game.UI.ui_04.OpenAtt()),
        ("buffs", game => game.OpenScreen("buff")),
    ];

    public IEnumerable<Shot> Shots(Resources resources) =>
    [
        .. Screens.Select(screen => new GameView($"hud-{screen.Name}-new", Newcomer, screen.Reach)),
        .. Screens.Select(screen => new GameView($"hud-{screen.Name}-advanced", Veteran, screen.Reach)),
        new GameView("hud-mail-first-day", null, game => game.Tap("UI_Top/Mail")),
        new GameView("hud-odds", null, game => game.UI.ui_04.OpenRatio()),
        new GameView("hud-buffs-permanent", save => save.reward.isBuffPurchased = true, game => game.OpenScreen("buff")),
        new GameView("hud-boss-fight", Veteran, game => FightBoss(game, () => game.UI.ui_Top.isTimerOn)),
        new GameView("hud-boss-fight-late", Veteran, game =>
        {
            // The boss object is used on the next line, so the fight must have begun by then.
            FightBoss(game, () => game.Game.gameState == GAMESTATE.FIGHT);
            // The boss is set up with 60 nines while LateHit has 48 digits, which leaves room for
            // many such hits. The slots are changed after that, and the run ends once more than
            // two DmgFont are in the scene.
            game.Game.ma_Stage.monObj!.dmg.SetUp(new string('9', 60), Damage.Enemy);
            game.Save.eq_List.ForEach(slot => slot.power = slot.criPower = LateHit);
            game.RunUntil(() => game.World.FindAll<DmgFont>().Count() > 2);
        }),
        new GameView("hud-boss-lost", Veteran, game => FightBoss(game, () => game.IsShown("UI_Top/Banner"))),
        new GameView(
            "hud-boss-won",
            save =>
            {
                // This view and hud-boss-lost wait for the same banner, so the save alone decides
                // which outcome it shows.
                Saves.Mighty(save);
                save.stageData.norKill = int.MaxValue;
            },
            game => FightBoss(game, () => game.IsShown("UI_Top/Banner"))),
    ];

    private static void FightBoss(GameDriver game, Func<bool> until)
    {
        // The tap brings up a question that has to be answered before the fight starts. The saves
        // used with this method set norKill to int.MaxValue.
        game.Tap("GoToBoss");
        game.AnswerYes();
        game.RunUntil(until);
    }

    // As hard as late play hits: the boss's numbers read "234.71p".
    private static readonly string LateHit = "23471" + new string('0', 43);

    /// <summary>
    /// Marks the mail as received, unlike hud-mail-first-day, which leaves the starting mail alone.
    /// </summary>
    private static void Newcomer(Data save) => save.MailList.ForEach(mail => mail.IsRecived = true);

    /// <summary>Everything that the HUD can show at once, with the longest numbers.</summary>
    private static void Veteran(Data save)
    {
        var soon = GameDriver.FirstDay.AddMinutes(9);
        var quests = Tables.Project["quest"];
        // Has to come before the assignments below, which override parts of what it sets.
        Saves.Advanced(save);
        save.stageData.norKill = int.MaxValue;
        // Picks the index of the last quest row whose first cell is "kven", to agree with the name
        // set on the next line. Last throws if the table has no such row.
        save.etc.questLv = Enumerable.Range(0, quests.Count).Last(quest => quests[quest][0].Text == "kven");
        (save.etc.questNm, save.etc.questVal) = ("kven", int.MaxValue);
        (save.etc.attNum, save.etc.lastAtt) = (11, soon);
        // Ends 200 days after soon, which is itself nine minutes past the first day.
        save.MailList.ForEach(mail => (mail.EndDate, mail.IsRecived, mail.RewardNum) = (soon.AddDays(200), false, "10000"));
        foreach (string key in (string[])[Cooldown.PowerBuff, Cooldown.TicketBuff, Cooldown.FreeDraw])
        {
            save.dic_CoolTime[key] = soon;
        }

        // The steps cycle through three states: index 0 is completed, 1 is ready, 2 is neither,
        // and 3 is completed again.
        foreach (var (index, step) in save.tutoList.Index())
        {
            (step.IsCompeleted, step.IsReady) = (index % 3 == 0, index % 3 == 1);
        }

        foreach (var counters in new[] { save.DailyMission, save.Mission, save.Dic_StatInfo })
        {
            // The keys are copied to a list because the loop writes to the dictionary they come
            // from. Of each three counters, two get 1,234,567 and the third gets 2, so long and
            // short numbers appear side by side.
            foreach (var (index, key) in counters.Keys.ToList().Index())
            {
                counters[key] = index % 3 == 2 ? 2 : 1_234_567;
            }
        }

        // Counted to the ceiling, it pays the largest reward there is.
        save.Mission[save.Mission.Keys.First()] = int.MaxValue;
        save.DailyCompl[save.DailyCompl.Keys.First()] = true;
    }
}
