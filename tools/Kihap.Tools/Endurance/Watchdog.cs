using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Kihap.Tools;

/// <summary>What must hold whatever the player does. Each check throws at the first thing that does not.</summary>
internal sealed partial class Watchdog(GameDriver game)
{
    private const double LongestLull = 45;
    private const double LongestTimedFight = 300;
    private const int ChecksPerSaveScan = 20;

    private int checks;
    private (int Kills, string? EnemyHp, string? HeroHp) battle;
    private double lastBlow;
    private double lastNormalStage;
    private string? statsAtEnd;
    private bool hadSave;

    /// <summary>In the main scene with nothing lying over the bottom bar.</summary>
    public bool IsInTheOpen => IsInMainScene && game.Reach(game.Find($"{nameof(UI_BTM)}/{UI_BTM.Keys[0]}")) != null;

    private bool IsInMainScene => game.World.Scenes.Name == SceneNames.Main;

    private SaveFile File => new(game.Folder, SaveFile.PlayerName, game.Settings.SavePassword);

    public static void Require([DoesNotReturnIf(false)] bool holds, string? fault)
    {
        if (!holds)
        {
            throw new InvalidOperationException(fault);
        }
    }

    public void Check()
    {
        Require(game.Errors.Count == 0, game.Errors.FirstOrDefault());
        WatchBattle();
        if (game.Save is { } save && ++checks % ChecksPerSaveScan == 0)
        {
            // The game may save at any moment, so what it holds must always be fit to load.
            string? fault = SaveChecker.FindFault(save);
            Require(fault is null, fault);
            var negative = NegativeNumber().Match(SaveJson.Write(save));
            Require(!negative.Success, $"A count is negative: {negative}");
            if (IsInMainScene)
            {
                CheckStatsFollowFromSave(game.Core);
            }
        }
    }

    public void WatchBattle()
    {
        double now = game.World.UnscaledTime;

        // A new player's first fight waits for the greeting to be confirmed.
        if (!IsInMainScene || game.Game.ma_Stage is not { playerObj: { } hero } stage)
        {
            lastBlow = lastNormalStage = now;
            return;
        }

        var seen = (game.Save.Dic_StatInfo["killenemy"], stage.monObj?.dmg.hp ?? battle.EnemyHp, hero.dmg.hp);
        lastBlow = seen == battle ? lastBlow : now;
        lastNormalStage = game.Game.stageType == en_Stage.NOR ? now : lastNormalStage;
        battle = seen;
        if (now - lastBlow > LongestLull || now - lastNormalStage > LongestTimedFight)
        {
            throw new InvalidOperationException($"The battle has stalled: {game.Game.stageType}, {game.Game.gameState}.");
        }
    }

    public void CheckPicture()
    {
        Require(!Texts.Missing.Any(), $"A text is missing: {Texts.Missing.FirstOrDefault()}");
        var blank = game.World.FindAll<Sprite>().FirstOrDefault(sprite => sprite is { SpriteName: not "", Artwork: null });
        Require(blank is null, $"A sprite is missing: {blank?.SpriteName}");
    }

    /// <param name="isSaved">The game has just had its chance to save, so nothing may be lost.</param>
    public void NoteEnd(bool isSaved)
    {
        (hadSave, statsAtEnd) = (File.Exists, null);

        // After the quit step the manager can only be had from its node. Until the main scene stands, the file is kept as it
        // was read, and what the start changed meanwhile is made again at the next one.
        var core = game.World.Root.InChildren<DataManager>().SingleOrDefault();
        if (isSaved && core is { IsSaveInPlay: true } && game.World.Root.InChildren<GameManager>().Any())
        {
            Require(File.ReadJson() == SaveJson.Write(core.playerData), "The file is not what the game held at its end.");
            statsAtEnd = StatsWithoutTimedBuffs(core);
        }
    }

    public void CheckStart()
    {
        lastBlow = lastNormalStage = 0;
        Require(game.Errors.Count == 0, game.Errors.FirstOrDefault());
        if (!hadSave)
        {
            return;
        }

        // A player who has only ever played offline is asked for a nickname first.
        game.SignIn();
        Require(!game.Core.isFirstOn, "The save was not loaded.");
        RequireSameStats(statsAtEnd, statsAtEnd is null ? null : StatsWithoutTimedBuffs(game.Core));
    }

    // Every visit to the title rebuilds the stats, so a bonus that a purchase got wrong would seldom last until a restart.
    private static void CheckStatsFollowFromSave(DataManager core)
    {
        string live = GameDriver.StatsDigest(core);
        var buffs = (core.isPowerUp, core.isTicketUp, core.isMoveUp);
        core.SetDiction();
        (core.isPowerUp, core.isTicketUp, core.isMoveUp) = buffs;
        core.SetInitBattleData();
        RequireSameStats(live, GameDriver.StatsDigest(core));
    }

    private static void RequireSameStats(string? before, string? rebuilt) =>
        Require(before == rebuilt, $"The stats were\n{before}\nbut the save gives\n{rebuilt}");

    // The title scene runs no timed buffs, and they may have run out in between.
    private static string StatsWithoutTimedBuffs(DataManager core)
    {
        if (!core.playerData.reward.isBuffPurchased && (core.isPowerUp || core.isMoveUp))
        {
            core.isPowerUp = core.isMoveUp = false;
            core.SetInitBattleData();
        }

        return GameDriver.StatsDigest(core);
    }

    [GeneratedRegex("""(\w+":|[\[,])"?-\d+""", RegexOptions.RightToLeft)]
    private static partial Regex NegativeNumber();
}
