/*
 * Plays single fights and checks their rules: rewards, stage progress, the order of slots, damage,
 * the master's blows and the members' skills. A test shapes the save before the game starts,
 * begins a fight through the Fights helpers, runs until a state is reached, then compares the save
 * and the messages overheard. Overhear records only from its call onwards, so it has to come
 * before the event under test. Spar swaps the enemy's health for an endless one when a test needs
 * many blows in one fight.
 */
namespace Kihap.Game.Tests;

public sealed class FightTests
{
    [Fact]
    public void ANewPlayerFillsTheGaugeBeatsTheBossAndMovesOn()
    {
        using var game = GameDriver.Play();
        game.RunUntil(() => game.Save.stageData.norKill == UI_Top.GetTotalVal(), 300);
        Saves.Mighty(game.Save);
        // The game is already running when the save is strengthened, so the battle data has to be
        // set up again from it.
        game.Core.SetInitBattleData();

        game.Tap("GoToBoss");
        game.AnswerYes();
        game.WaitForCurtain();
        // A boss stands at one and a half times the size of a normal enemy, whose scale is checked
        // as 1 after the win.
        Assert.Equal((StageManager.GetBossHp(0), 1.5), (game.Enemy.dmg.hp, game.Enemy.Node.Scale.X));
        game.UntilBackToNormal();

        Assert.Equal((1, 1, 0), (game.Save.stageData.challStage, game.Save.stageData.clearStage, game.Save.stageData.norKill));
        Assert.Equal((StageManager.GetHp(1), 1), (game.Enemy.dmg.totalHp, game.Enemy.Node.Scale.X));
        Assert.Equal(StageManager.GetCurrentStageName(en_Stage.NOR), game.UI.ui_Top.lb_Stage.Text);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Stage 3 was cleared before, so winning it again changes nothing. Winning 9 at the frontier
    /// opens 10. Stage 299 is the last: its win raises the cleared count to 300, but the hero stays
    /// on 299.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 3, 7)]
    [InlineData(9, 9, 10, 10)]
    [InlineData(299, 299, 299, 300)]
    [InlineData(299, 300, 299, 300)]
    public void ABossOpensTheNextStageOnceAndPaysFivefoldWithoutBonuses(int stage, int cleared, int nextStage, int nextCleared)
    {
        using var game = GameDriver.Play(save =>
        {
            Saves.Mighty(save);
            save.reward.isBuffPurchased = true;
            (save.stageData.challStage, save.stageData.clearStage) = (stage, cleared);
        });

        game.Begin(en_Stage.BOSS);
        game.UntilBackToNormal();

        Assert.Equal((nextStage, nextCleared), (game.Save.stageData.challStage, game.Save.stageData.clearStage));
        // The mission counts newly cleared stages, so it gets 1 at the frontier and 0 for a
        // repeated win.
        Assert.Equal(nextCleared - cleared, game.Save.Mission["stage"]);
        // Five times the normal ticket is paid although the purchased buff is on, which shows that
        // the buff doesn't reach a boss's prize.
        Assert.Equal(Lib.TimesBiginteger(Tables.NormalStage["norticket"][stage].Text, "5"), game.Save.reward.ticket);
        // The look changes every ten stages by integer division: stage 3 gives club_0, 10 gives
        // club_1 and 299 gives club_29.
        Assert.Equal($"club_{nextStage / 10}", game.Enemy.sk.Rig.Name);
        Assert.Null(SaveChecker.FindFault(game.Save));
    }

    [Fact]
    public void AKillPaysAtTheBlowWithItsBonusesAndAPage()
    {
        using var game = GameDriver.Play(save =>
        {
            Saves.Mighty(save);
            save.Grant(STAT.PAGEDROPRATIO, "10000");
            save.reward.isBuffPurchased = true;
            (save.etc.questNm, save.etc.questVal) = ("kill", 0);
        });
        game.Core.dic_Stats[STAT.FOODUP] = "10000";
        var heard = game.Overhear(Channel.Damage);

        // Stops at the blow itself, while the enemy is still falling, so the rewards below must
        // already be in the save.
        game.RunUntil(() => game.Enemy.dmg.isDead);

        Assert.Equal([$"enemy_{StageManager.GetHp(0)}", "dead"], heard);
        // The food bonus and the purchased buff together make six times the table's ticket.
        Assert.Equal(Lib.TimesBiginteger(Tables.NormalStage["norticket"][0].Text, "6"), game.Save.reward.ticket);
        Assert.Equal(game.Core.GetGoldBadge(Tables.NormalStage["norbadge"][0].Text), game.Save.reward.badge);
        Assert.Equal((1, 1, 1), (game.Kills, game.Save.PieceList.Sum(), game.Save.Dic_StatInfo["piecenumber"]));
        Assert.Contains("0.00%", game.TextsOf(nameof(EnergyUi)));
        game.UntilBackToNormal();
        // The gauge and the quest are read only when the walk to the next enemy has begun, unlike
        // the rewards above.
        game.RunUntil(() => game.Game.gameState == GAMESTATE.MOVETOTARGET);
        Assert.Equal((1, 1), (game.Save.stageData.norKill, game.Save.etc.questVal));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 10)]
    public void TheOpenSlotsTakeTurnsWithinAFightAndFromOneToTheNext(bool killsAtOnce, int attackSpeed)
    {
        using var game = GameDriver.Play(save =>
        {
            Saves.Mighty(save);
            // A power of "1" keeps one enemy standing through several blows, so the turns pass
            // within a fight. With the mighty power each blow kills, so the turn must carry over
            // to the next enemy.
            save.stat.power = killsAtOnce ? save.stat.power : "1";
            save.stat.atkSpeed = $"{attackSpeed * Lib.Whole}";
            (save.eq_List[1].isOpen, save.eq_List[2].isOpen, save.eq_List[1].eq_Number) = (true, true, Counts.Cards - 1);
        });
        var slots = game.Overhear(Channel.SlotInUse);

        game.RunUntil(() => slots.Count == 5);

        Assert.Equal(["0", "1", "2", "0", "1"], slots);
        // The fifth use is slot 1, which was given the last card, so the hero must be playing that
        // card's animation.
        Assert.Equal(game.Save.KvList[^1].aniNm, game.Hero.sk.Animation);
    }

    [Theory]
    [InlineData(en_Stage.BOSS, false, "")]
    [InlineData(en_Stage.BOSS, true, "CRITICAL\n")]
    [InlineData(en_Stage.SUNDO, false, "DMG DOWN\n")]
    [InlineData(en_Stage.SUNDO, true, "CRITICAL\n")]
    public void AHitDealsItsSlotsPowerWhichTheMasterHalvesUnlessCritical(en_Stage type, bool isCritical, string heading)
    {
        using var game = GameDriver.Play(save => save.stat.criticalRatio = "0");
        // A chance of 0 or 100 takes luck out of the result.
        game.Core.btStat.criChance = isCritical ? 100 : 0;
        var slot = game.Save.eq_List[0];
        // A critical hit deals the slot's critical power against either enemy. Only a plain hit on
        // the master is reduced.
        var amount = isCritical ? slot.criPower : type == en_Stage.SUNDO ? game.Core.GetSundoMinusDmgPer(slot.power) : slot.power;
        game.Begin(type);
        game.Spar();

        game.RunUntil(() => game.Enemy.dmg.hp != Fights.Endless);

        // Spar set the enemy's health to Endless, so what is missing from it is the damage of the
        // first hit.
        Assert.Equal(amount, Lib.MinusBiginteger(Fights.Endless, game.Enemy.dmg.hp));
        Assert.Equal(heading + StringMoneyChanger.ToStringMoney(amount), game.World.FindAll<DmgFont>().Single().Text);
    }

    [Fact]
    public void TheMasterStrikesElevenTimesHarderEachTimeAndKeepsHisWounds()
    {
        using var game = GameDriver.Play(save => save.stat.hp = "5000");
        game.Core.btStat.hp = "5000";
        game.Begin(en_Stage.SUNDO);
        game.Spar();
        var master = game.Enemy.dmg;
        var heard = game.Overhear(Channel.Damage);

        game.UntilBackToNormal();

        // Each blow is eleven times the last: 100, 1100, then 12100. Of 5000 health, 3800 is left
        // before the third, so the message reports just 3800.
        Assert.Equal(["player_100", "player_1100", "player_3800"], heard.Where(message => message.StartsWith("player")));
        Assert.Equal((1, master.hp), (game.Save.stageData.sundo.lv, game.Save.stageData.sundo.curHp));
    }

    [Fact]
    public void TheDragonJoinsInFromTheThirdAttack()
    {
        using var game = WithMember(0, grade: 5, val: "5000");
        // The breath deals one and a half times the battle power, so a power of 100 gives 150.
        var breath = $"enemy_{Lib.DevideBiginteger(Lib.TimesBiginteger(game.Core.btStat.power, "3"), "2")}";
        var attacks = game.Overhear(Channel.SlotInUse);
        var hits = game.Overhear(Channel.Damage);
        game.Spar();

        game.RunUntil(() => game.Hero.drObj.isActivated);
        Assert.Equal(3, attacks.Count);
        game.RunUntil(() => !game.Hero.drObj.isActivated);
        Assert.Equal(6, game.Sounds.Count(sound => sound == "dragon_atk"));
        Assert.Equal(5, hits.Count(hit => hit == breath));

        // It must not go on hitting the enemy that a change of stage took away.
        game.Begin(en_Stage.BOSS);
        // Cleared after the change of stage, so that hits from the sparring fight don't count.
        hits.Clear();
        game.UntilFight();
        game.RunUntil(() => game.Game.gameState == GAMESTATE.MOVETOTARGET);
        Assert.Empty(hits);
    }

    [Fact]
    public void TheScientistsBuffLastsByHerGradeAndNeverSticks()
    {
        using var game = WithMember(1, grade: 3, val: "2500");
        var plain = game.Hero.GetCriChance();
        game.Spar();

        game.RunUntil(() => game.Hero.isStActive);
        var start = game.World.Time;
        // The member's val of "2500" is in hundredths of a percent, so it adds 25 to the chance.
        Assert.Equal(plain + 25, game.Hero.GetCriChance());
        Assert.Contains(game.World.FindAll<Sprite>(), sprite => sprite.SpriteName == "cri_img");
        game.RunUntil(() => !game.Hero.isStActive);
        Assert.Equal(40, game.World.Time - start, 0.05);

        game.RunUntil(() => game.Hero.isStActive);
        // Opening the members again in the middle of the buff must take the bonus back, not leave
        // it in the chance for good.
        game.Hero.OpenMember();
        Assert.Equal(plain, game.Hero.GetCriChance());
    }

    /// <summary>
    /// Opens one member, by index, with a grade and a skill value. In the tests above index 0
    /// brings the dragon and 1 the scientist.
    /// </summary>
    private static GameDriver WithMember(int index, int grade, string val) => GameDriver.Play(save =>
    {
        save.Grant(STAT.MEMBARSKILLRATIO, "10000");
        (save.memberList[index].isOpen, save.memberList[index].gradeLv, save.memberList[index].val) = (true, grade, val);
    });
}
