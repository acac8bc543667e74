namespace Kihap.Game;

/// <summary>The overlay of a timed run: the countdown, the hero's HP bar, and a reward that is paid exactly once.</summary>
public abstract partial class DungeonPanel : View
{
    /// <summary>How long a result banner stands alone before the run moves on.</summary>
    protected const double BannerSeconds = 1.2;

    private const double VeilFadeSeconds = 0.8;

    private int ticksShown;
    private bool hasEarned;
    private Action? unpaid;

    public bool isTimerOn { get; protected set; }

    /// <summary>Seconds left.</summary>
    public double curTimer { get; private set; }

    protected static UI_Top Hud => UI.ui_Top;

    protected static en_Stage StageType => GameManager.Instance.stageType;

    /// <summary>How often the countdown's text changes.</summary>
    protected virtual int TicksPerSecond => 1;

    public virtual void CloseMe()
    {
        isTimerOn = false;
        backObj.Active = myObj.Active = false;
    }

    protected void Begin(double seconds, string timerText)
    {
        hasEarned = false;
        SetTimer(seconds, timerText);
        blinkObj.Active = false;
        backObj.Active = myObj.Active = true;
        backObj.Alpha = 0;
        backObj.TweenAlpha(1, VeilFadeSeconds);
        playEn.SetUp(Core.btStat.hp);

        // The panel takes the place of the normal stage's controls at once; that stage's own set-up brings them back.
        Hud.norObj.Hidden();
        Hud.bossSlider.Hidden();
    }

    protected void SetTimer(double seconds, string text) => (curTimer, ticksShown, lb_Timer.Text) = (seconds, -1, text);

    /// <summary>Hears the course of the battle.</summary>
    protected abstract void Listenr(Node sender, string message);

    protected virtual string TimerText(double seconds) => Lib.FloatToTime(seconds);

    protected virtual void TimeOut() => GameManager.Instance.StateChanger(GAMESTATE.DARKTIMEOUT);

    /// <summary>Notes the run's payment, which is made when its list closes. A run earns only once.</summary>
    protected void Earn(Action payment)
    {
        if (!hasEarned)
        {
            (hasEarned, unpaid) = (true, payment);
        }
    }

    protected void ListReward(IReadOnlyList<string> kinds, IReadOnlyList<string> amounts, Action action) =>
        UI.ui_05.OpenReward(kinds, amounts, () =>
        {
            Settle();
            action();
        });

    /// <summary>A mode's screen shows the run's outcome if the player is looking at it, and never opens over another.</summary>
    protected static void RedrawIfChosen(UI_Content screen)
    {
        if (screen.IsShown)
        {
            screen.Open();
        }
    }

    // A figure swells rather than squeezes, so that it never reads smaller than its size.
    private const double Swell = 1.3;
    private const double Settling = 1.1;

    /// <summary>Swells a figure and lets it bounce back.</summary>
    protected static Sequence Bounce(IElement figure, double swell = Swell) => figure.Sequence()
        .Then(figure.Node.TweenScale(swell, 0.1).Eased(Ease.InBounce))
        .Then(figure.Node.TweenScale(1, 1).Eased(Ease.OutBounce));

    /// <summary>The same, but it takes a second longer to settle, and something can happen while the figure is at its largest.</summary>
    protected static Sequence BounceSlowly(IElement figure, Action? whileLarge = null) => figure.Sequence()
        .Then(figure.Node.TweenScale(Swell, 0.1).Eased(Ease.InBounce))
        .Call(() => whileLarge?.Invoke())
        .Then(figure.Node.TweenScale(Settling, 1).Eased(Ease.OutBounce))
        .Then(figure.Node.TweenScale(1, 1));

    protected override void Update(double delta)
    {
        if (!isTimerOn || GameManager.Instance.IsDecided)
        {
            return;
        }

        curTimer -= delta;
        int ticks = (int)(curTimer * TicksPerSecond);
        if (curTimer <= 0)
        {
            lb_Timer.Text = "0";
            isTimerOn = false;
            TimeOut();
        }
        else if (ticks != ticksShown)
        {
            ticksShown = ticks;
            lb_Timer.Text = TimerText(curTimer);
        }
    }

    /// <summary>
    /// Pays what the run has earned. The game manager also has it run before any saving: the run's progress is in the save
    /// already, so its reward must be too.
    /// </summary>
    internal void Settle()
    {
        var payment = unpaid;
        unpaid = null;
        payment?.Invoke();
    }
}
