namespace Kihap.Game;

/// <summary>The screen of a dungeon that is entered with a scroll.</summary>
/// <param name="counter">The achievement and the statistic that count this dungeon's runs.</param>
public abstract class DungeonScreen(string screenKey, string counter, int tutorialStep) : UI_Content(screenKey)
{
    private const string Fee = "1";

    protected static GameManager Battle => GameManager.Instance;

    protected static bool HasScroll => Wallet.IsPossibleToPay(Currency.Scroll, Fee);

    /// <summary>A button that shows the scroll it costs.</summary>
    protected static FaceButton ScrollButton(string face, Action onClick, string text) =>
        PushButton(face, onClick, Caption(text, 20), PayItem.Of(Fee, Currency.Scroll)).High(76);

    /// <summary>Asks the player, takes the scroll and starts the run. A run starts only from the normal stage.</summary>
    protected void Challenge(string title, string question, Action start)
    {
        if (!Battle.IsFieldFree || !RequireScroll())
        {
            return;
        }

        UI.ui_05.OpenYesPop(title, question, () =>
        {
            AudioManager.Instance.PlayBgm("dun");
            SpendScroll();
            start();
            ReSetUII();
            Battle.nwManger.UpdateTutorial(tutorialStep);
        });
    }

    /// <summary>Answers a press that needs a scroll, with the button sound or with a refusal.</summary>
    protected static bool RequireScroll()
    {
        if (!HasScroll)
        {
            RefuseLoudly("lackscroll");
            return false;
        }

        Play("btn");
        return true;
    }

    protected void SpendScroll()
    {
        Wallet.PayReward(Currency.Scroll, Fee);
        Core.UpdateAchive("usescroll", 1);
        Core.UpdateAchive(counter, 1);
        Core.UpdateExStat(counter, 1);
    }
}
