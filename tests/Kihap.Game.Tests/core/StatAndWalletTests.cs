/*
 * Plays a real game through GameDriver and checks the numbers in Core and Save behind growth,
 * battle, chances and currency. xUnit builds a new instance for each test, so each starts from a
 * fresh game, which Dispose closes. Growth tests go through AssertAdds, which changes the save,
 * has Core rebuild its totals and compares the bonus of each STAT. The other tests set dic_Stats
 * or the save directly and then call Core or Lib.
 */
namespace Kihap.Game.Tests;

public sealed class StatAndWalletTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Play();

    private DataManager Core => game.Core;
    private Data Save => game.Save;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EverySourceOfGrowthAddsToItsStat()
    {
        var club = Tables.Project["startdata"]["club"];
        // Pairs stat names with amounts by position. The row is grade 2 of the first group in
        // name_2, the same piece that Dic_Club_1[0][2] buys below.
        var rug = club["stat"].Select(name => name.Stat).Zip(club[club["name_2"][0].Text]["stat"][2].Texts);
        var outfit = DataManager.AvatarStats.Zip(Tables.Project["avartarstat"]["stat"][3].Texts);
        var (card, member) = (Save.KvList[7], Save.memberList[1]);

        // Changes pile up from step to step, since AssertAdds takes a new baseline each time. The
        // gains are arguments, so they are read before the change runs.
        AssertAdds(() => Save.Dic_Club_1[0][2].isPurchsed = true, [.. rug]);
        AssertAdds(() => Save.AvList[3].isOpen = true, [.. outfit]);
        AssertAdds(() => Save.colList[4].isOpen = true, (Save.colList[4].stat, Save.colList[4].curVal));
        AssertAdds(() => Save.roomList[9].isOpen = true, (Save.roomList[9].stat, Save.roomList[9].curVal));
        // The card is still closed, so its power counts at once while the DARKTIME 9 must not.
        // Opening it in the next step then adds the 9 alone.
        AssertAdds(() => (card.power, card.stNm, card.stVal) = ("70", STAT.DARKTIME, "9"), (STAT.POWER, "70"));
        AssertAdds(() => card.isOpen = true, (STAT.DARKTIME, "9"));
        AssertAdds(() => Save.enchant.ar_PowerPer = "2000", (STAT.POWER, "2000"), (STAT.HP, "2000"));
        AssertAdds(() => (Save.SandList[1].isPurchase, Save.SandList[1].lv) = (true, 3), (STAT.HP, "12000"));
        AssertAdds(() => (member.bonusPer, member.stVal) = ("5", "6"), (STAT.HP, "5"), (member.bonusStat, "6"));

        // A restart has only the save to rebuild from, so an equal digest shows that no bonus
        // lived in memory alone.
        var before = game.StatsDigest();
        game.Restart();
        Assert.Equal(before, game.StatsDigest());
    }

    [Fact]
    public void BattleStatsTakeTheBonusFirstAndTheBuffSecond()
    {
        Save.stat = new Stat { power = "1000", hp = "200", criticalRatio = "150", criPower = "5000" };
        Save.stat.moveSpeed = Save.stat.atkSpeed = "10000";
        Save.KvList[0].equip_Power = "1000";
        Core.dic_Stats = new() { [STAT.CRIPOWER] = "5000", [STAT.ATKSPEED] = "2500" };
        Core.isPowerUp = Core.isMoveUp = true;

        // Everything must be set before this call, as it is the one expected to bring btStat and
        // the slots up to date. POWER has no entry yet, so it also covers adding to a missing key.
        Core.UpdateStat(STAT.POWER, "5000");

        // Speeds count in ten-thousandths: attack 10000 with a 2500 bonus gives 1.25, and the move
        // buff lifts 1.0 to 1.1. btStat keeps power at 3000 without the power buff, while the
        // slots hold 3000 x 1.1 = 3300, and twice that for a critical.
        Assert.Equal(new Battle("3000", "200", 1.5f, "5000", 1.25f, 1.1f), Core.btStat);
        Assert.All(Save.eq_List, slot => Assert.Equal(("3300", "6600"), (slot.power, slot.criPower)));
    }

    [Fact]
    public void AnyBonusIsFeltAndNoneLeavesAValueAlone()
    {
        (STAT Stat, string Bonus, Func<object> Read, object Without, object With)[] cases =
        [
            (STAT.ENEMYHPDOWN, "1", () => Core.GetNorEnemyHp("1"), "1", "0"),
            (STAT.DARKENEMYHPDOWN, "2500", () => Core.GetDarkBossEnemyHp("100"), "100", "75"),
            (STAT.SANDBAGCOUNT, "1050", () => Core.GetSandbagHit("60"), 60, 50),
            (STAT.SANDBAGCOUNT, "9000", () => Core.GetSandbagHit("60"), 60, 0),
            (STAT.DARKTIME, "250", () => Core.GetDarkTime(), 30f, 32.5f),
            (STAT.FOODUP, "1000", () => Core.GetFoodTicket("10"), "10", "11"),
            (STAT.GOLDBADGEUP, "1", () => Core.GetGoldBadge("1"), "1", "2"),
            (STAT.SUNDOATKPOWER, "5000", () => Core.GetSundoMinusDmgPer("1001"), "500", "1001"),
            (STAT.MEMBARSKILLRATIO, "500", () => Core.GetMemActiveRatio(), 10f, 15f),
            (STAT.INTERPAGEUPGRADERATIO, "7", () => Core.GetKvEnchantRatio(2, "10") + Core.GetKvEnchantRatio(3, "10"), "1010", "1710"),
        ];
        // The rows also fix rounding and limits: a bonus of 1 takes an enemy from 1 to 0 but a
        // badge from 1 to 2, and 9000 stops the sandbag hits at 0. In the last row the two results
        // are joined as text, so "1710" means that 2 gets the bonus and 3 does not.
        Assert.All(cases, bonus =>
        {
            // Totals must be emptied for each row, or the two SANDBAGCOUNT rows would add up to
            // 10050.
            Core.dic_Stats = [];
            Assert.Equal(bonus.Without, bonus.Read());
            Core.UpdateStat(bonus.Stat, bonus.Bonus);
            Assert.Equal(bonus.With, bonus.Read());
        });
    }

    [Fact]
    public void RollsComeOutAsOftenAsTheirChancesSay()
    {
        const int Rolls = 20000;
        double Percent(Func<bool> roll) => Enumerable.Range(0, Rolls).Count(_ => roll()) * 100.0 / Rolls;
        Core.dic_Stats = new() { [STAT.DARKPAGEDROP] = "1500" };

        // Over 20000 rolls the standard deviation is about 0.07 points at 1% and 0.28 at 20%, so
        // both tolerances leave more than three deviations for chance.
        Assert.Equal(1, Percent(Core.GetBookCheck), 0.3);
        Assert.Equal(20, Percent(Core.CheckDarkPageDrop), 1.0);
        // The weights add up to 90, and index 0 is expected at 20: its own 10 plus the 10 missing
        // from 100, not 10 out of 90.
        Assert.Equal(20, Percent(() => Lib.GetGachaNum([10, 20, 60]) == 0), 1.0);
        Assert.Equal((0, 100), (Percent(() => Lib.TrueFalsePer(0)), Percent(() => Lib.TrueFalsePer(100))));
    }

    [Fact]
    public void EachCurrencyHasABalanceOfItsOwnThatStopsAtZero()
    {
        string[] kinds = ["gold", "badge", "ticket", "darkbadge", "darkticket", "redbadge", "vip", "dscroll"];
        var heard = new List<string>();
        EventManager.StartListening(Channel.UI, (_, message) => heard.Add(message));
        foreach (var (index, kind) in kinds.Index())
        {
            // Paying 150 comes first, so a balance that went below zero would end short of the
            // amount gained next. Each kind gains a different amount, which exposes two kinds
            // sharing one balance.
            Core.PayReward(kind, "150");
            Core.GetReward(kind, $"{100 + index}");
            Assert.True(Core.IsPossibleToPay(kind, $"{100 + index}"));
            Assert.False(Core.IsPossibleToPay(kind, $"{101 + index}"));
        }

        var r = Save.reward;
        Assert.Equal(
            "100 101 102 103 104 105 106 107",
            string.Join(' ', r.gold, r.badge, r.ticket, r.darkBadge, r.darkTicket, r.redBadge, r.vip, r.darkEntranceScroll));
        // Sixteen calls pay or gain, yet eight messages are expected: one per kind for the pair.
        Assert.Equal(Enumerable.Repeat(Message.BottomReward, 8), heard);
    }

    [Fact]
    public void PagesAndDarkBooksAreOnlyGainedAndUnknownKeysChangeNothing()
    {
        Core.GetReward("piece_2", "3");
        Core.GetReward("book_4", "2");
        Assert.Equal((3, 2), (Save.PieceList[2], Save.bookList[4].count));
        // Three pieces are held, so the refusal comes from the kind of key and not from a lack of
        // them.
        Assert.False(Core.IsPossibleToPay("piece_2", "1"));

        // Comparing the whole save as JSON catches a stray change in any saved field. "Gold" is
        // among the unknown keys because keys are case-sensitive.
        var before = SaveJson.Write(Save);
        Core.PayReward("piece_2", "1");
        Core.GetReward("piece_4", "1");
        Core.GetReward("Gold", "1");
        Core.UpdateAchive("unheard of", 1);
        Core.UpdateExStat("unheard of", 1);
        Assert.Equal(before, SaveJson.Write(Save));
    }

    [Fact]
    public void ADailyCounterStopsAtItsTargetAndTheLifetimeOneDoesNot()
    {
        var target = Tables.Project["achive"]["dailyval"]["killenemy"][0].Int;

        // With a target of 100 the daily counter goes 99, 104, 104 and the lifetime one 99, 104,
        // 109. The limit is tested before adding, so the step that crosses the target counts in
        // full.
        Array.ForEach([target - 1, 5, 5], kills => Core.UpdateAchive("killenemy", kills));

        Assert.Equal((target + 4, target + 9), (Save.DailyMission["killenemy"], Save.Mission["killenemy"]));
    }

    private void AssertAdds(Action change, params (STAT Stat, string Amount)[] gains)
    {
        // Takes in every STAT, so a change that leaks into a stat not listed in the gains fails
        // too.
        var expected = Enum.GetValues<STAT>().ToDictionary(stat => stat, Core.Bonus);
        foreach (var (stat, amount) in gains)
        {
            expected[stat] = Lib.PlusBiginteger(expected[stat], amount);
        }

        change();
        // The change writes save fields directly, so the totals must be rebuilt before they are
        // read.
        Core.SetDiction();
        Assert.Equal(expected, Enum.GetValues<STAT>().ToDictionary(stat => stat, Core.Bonus));
    }
}
