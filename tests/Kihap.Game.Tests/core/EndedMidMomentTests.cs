/*
 * Plays two games to the same moment, ends one there by a Way, lets the other sit through it, and
 * compares their save files. Moments says for each case how to prepare the save, reach the moment,
 * recognise it and play it out; Cases pairs each with every Way. UpTo brings a game to the first
 * frame where IsIn holds, and Flatten turns a save into places and values, so that a failure names
 * the very field that differs. Helpers such as StageBoss, DarkBoss and Ad build the moments that
 * share a course.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using static Kihap.Game.Tests.Runs;

namespace Kihap.Game.Tests;

/// <summary>
/// A game ended at a moment where something has been decided, earned or paid leaves the file that a player who sat through
/// that moment has. Two games play from one save with one seed: one sits through the moment, the other is ended in it.
/// </summary>
public sealed class EndedMidMomentTests
{
    // The fourth way, a stop signal, takes the road of closing: the host leaves its loop and closes the world.
    public enum Way
    {
        Closed,
        LanguageChanged,
        /// <summary>
        /// Pausing writes the save and play goes on; the game is not closed before its file is
        /// read.
        /// </summary>
        KilledAfterAutosave,
    }

    /// <param name="Prepare">The save that both games start from.</param>
    /// <param name="Reach">The taps that lead up to the moment.</param>
    /// <param name="IsIn">Holds from the first frame of the moment.</param>
    /// <param name="SitThrough">Plays on until the moment is over, and no further.</param>
    /// <param name="IsCovered">A dialog lies over the options, so that the language cannot be changed.</param>
    private sealed record Moment(
        Action<Data> Prepare, Action<GameDriver> Reach, Func<GameDriver, bool> IsIn, Action<GameDriver> SitThrough, bool IsCovered = false)
    {
        /// <summary>Places whose values are rolled when the grant runs, which differs between the two games by a frame or two.</summary>
        public string[] Rolled { get; init; } = [];

        /// <summary>What the rolled places must agree on.</summary>
        public Func<Data, string> Tally { get; init; } = _ => "";
    }

    /// <summary>
    /// The key is the name a case shows in the test list. The values only hold delegates; no game
    /// is made before UpTo runs them.
    /// </summary>
    private static readonly Dictionary<string, Moment> Moments = new()
    {
        ["a normal foe's fall"] = new(Killer, _ => { }, IsFoeFalling, UntilFallen),
        ["the end of a normal foe's fall"] = new(Killer, game => LateInto(game, IsFoeFalling), IsFoeFalling, UntilFallen),
        ["a stage boss's fall"] = StageBoss(IsDeciderFalling),
        ["the end of a stage boss's fall"] = StageBoss(IsDeciderFalling, late: true),
        ["a stage boss's banner"] = StageBoss(game => game.IsShown("UI_Top/Banner")),
        ["a lost stage boss's banner"] = StageBoss(game => game.IsShown("UI_Top/Banner"), Harmless),
        ["a dark school foe's fall"] = new(Killer, game => game.EnterDarkSchool(), game => game.Game.stageType == en_Stage.DARKNOR && IsFoeFalling(game), UntilFallen),
        ["a dark boss's fall"] = DarkBoss(Ending.Win, IsDeciderFalling),
        ["a dark boss's banner"] = DarkBoss(Ending.Win, game => game.IsShown("UI_DarkInDugeon/Banner")),
        ["a dark boss's reward list"] = DarkBoss(Ending.Win, IsListShown) with { IsCovered = true },
        ["the hero's fall to a dark boss"] = DarkBoss(Ending.Death, IsHeroFalling),
        ["a lost dark boss's reward list"] = DarkBoss(Ending.Death, IsListShown) with { IsCovered = true },
        ["the old master's fall"] = Sundo(Ending.Win, IsDeciderFalling),
        ["the old master's banner"] = Sundo(Ending.Win, game => game.IsShown("UI_SundoInDungeon/Banner")),
        ["the old master's reward list"] = Sundo(Ending.Win, IsListShown) with { IsCovered = true },
        ["the hero's fall to the old master"] = Sundo(Ending.Death, IsHeroFalling),
        ["a lost sundo's reward list"] = Sundo(Ending.Death, IsListShown) with { IsCovered = true },
        ["a tournament foe's fall"] = new(Contender, game => game.EnterTournament(), game => game.Game.stageType == en_Stage.BOSSTOUR && IsFoeFalling(game), UntilFallen),
        ["a tournament captain's fall"] = Tournament(Ending.Win, IsDeciderFalling),
        ["a tournament's banner"] = Tournament(Ending.Win, game => game.IsShown("UI_DunBossTour/Banner")),
        ["a tournament's reward list"] = Tournament(Ending.Win, IsListShown) with { IsCovered = true },
        ["the hero's fall in a tournament"] = Tournament(Ending.Death, IsHeroFalling),
        ["a lost tournament's banner"] = Tournament(Ending.Death, game => game.IsShown("UI_DunBossTour/Banner")),
        ["free gold's ad"] = Ad(Harmless, game => Offer(game, "FreeGold")) with
        {
            Rolled = [".reward.gold"],
            Tally = save => $"{int.Parse(save.reward.gold, CultureInfo.InvariantCulture) is >= 10 and <= 49}",
        },
        ["the free draw's ad"] = Ad(Harmless, game => Offer(game, "FreeDraw")) with
        {
            Rolled = [".KvList"],
            Tally = save => $"{save.KvList.Sum(card => card.count)} cards",
        },
        ["the exchange's ad"] = Ad(Harmless, game =>
        {
            game.OpenScreen("exchange");
            game.Tap("ExchangeItem/ClickItem");
        }),
        ["the courier's ad"] = Ad(Harmless, game =>
        {
            // The courier has to be called before there is a delivery to open and an ad to ask
            // for.
            game.CallCourier();
            game.OpenDelivery();
            game.Tap("UI_Delivery/AdsGetReward");
        }, isCovered: true),
        ["the tournament prize's ad"] = Ad(Champion, game =>
        {
            // The prize grows by the hour, so time has to pass before there is anything to
            // collect.
            game.Sleep(TimeSpan.FromHours(1));
            game.OpenScreen("bosstour");
            game.Tap("UI_BossTour/ClickAdsGet");
        }),
    };

    /// <summary>
    /// Gives the name and not the moment itself, which the test looks up again; a new entry in
    /// Moments is picked up with all ways.
    /// </summary>
    public static TheoryData<string, Way> Cases()
    {
        var cases = new TheoryData<string, Way>();
        foreach (var moment in Moments.Keys)
        {
            foreach (var way in Enum.GetValues<Way>())
            {
                cases.Add(moment, way);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFileHoldsWhatSittingThroughTheMomentGives(string name, Way way)
    {
        var moment = Moments[name];
        using var ended = UpTo(moment);
        // Under a dialog the language cannot be changed, so this pair has no file to compare. What
        // is checked instead is that the Options button refuses the tap.
        if (moment.IsCovered && way == Way.LanguageChanged)
        {
            Assert.False(ended.TryTap(ended.Find($"{nameof(UI_Top)}/Options")));
            return;
        }

        // Made only now, as the covered case above returns without needing a second game.
        using var sat = UpTo(moment);

        End(ended, way);
        moment.SitThrough(sat);
        // Writes the save, so that what sitting through gave is in the file and not only in
        // memory.
        sat.World.SetPaused(true);

        var (through, cut) = (Fields(ReadFile(sat), moment.Rolled), Fields(ReadFile(ended), moment.Rolled));
        // Rolled places are missing from the fields compared below, so this is the only check on
        // them.
        Assert.Equal(moment.Tally(ReadFile(sat)), moment.Tally(ReadFile(ended)));
        // Runs over the places of both files together, so one that only a single file has shows up
        // as well, with nothing for the other.
        Assert.Empty(through.Keys.Union(cut.Keys).Where(place => through.GetValueOrDefault(place) != cut.GetValueOrDefault(place))
            .Select(place => $"{place}: {through.GetValueOrDefault(place)} after sitting through, {cut.GetValueOrDefault(place)} ended"));
        Assert.Empty(ended.Errors.Concat(sat.Errors));
    }

    private static GameDriver UpTo(Moment moment)
    {
        var game = GameDriver.Play(moment.Prepare);
        moment.Reach(game);
        // Reach only sets things going; a fight may still have to be fought before the moment
        // comes, hence the long limit.
        game.RunUntil(() => moment.IsIn(game), seconds: 180);
        return game;
    }

    private static void End(GameDriver game, Way way)
    {
        switch (way)
        {
            case Way.Closed:
                game.World.Close();
                break;
            case Way.KilledAfterAutosave:
                // The pause makes the game save in the middle of the moment. Going on afterwards
                // must not matter, since the file is read as it stands.
                game.World.SetPaused(true);
                game.World.SetPaused(false);
                break;
            default:
                // The way left over is the change of language, which needs a confirmation. The
                // language itself differs afterwards and is dropped by IsLoose.
                game.ChooseOption("lng");
                game.Tap(Language.Korean);
                game.AnswerYes();
                break;
        }
    }

    /// <summary>Each value of the save by its place, less what may differ between two plays: the times, the id and the language.</summary>
    private static Dictionary<string, string> Fields(Data save, string[] rolled)
    {
        var fields = new Dictionary<string, string>();
        // The save is written out again as JSON first, so places follow the names in the file and
        // not those of the classes.
        Flatten(JsonNode.Parse(SaveJson.Write(save))!, "", fields);
        return fields.Where(field => !IsLoose(field) && !rolled.Any(field.Key.StartsWith)).ToDictionary();
    }

    private static Data ReadFile(GameDriver game)
    {
        // Reads from disk with the game's own password, so the comparison sees what the next start
        // would load.
        var file = new SaveFile(game.DataFolder, SaveFile.PlayerName, game.Settings.SavePassword);
        Assert.True(file.TryReadSave(out var save, out var fault), fault);
        return save;
    }

    /// <summary>
    /// Times are known by their value and not by their name: whatever parses as a date is left out.
    /// </summary>
    private static bool IsLoose(KeyValuePair<string, string> field) =>
        field.Key is ".etc.id" or ".etc.lng" || DateTime.TryParse(field.Value, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Builds the place on the way down: a card's count in a list becomes .KvList[3].count. Empty
    /// records and lists leave no entry.
    /// </summary>
    private static void Flatten(JsonNode? node, string place, Dictionary<string, string> fields)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (key, child) in record)
                {
                    Flatten(child, $"{place}.{key}", fields);
                }

                break;
            case JsonArray list:
                foreach (var (index, item) in list.Index())
                {
                    Flatten(item, $"{place}[{index}]", fields);
                }

                break;
            default:
                // Quotes are trimmed, so the text "5" and the number 5 count as the same; a null
                // is kept as a value of its own.
                fields[place] = node?.ToJsonString().Trim('"') ?? "null";
                break;
        }
    }

    /// <summary>Fells every foe with one blow, on a quest that counts kills.</summary>
    private static void Killer(Data save)
    {
        Saves.Mighty(save);
        // The first kill quest that asks for more than 20. With 2 already counted it stays open
        // for a while, so a kill that is lost from one file shows up in questVal.
        var quest = Tables.Project["quest"].Index().First(row => row.Item[0].Text == "kill" && row.Item[1].Int > 20);
        (save.etc.questLv, save.etc.questNm, save.etc.questVal) = (quest.Index, "kill", 2);
    }

    private static Moment StageBoss(Func<GameDriver, bool> isIn, Action<Data>? hero = null, bool late = false) => new(
        save =>
        {
            // Killer comes first, so that a hero such as Harmless has the last word on strength.
            Killer(save);
            hero?.Invoke(save);
            (save.stageData.challStage, save.stageData.clearStage, save.stageData.norKill) = (19, 19, 14);
        },
        game =>
        {
            game.Tap("GoToBoss");
            game.AnswerYes();
            // The late cases start near the end of the fall, where little time is left before its
            // outcome is settled.
            if (late)
            {
                LateInto(game, isIn);
            }
        },
        isIn,
        BackToNormal);

    private static Moment DarkBoss(Ending ending, Func<GameDriver, bool> isIn) => new(
        Killer,
        game =>
        {
            game.EnterDarkSchool();
            // The ending is arranged only once the boss stage has come. A hero set to die any
            // sooner might fall to the foes before it.
            game.RunUntil(() => game.Game.stageType == en_Stage.DARKBOSS, seconds: 40);
            game.Arrange(ending);
        },
        isIn,
        BackToNormal);

    private static Moment Sundo(Ending ending, Func<GameDriver, bool> isIn) => new(
        save =>
        {
            Killer(save);
            // Here the ending is arranged in the save, before the game starts, since nothing has
            // to be beaten on the way to the old master.
            Arrange(save, ending);
            // The hit points are set to the full amount for level 3, so the fight starts from the
            // same state in both games.
            save.stageData.sundo = new Sundo { lv = 3, curHp = new SundoLevel(3).BossHp };
        },
        game => game.EnterSundo(),
        isIn,
        BackToNormal);

    private static Moment Tournament(Ending ending, Func<GameDriver, bool> isIn) => new(
        Contender,
        game =>
        {
            game.EnterTournament();
            var panel = game.Game.ui_BossDun;
            // Waits for the death of the foe before the captain: with the count starting at 0,
            // Targets - 2 is the last but one. Only the captain's fight then gets the arranged
            // ending.
            game.RunUntil(() => panel.curTargetNum == TournamentEntry.Targets - 2 && game.Game.ma_Stage.monObj!.dmg.isDead);
            game.Arrange(ending);
        },
        isIn,
        BackToNormal);

    private static void Contender(Data save)
    {
        Killer(save);
        // Exactly the stages that the first entry asks for, so that the tournament is open.
        save.stageData.clearStage = new TournamentEntry(0).StagesNeeded;
    }

    /// <summary>The tenth of a second between an ad's end and its grant.</summary>
    private static Moment Ad(Action<Data> prepare, Action<GameDriver> offer, bool isCovered = false) => new(
        prepare,
        game =>
        {
            offer(game);
            // The moment is recognised by the card being gone, which also holds before it appears.
            // Waiting for it here keeps the moment from being found too early. Sitting through
            // takes 0.2 s, twice the wait for the grant.
            game.RunUntil(() => game.IsShown(nameof(AdCard)));
        },
        game => !game.IsShown(nameof(AdCard)),
        game => game.Run(0.2),
        isCovered);

    private static void Offer(GameDriver game, string button)
    {
        game.Tap(button);
        game.AnswerYes();
    }

    /// <summary>Three entries won, so that the hourly prize is worth something, and a hero who fells nothing.</summary>
    private static void Champion(Data save)
    {
        // A harmless hero fells nothing while the hour passes, so no earnings of a fight mix with
        // the prize.
        Harmless(save);
        save.stageData.challStage = save.stageData.clearStage = 200;
        save.BossTourList[..3].ForEach(entry => (entry.isClear, entry.ticketAmount) = (true, "100"));
    }

    /// <summary>
    /// A foe that is dead but still enabled is falling; once it is disabled or gone the fall is
    /// over, which is what UntilFallen waits for.
    /// </summary>
    private static bool IsFoeFalling(GameDriver game) => game.Game.ma_Stage.monObj is { IsEnabled: true, dmg.isDead: true };

    /// <summary>
    /// IsDecided tells the fall that settles the fight from that of a lesser foe on the way.
    /// </summary>
    private static bool IsDeciderFalling(GameDriver game) => game.Game.IsDecided && IsFoeFalling(game);

    /// <summary>
    /// The hero stays dead while the banner and the reward list are up, so both are ruled out to
    /// leave the fall alone.
    /// </summary>
    private static bool IsHeroFalling(GameDriver game) => game.Game.IsDecided && game.Game.ma_Stage.playerObj is { dmg.isDead: true }
        && !IsListShown(game) && !game.FindAll("Banner").Any();

    private static bool IsListShown(GameDriver game) => game.UI.ui_05.ui_Reward.IsShown;

    /// <summary>Most of a fall's 0.64 s.</summary>
    private static void LateInto(GameDriver game, Func<GameDriver, bool> fall)
    {
        game.RunUntil(() => fall(game));
        // Leaves about 0.09 s of the fall. The assertion after it fails if the fall is already
        // over, so the case cannot quietly test a later moment.
        game.Run(0.55);
        Assert.True(fall(game));
    }

    private static void UntilFallen(GameDriver game) => game.RunUntil(() => !IsFoeFalling(game));

    /// <summary>
    /// The return to the normal stage marks the end of banner and list, so whatever they grant has
    /// been given by then.
    /// </summary>
    private static void BackToNormal(GameDriver game) => game.RunUntil(() => game.Game.stageType == en_Stage.NOR, seconds: 30);
}
