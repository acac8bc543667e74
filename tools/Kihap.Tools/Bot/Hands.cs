namespace Kihap.Tools;

/// <summary>All that the bot can do to the game: tap at a person's pace, and wait. The journal sees the result of each.</summary>
public sealed class Hands(GameDriver game, Journal journal)
{
    private const double SecondsPerTap = 0.3;
    private const double GlanceSeconds = 0.5;
    private const double PatienceSeconds = 300;

    public GameDriver Game => game;
    public Journal Journal => journal;

    public void Wait(double seconds)
    {
        journal.Observe();
        game.Run(seconds);
        journal.Observe();
    }

    /// <exception cref="TimeoutException">The game is stuck.</exception>
    public void WaitUntil(Func<bool> condition)
    {
        for (double waited = 0; !condition(); waited += GlanceSeconds)
        {
            if (waited > PatienceSeconds)
            {
                throw new TimeoutException($"The bot waited in vain at {journal.Played}.");
            }

            Wait(GlanceSeconds);
        }
    }

    public void Tap(Node control)
    {
        game.Tap(control);
        Wait(SecondsPerTap);
    }

    /// <summary>Taps a button of a view. Buttons are named after their handlers.</summary>
    public void Tap<TView>(string button, int index = 0) => Tap(game.Find($"{typeof(TView).Name}/{button}", index));

    /// <summary>Taps the first such button that is on show and live, and tells whether there was one.</summary>
    public bool TryTap<TView>(string button) => TryTap(game.FindAll($"{typeof(TView).Name}/{button}"));

    /// <summary>The same within one row of a list.</summary>
    public bool TryTapRow<TRow>(int number, string button)
        where TRow : UI_Item
    {
        var row = game.FindAll(typeof(TRow).Name).First(node => node.Get<TRow>().myNum == number);
        return TryTap(row.ActiveDescendants().Where(node => node.Name == button));
    }

    /// <summary>Taps such buttons until none is live.</summary>
    public void TapAll<TView>(string button)
    {
        while (TryTap<TView>(button))
        {
            DismissDialogs();
        }
    }

    public void Open(string screen)
    {
        if (game.UI.ui_02.curSubPop != screen)
        {
            game.OpenScreen(screen);
            Wait(2 * SecondsPerTap);
        }
    }

    public void Close<TPopup>() => Tap<TPopup>("Close");

    public void Agree() => Tap<UI_YesNoPop>("ClickCon");

    /// <summary>Takes every reward list, and declines whatever the game asks unprompted.</summary>
    public void DismissDialogs()
    {
        while (game.UI.ui_05.IsDimmed)
        {
            Tap(game.Find(game.UI.ui_05.ui_YesPop.IsShown ? $"{nameof(UI_YesNoPop)}/ClickClose" : $"{nameof(UI_Reward)}/Confirm"));
        }
    }

    private bool TryTap(IEnumerable<Node> controls)
    {
        var live = controls.FirstOrDefault(node => node.Get<Button>().Interactable);
        if (live != null)
        {
            Tap(live);
        }

        return live != null;
    }
}
