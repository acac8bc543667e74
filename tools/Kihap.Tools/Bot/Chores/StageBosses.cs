namespace Kihap.Tools;

/// <summary>Challenges the stage boss when she stands a chance, and buys the power boost when only that would get her past him.</summary>
public sealed class StageBosses(Hands hands) : Chore(hands)
{
    private const int PowerBuff = 0;
    private const double BuffFactor = 2;

    // The boss's half minute, and a little hope.
    private const double HopefulSeconds = 31;

    private static readonly TimeSpan Sulk = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan PatienceWithoutBuff = TimeSpan.FromMinutes(10);

    private TimeSpan nextTry;

    private double SecondsNeeded => Strength.SecondsToFell(StageManager.GetBossHp(Save.stageData.challStage));

    public override void Do()
    {
        var progress = Save.stageData;
        int cleared = progress.clearStage;
        if (cleared == Counts.Stages || progress.norKill < UI_Top.GetTotalVal() || Played < nextTry)
        {
            return;
        }

        bool isStuck = Played - Hands.Journal.Stages.LastStep > PatienceWithoutBuff;
        if (isStuck && !Game.Core.isPowerUp && SecondsNeeded < BuffFactor * HopefulSeconds && CanPay(Currency.Gold, BuffItem.Price))
        {
            BuyBuff(PowerBuff);
        }

        if (SecondsNeeded < HopefulSeconds)
        {
            Hands.Tap<UI_Top>(nameof(UI_Top.GoToBoss));
            Fight();
            nextTry = progress.clearStage > cleared ? Played : Played + Sulk;
        }
    }
}
