namespace Kihap.Game;

/// <summary>The courier box, which hovers over the battlefield for a while and opens the delivery when tapped.</summary>
public sealed class DelObj : View
{
    private const double LifeSeconds = 20;
    private const double PulseScale = 1.2;

    private Node tr = null!;

    /// <summary>Seconds until the box leaves.</summary>
    public double totalTime { get; private set; }

    public bool isActive => IsShown;

    public void Open()
    {
        totalTime = LifeSeconds;
        myObj.Active = true;
        tr.KillTweens();
        tr.Scaled(1).TweenScale(PulseScale, 1).Looped();
    }

    /// <summary>Takes the box away and starts the wait for the next.</summary>
    public void OnDisableMe()
    {
        myObj.Active = false;
        tr.KillTweens();
        GameManager.Instance.ResetDelTimer();
    }

    protected override void Update(double delta)
    {
        if (isActive && (totalTime -= delta) <= 0)
        {
            OnDisableMe();
        }
    }

    protected override IElement Layout() =>
        Pressable(Area(tr = Picture(120, "courier_box").Node), ClickBox).Sized(112).At(Anchor.TopRight, -92, -212).Hidden();

    protected override void OnBuilt() => Node.Order = Depth.Hud;

    private static void ClickBox() => UI.ui_03.OpenDel();
}
