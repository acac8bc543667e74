/*
 * Chooses, equips and places the next enemy for each type of stage. GameManager calls SetStage on
 * READY; the method for that type reads progress and tables, fills the HUD and hands the stats to
 * Deploy. Deploy places the enemy, sets monObj and readies the hero, then goes through
 * SetReadyFight to Approach, which starts the walk and, outside the normal stage, the clock. A
 * tournament whose fights are used up deploys nobody and reports its win instead. Hit points and
 * power stay decimal strings throughout.
 */
namespace Kihap.Game;

// The next enemy of each type of stage.
public sealed partial class StageManager
{
    /// <summary>The fight of a tournament entry against its captain, the only one who strikes back.</summary>
    public const int LastTournamentFight = 5;

    /// <summary>
    /// Also the stride of the face numbers in ClubFace, so the face pictures must come in runs of
    /// this length.
    /// </summary>
    private const int LooksPerClub = 5;
    private const double BossScale = 1.5;
    private const string BossHpFactor = "16";
    private const string SundoPower = "100";
    private const float SundoCooldown = 5;

    /// <summary>
    /// Worked out once for the whole table, as each stage's power depends on the one before. A
    /// stage index must be from 0 to Counts.Stages - 1.
    /// </summary>
    private static readonly string[] Powers = PowerCurve("100");
    private static readonly string[] BossPowers = PowerCurve("50");

    public static string GetHp(int stage) => Tables.NormalStage["norhp"][stage].Text;

    /// <summary>
    /// The factor applies after Core has adjusted the normal enemy's hit points: if those come to
    /// 1000, the boss has 16000.
    /// </summary>
    public static string GetBossHp(int stage) => Lib.TimesBiginteger(Core.GetNorEnemyHp(GetHp(stage)), BossHpFactor);

    public static string GetPower(int stage) => Powers[stage];

    public static string GetBossPower(int stage) => BossPowers[stage];

    public void SetStage(en_Stage type)
    {
        switch (type)
        {
            case en_Stage.NOR:
                SetNorStage();
                break;
            case en_Stage.BOSS:
                SetBossStage();
                break;
            case en_Stage.DARKNOR:
                SetDarkNor();
                break;
            case en_Stage.DARKBOSS:
                SetDarkBoss();
                break;
            case en_Stage.SUNDO:
                SetSundo();
                break;
            case en_Stage.BOSSTOUR:
                SetBossTourStage();
                break;
        }
    }

    /// <summary>Runs <paramref name="then"/> after the ready intro, or at once on a stage that has none.</summary>
    public void SetReadyFight(Action then)
    {
        // The tournament is left out, so its fights follow one another without an intro.
        if (Director.stageType is en_Stage.BOSS or en_Stage.DARKBOSS or en_Stage.SUNDO)
        {
            // Must be active before SetReady, because ReadyFight ignores the end of its animation
            // while disabled. It hides itself after calling back.
            readyFight.Node.Active = true;
            readyFight.SetReady(then);
        }
        else
        {
            then();
        }
    }

    /// <summary>A fifth more with each stage.</summary>
    private static string[] PowerCurve(string first)
    {
        var powers = new string[Counts.Stages];
        for (var stage = 0; stage < powers.Length; stage++)
        {
            // The growth compounds: from 100 the next stages have 120 and 144.
            powers[stage] = stage == 0 ? first : Lib.CalPercentToString(powers[stage - 1], "2000");
        }

        return powers;
    }

    /// <summary>
    /// Clubs and looks both count from 0: club 2 with look 3 gives mface_13.
    /// </summary>
    private static string ClubFace(int club, int look) => $"mface_{look + LooksPerClub * club}";

    private void SetNorStage()
    {
        Hud.SetUp(en_Stage.NOR);
        AudioManager.Instance.PlayBgm("nor");
        // Lets the delivery timer in GameManager's Update count again after a tournament has
        // stopped it.
        Core.isReadyDel = true;
        // One look picks both the HUD face and the skin, so the two show the same enemy.
        var look = Lib.GetRanIntValue(0, LooksPerClub);
        var hp = Core.GetNorEnemyHp(GetHp(Progress.challStage));
        Hud.energyCon.SetNorEn(hp, ClubFace(Chapter, look));
        Deploy(PoolManager.Enemies, monStartPos, new(hp) { power = GetPower(Progress.challStage) }, $"mon_{look}");
    }

    private void SetBossStage()
    {
        Hud.BossOpen();
        var look = Lib.GetRanIntValue(0, LooksPerClub);
        var hp = GetBossHp(Progress.challStage);
        Hud.energyCon.SetNorEn(hp, ClubFace(Chapter, look));
        Deploy(PoolManager.Enemies, bossPos, new(hp) { coolTime = FixedData.BOSS_COOL, atkSpeed = FixedData.BOSS_ATKSPEED }, $"mon_{look}");
        // Has to follow Deploy, which is what sets monObj to this enemy.
        monObj!.Scaled(BossScale);
    }

    private void SetDarkNor()
    {
        Hud.SetUp(en_Stage.DARKNOR);
        // Column 0 holds the hit points; column 4 names both the HUD face and the skin.
        var row = Tables.Stage["dark"]["norstat"][Progress.curChallDark];
        var hp = Core.GetDarkNorEnemyHp(row[0].Text);
        Hud.energyCon.SetNorEn(hp, row[4].Text);
        Deploy("darknor", monStartPos, new(hp), row[4].Text);
    }

    private void SetDarkBoss()
    {
        var row = Tables.Stage["dark"]["bossstat"][Progress.curChallDark];
        var hp = Core.GetDarkBossEnemyHp(row[0].Text);
        Hud.energyCon.SetNorEn(hp, row[4].Text);
        // The attack speed is stored in hundredths, so 150 in the table becomes 1.5.
        var stats = new MonObj.str_Battle(hp) { power = row[1].Text, coolTime = row[2].Float, atkSpeed = row[3].Float / 100 };
        Deploy("darkboss", bossPos, stats, row[4].Text, strikesBack: true);
    }

    private void SetSundo()
    {
        Hud.SetUp(en_Stage.SUNDO);
        var sundo = Progress.sundo;
        // Levels count from 1 and table rows from 0. The bar's total comes from the table but what
        // is left comes from the save, so a wounded enemy returns with its wounds.
        Hud.energyCon.SetSundoEn(Tables.Stage["sundo"]["stat"][sundo.lv - 1][0].Text, sundo.curHp, "icon_sundo");
        Deploy("sundo", bossPos, new(sundo.curHp) { power = SundoPower, coolTime = SundoCooldown }, skin: "", strikesBack: true);
    }

    private void SetBossTourStage()
    {
        var (entry, fight) = (Director.ui_BossDun.curChallNum, Director.ui_BossDun.curTargetNum);
        // Fights run from 0 to 5, the last being the captain's. At 6 the entry is won, and
        // returning here keeps the table from being read past its end.
        if (fight > LastTournamentFight)
        {
            Director.StateChanger(GAMESTATE.SUCBOSSTOUR);
            return;
        }

        AudioManager.Instance.PlayBgm("dun");
        // The delivery box belongs to the normal stage: an open one is put away, and its timer is
        // held while the tournament lasts.
        if (Director.delObj.isActive)
        {
            Director.delObj.OnDisableMe();
        }

        Core.isReadyDel = false;
        var table = Tables.Stage["bossbattle"];
        var isCaptain = fight == LastTournamentFight;
        var stats = new MonObj.str_Battle(table["hp"][entry][fight].Text);
        // Only the captain gets a power and a cooldown; the others keep the defaults of
        // str_Battle.
        stats = isCaptain ? stats with { power = table["power"][entry].Text, coolTime = 1 } : stats;
        // Here the fight number doubles as the look, so the members come in a fixed order: entry
        // 1, fight 2 shows mface_7.
        Hud.energyCon.SetNorEn(stats.hp, isCaptain ? $"bface_{entry}" : ClubFace(entry, fight));
        Deploy(PoolManager.Instance.MakeBossPool(entry), monStartPos, stats, $"mon_{fight}", strikesBack: isCaptain);
    }

    private void Deploy(string pool, Node place, MonObj.str_Battle stats, string skin, bool strikesBack = false) =>
        Deploy(PoolManager.Instance.GiveObj(pool), place, stats, skin, strikesBack);

    /// <summary>Places and arms the enemy, readies the hero, and sets her walking toward it.</summary>
    private void Deploy(Node enemy, Node place, MonObj.str_Battle stats, string skin, bool strikesBack)
    {
        Hud.bossSlider.Active = Director.stageType == en_Stage.NOR;
        enemy.SetParent(monPar);
        enemy.Position = place.Position;
        playerObj!.SetPlayer();
        monObj = enemy.Get<MonObj>();
        monObj.SetMon(strikesBack, stats, skin);
        // Must stay last. On a stage without an intro Approach runs at once, and it needs the hero
        // readied and the enemy armed.
        SetReadyFight(Approach);
    }

    private void Approach()
    {
        Director.StateChanger(GAMESTATE.MOVETOTARGET);
        // Sent after the intro, so the intro takes nothing from the fight's time. The normal stage
        // has no clock.
        if (Director.stageType != en_Stage.NOR)
        {
            Send(Channel.Game, Message.StartTime);
        }
    }
}
