namespace Kihap.Tools;

/// <summary>Spends scrolls, two in the dark school for each on the Master's Peak, from when the first stages are behind her.</summary>
public sealed class Dungeons(Hands hands) : Chore(hands)
{
    private const int FirstStage = 4;
    private const int RunsPerClimb = 3;

    // A fall and the walk to the next enemy.
    private const double SecondsBetweenEnemies = 3;

    private int runs;

    public override void Do()
    {
        if (Save.stageData.clearStage < FirstStage || Held(Currency.Scroll) == 0)
        {
            return;
        }

        if (++runs % RunsPerClimb == 0)
        {
            Hands.Open("sundo");
            Hands.Tap<UI_Sundo>(nameof(UI_Sundo.GoToSundo));
        }
        else
        {
            TapRow<UI_DarkItem>("dark", ChooseDarkLevel(), nameof(UI_DarkItem.ClickItem));
            Hands.Tap<UI_DarkSchool>(nameof(UI_DarkSchool.ClickChallenge));
        }

        Fight();
    }

    /// <summary>The newest level if she can win it, or else the one that pays best.</summary>
    private int ChooseDarkLevel()
    {
        int newest = Save.stageData.clearDarkStage;
        return BeatsBoss(newest) ? newest : Enumerable.Range(0, newest + 1).MaxBy(Yield);
    }

    private double Yield(int level)
    {
        double fight = Strength.SecondsToFell(Game.Core.GetDarkNorEnemyHp(Tables.Stage["dark"]["norstat"][level][0].Text));
        return Strength.Number(new DarkLevel(level).TicketsPerKill) * (BeatsBoss(level) ? 2 : 1) / (fight + SecondsBetweenEnemies);
    }

    private bool BeatsBoss(int level)
    {
        var boss = Tables.Stage["dark"]["bossstat"][level];
        return Strength.WinsDuel(Game.Core.GetDarkBossEnemyHp(boss[0].Text), boss[1].Text, boss[2].Float, FixedData.DARKBOSSTIME - 2);
    }
}
