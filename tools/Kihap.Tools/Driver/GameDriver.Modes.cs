namespace Kihap.Tools;

// The ways into the dungeons.
public sealed partial class GameDriver
{
    /// <summary>Challenges the level that the dark school's screen has chosen.</summary>
    public void EnterDarkSchool() => Challenge("dark", $"{nameof(UI_DarkSchool)}/{nameof(UI_DarkSchool.ClickChallenge)}");

    public void EnterSundo() => Challenge("sundo", $"{nameof(UI_Sundo)}/{nameof(UI_Sundo.GoToSundo)}");

    /// <summary>Challenges the first entry that is open and not yet won.</summary>
    public void EnterTournament() => Challenge("bosstour", $"{nameof(UI_BossTour)}/{nameof(BossTourItem.ChallBossTour)}");

    public void WaitForReward(double seconds = 180) => RunUntil(() => UI.ui_05.ui_Reward.IsShown, seconds);

    /// <summary>Skips the wait for the courier box.</summary>
    public void CallCourier()
    {
        Game.totalTime = 0;
        RunUntil(() => Game.delObj.isActive);
    }

    public void OpenDelivery() => Tap($"{nameof(DelObj)}/ClickBox");

    private void Challenge(string screen, string button)
    {
        OpenScreen(screen);
        Tap(button);
        AnswerYes();
    }
}
