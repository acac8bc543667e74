/*
 * Forces the end of a timed fight at awkward moments: as the enemy or the hero falls, during the
 * curtain, or when the window closes. TimeOut changes the game state directly, so a test can place
 * it at an exact frame. ToDecidingEnemy brings the game to the enemy whose fall wins the fight,
 * and AssertOneResult then plays back to the normal stage and counts the results. That check
 * clears the recorded sounds at its end, so one game can serve for many fights.
 */
namespace Kihap.Game.Tests;

/// <summary>Every timed fight ends with exactly one result, however its last events fall.</summary>
public sealed class VerdictTests
{
    public static TheoryData<en_Stage> TimedFights => [en_Stage.BOSS, en_Stage.DARKBOSS, en_Stage.SUNDO, en_Stage.BOSSTOUR];

    [Theory]
    [MemberData(nameof(TimedFights))]
    public void TheEarlierOfTheKillingBlowAndTheTimeOutDecides(en_Stage type)
    {
        using var game = Champion();
        var outcomes = new HashSet<bool>();
        // Each pass fights anew and times out one frame later than the last, until the enemy has
        // left the field before the time-out. This covers the moments before the blow, during the
        // fall and just after it.
        for (var (frames, hasFallen) = (0, false); !hasFallen; frames++)
        {
            ToDecidingEnemy(game, type);
            // The boss is kept in a variable because game.Enemy reads whatever enemy the stage
            // holds at that moment.
            var (boss, kills) = (game.Enemy, game.Kills);
            game.Run(frames * game.FrameSeconds);
            var isWon = boss.dmg.isDead;
            hasFallen = !boss.IsEnabled;

            game.TimeOut();

            AssertOneResult(game, isWon);
            Assert.Equal(kills + (isWon ? 1 : 0), game.Kills);
            outcomes.Add(isWon);
        }

        // Both a win and a loss must have come up, or the sweep missed the killing blow.
        Assert.Equal(2, outcomes.Count);
    }

    [Fact]
    public void TheFallOfALesserEnemyNeverCancelsATimeOut()
    {
        using var game = Champion();
        game.Begin(en_Stage.BOSSTOUR);
        // The stage may have no enemy yet behind the curtain, and this pattern is simply false for
        // null.
        game.RunUntil(() => game.Stage.monObj is { dmg.isDead: true });

        game.TimeOut();

        AssertOneResult(game, isWon: false);
        // The tournament is still at its first fight, so the fall of that enemy didn't move it on.
        Assert.Equal(0, game.Game.ui_BossDun.curTargetNum);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFallenHeroLosesOnceAndDealsNoMoreDamage(bool timeRunsOutToo)
    {
        using var game = Champion();
        ToDecidingEnemy(game, en_Stage.SUNDO);

        game.Hero.dmg.TakeDamage(game.Hero.dmg.hp, isCritical: false, Damage.Player);
        // The hero is already dead, so this blow, enough to kill the master, must not turn the
        // loss into a win.
        game.Enemy.dmg.TakeDamage(game.Enemy.dmg.hp, isCritical: false, Damage.Dragon);
        if (timeRunsOutToo)
        {
            game.TimeOut();
        }

        AssertOneResult(game, isWon: false);
    }

    [Theory]
    [InlineData(en_Stage.BOSS, 1.5)]
    [InlineData(en_Stage.SUNDO, 0.3)]
    [InlineData(en_Stage.SUNDO, 1.5)]
    [InlineData(en_Stage.BOSSTOUR, 0.3)]
    [InlineData(en_Stage.BOSSTOUR, 1.5)]
    public void LeavingDuringTheCurtainTheIntroOrTheWalkStartsNothingMore(en_Stage type, double seconds)
    {
        using var game = Champion();
        var master = game.Save.stageData.sundo.curHp;
        game.Begin(type);
        game.Run(seconds);
        // Listening starts just before the time-out, so a start message heard later could only
        // come from the fight that was left.
        var heard = game.Overhear(Channel.Game);

        game.TimeOut();

        AssertOneResult(game, isWon: false);
        Assert.DoesNotContain(Message.StartTime, heard);
        Assert.Equal((0, master), (game.Kills, game.Save.stageData.sundo.curHp));
    }

    [Fact]
    public void ABossThatIsTooStrongOutlastsItsThirtySeconds()
    {
        using var game = GameDriver.Play(save => save.stageData.challStage = save.stageData.clearStage = 200);
        game.Begin(en_Stage.BOSS);
        game.WaitForCurtain();
        game.RunUntil(() => game.Game.gameState == GAMESTATE.MOVETOTARGET);
        var start = game.World.Time;

        game.RunUntil(() => game.Game.IsDecided);

        // The thirty seconds are measured from the start of the walk to the boss, not from the
        // first blow.
        Assert.Equal(30, game.World.Time - start, 0.05);
        AssertOneResult(game, isWon: false);
        Assert.Equal(200, game.Save.stageData.clearStage);
    }

    [Fact]
    public void ClosingTheWindowWhileABossFallsKeepsThePrize()
    {
        using var game = Champion();
        ToDecidingEnemy(game, en_Stage.SUNDO);
        game.RunUntil(() => game.Enemy.dmg.isDead);

        game.Restart();

        Assert.Equal((2, Tables.Stage["sundo"]["stat"][0][1].Text), (game.Save.stageData.sundo.lv, game.Save.reward.redBadge));
    }

    [Theory]
    [InlineData(en_Stage.DARKBOSS)]
    [InlineData(en_Stage.SUNDO)]
    public void ClosingTheWindowWhileTheHeroFallsSettlesTheLoss(en_Stage type)
    {
        using var game = GameDriver.Play(save =>
        {
            // The dark school has to be survived to reach its boss, so that run is arranged as a
            // win and turned into a death once the boss stage begins.
            Runs.Arrange(save, type == en_Stage.SUNDO ? Ending.Death : Ending.Win);
            save.stageData.sundo = new Sundo { lv = 3, curHp = new SundoLevel(3).BossHp };
        });
        if (type == en_Stage.SUNDO)
        {
            game.EnterSundo();
        }
        else
        {
            game.EnterDarkSchool();
            game.RunUntil(() => game.Game.stageType == en_Stage.DARKBOSS, seconds: 32);
            game.Arrange(Ending.Death);
        }

        game.RunUntil(() => game.Game.IsDecided, seconds: 60);
        var (kills, wounds) = (game.Game.ui_DarkInDun.curKill, game.Enemy.dmg.hp);
        // The hero is dead but still on the field, so the restart comes in the middle of his fall.
        Assert.True(game.Hero.dmg.isDead && game.Hero.IsEnabled);

        game.Restart();

        Assert.Equal(3, game.Held(Currency.Scroll));
        if (type == en_Stage.SUNDO)
        {
            Assert.Equal(Runs.Number(new SundoLevel(3).Consolation), game.Held(Currency.RedBadge));
            Assert.Equal(wounds, game.Save.stageData.sundo.curHp);
            // Shows that the master was hurt at all. Otherwise the equality above would hold even
            // if his wounds were lost.
            Assert.NotEqual(new SundoLevel(3).BossHp, wounds);
        }
        else
        {
            Assert.True(kills > 0);
            Assert.Equal(Runs.Number(new DarkLevel(0).TicketsPerKill) * kills, game.Held(Currency.DarkTicket));
        }
    }

    [Fact]
    public void OnlyTheLatestChangeOfStageIsSetUpEvenWhenItOvertakesTheFirst()
    {
        // Enters the game step by step, because the second change of stage must come half a second
        // into the main scene, while the first is still under way.
        using var game = new GameDriver();
        game.SignIn();
        (game.Save.etc.isPrologued, game.Core.isFirstOn) = (true, false);
        game.Tap("StartGame");
        game.RunUntil(() => game.World.Scenes.Name == SceneNames.Main);
        game.Run(0.5);

        game.Save.stageData.challStage = 25;
        game.Stage.ResetStage();
        game.Run(2);

        // Stage 25 gives club_2. A single enemy and a single hero show that the overtaken change
        // set up nothing of its own.
        Assert.Equal("club_2", Assert.Single(game.World.FindAll<MonObj>()).sk.Rig.Name);
        Assert.Equal(CHARSTATE.WALK, Assert.Single(game.World.FindAll<PlayerObj>()).curState);
    }

    private static GameDriver Champion() => GameDriver.Play(Saves.Mighty);

    private static void ToDecidingEnemy(GameDriver game, en_Stage type)
    {
        game.Begin(type);
        game.WaitForCurtain();
        // Only the tournament has lesser enemies to beat first. For the other types the condition
        // is true at once.
        game.RunUntil(() => type != en_Stage.BOSSTOUR || game.Game.ui_BossDun.curTargetNum == StageManager.LastTournamentFight);
        game.UntilFight();
    }

    private static void AssertOneResult(GameDriver game, bool isWon)
    {
        // Hears only what follows this call, so it must come right after the event that ends the
        // fight.
        var changes = game.Overhear(Channel.Game);
        game.UntilBackToNormal();

        Assert.Single(changes, Message.ChangeStage);
        // There are two losing sounds, and the prefix "lose" fits both. Exactly one result sound
        // may have played since the last clear.
        Assert.StartsWith(isWon ? "win" : "lose", Assert.Single(game.Sounds, sound => sound is "win" or "lose0" or "lose1"));
        Assert.NotEqual("0", game.Save.stageData.sundo.curHp);
        game.Sounds.Clear();
    }
}
