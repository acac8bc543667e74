using static Kihap.Tools.Curve;

namespace Kihap.Tools;

/// <summary>
/// The formulas behind the long tables. Change one, then run the <c>tables</c> command.
/// Stages, levels and cards count from 0; bonuses are in hundredths of a percent.
/// </summary>
public static class Balance
{
    // Normal stages. The boss has 16 times the HP and must fall in 30 seconds, so StageHp is the gate of progress.
    // It is fitted to the damage that the bot has at each stage; docs/balance.md says how.
    public static readonly Func<int, double> StageHp =
        Through((0, 150), (10, 14_000), (30, 1.1e6), (60, 1.6e7), (100, 2.1e8), (150, 5e9), (299, 1e13));

    public static readonly Func<int, double> StageTickets = Through((0, 15), (10, 400), (30, 3_500), (100, 45_000), (299, 4e5));
    public static readonly Func<int, double> StageBadges = Through((0, 5), (10, 40), (30, 300), (100, 10_000), (299, 1e6));

    /// <summary>The HP that a player is expected to have at a stage; the bosses that strike back are sized by it.</summary>
    public static readonly Func<int, double> ExpectedHp =
        Through((0, 200), (10, 1_500), (30, 20_000), (100, 600_000), (200, 1.5e7), (299, 1.2e8));

    // Cards.
    public static readonly Func<int, double> CardEquipPower = Growing(3_000, 1.11);
    public static readonly Func<int, double> CardEnchantPrice = Growing(10, 1.12);

    public static double CardEquipStep(int card) => CardEquipPower(card) / 20;

    public static double CardPowerStep(int card) => CardEquipPower(card) / 30;

    // Dark school: each level is as hard as one normal stage.
    public static readonly Func<int, double> DarkTickets = Growing(150, 1.24);
    public static readonly Func<int, double> DarkBadges = Growing(30, 1.76);

    public static double DarkHp(int level) => 0.7 * StageHp(DarkStage(level));

    public static double DarkBossHp(int level) => 12 * StageHp(DarkStage(level));

    public static double DarkBossPower(int level) => ExpectedHp(DarkStage(level)) / 10;

    // Sundo: the master fells anyone within half a minute, but the damage done to him carries over.
    public static readonly Func<int, double> SundoRedBadges = Growing(400, 1.8);

    public static double SundoHp(int level) => 20 * StageHp(2 + (level * 32));

    public static double SundoGold(int level) => 50 * (level + 1);

    // Tournament: an entry opens with the end of its chapter and is sized by that chapter's last stage.
    public static int TourUnlock(int entry) => 10 * (entry + 1);

    public static double TourHp(int entry, int fight) => (fight == 5 ? 24 : 4 + fight) * StageHp(TourUnlock(entry) - 1);

    public static double TourPower(int entry) => ExpectedHp(TourUnlock(entry) - 1) / 25;

    public static double TourTickets(int entry) => 15 * StageTickets(TourUnlock(entry) - 1);

    public static double TourEnchantPrice(int entry) => 60 * StageBadges(TourUnlock(entry) - 1);

    public static double TourGold(int entry) => 200 + (30 * entry);

    public static double TourScrolls(int entry) => 2 + (entry / 10);

    // Sandbags: the likeliest page moves from the first kind to the fourth as the level rises.
    public static readonly Func<int, double> SandbagPrice = Growing(200, 3.3);

    public static double SandbagPageWeight(int level, int kind) => Math.Exp(-Math.Pow(kind - (level / 10.0), 2) / 1.2);

    // Furniture: each grade of a group is dearer and stronger, and so is each later group.
    public static double FurniturePrice(int group, int grade) => 10 * Math.Round((10 + group) * Math.Pow(3.2, grade));

    public static double FurniturePower(int group, int grade) => 100 * Math.Round((5 + (group / 2)) * Math.Pow(4, grade));

    public static double FurnitureHp(int group, int grade) => 100 * Math.Round((5 + (group / 2)) * Math.Pow(3, grade));

    public static double FurnitureCriticalPower(int grade) => 300 * grade * grade;

    public static double FurnitureAttackSpeed(int grade) => 50 * Math.Max(0, grade - 1);

    public static double FurnitureMoveSpeed(int grade) => 100 * Math.Max(0, grade - 2);

    private static int DarkStage(int level) => 4 + (level * 15);
}
