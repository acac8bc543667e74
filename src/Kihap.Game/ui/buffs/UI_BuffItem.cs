namespace Kihap.Game;

/// <summary>A running buff in the bar. Its icon's name, sent on the battle's channel, removes it without running its action.</summary>
public sealed class UI_BuffItem : View
{
    public const double Side = 50;

    private const double InfinitySize = 40;

    private Sprite icon = null!;
    private Sprite iconFront = null!;
    private Label lb_Time = null!;
    private SecondsLabel timeLeft = null!;
    private double totalTime;
    private double curTime;
    private bool isInfinite;
    private Action? action;

    public void Open(string iconName, double endTime, bool isInfinite, Action? ac)
    {
        (totalTime, curTime, this.isInfinite, action) = (endTime, 0, isInfinite, ac);
        icon.SpriteName = iconFront.SpriteName = iconName;
        iconFront.FillAmount = 0;
        if (isInfinite)
        {
            (lb_Time.Text, lb_Time.FontSize) = ("∞", InfinitySize);
        }
        else
        {
            timeLeft.Show(endTime);
        }
    }

    protected override IElement Layout() => Glass(
        icon = Picture(40),
        iconFront = Area().Sized(40).Add(new Sprite { Fill = FillKind.Clockwise, Color = Theme.Dimmer }),
        timeLeft = SecondsLabel.On(lb_Time = Caption(size: 18).Sized(Side + 4, 52).At(Anchor.Centre, up: -22))).Sized(Side);

    protected override void OnCreate() => Listen(Channel.Game, Listner);

    protected override void Update(double delta)
    {
        if (isInfinite)
        {
            return;
        }

        curTime += delta;
        iconFront.FillAmount = curTime / totalTime;
        timeLeft.Show(totalTime - curTime);
        if (curTime >= totalTime)
        {
            action?.Invoke();
            RemoveThis();
        }
    }

    private void Listner(Node sender, string message)
    {
        if (message == icon.SpriteName)
        {
            RemoveThis();
        }
    }

    private void RemoveThis() => Node.InParents<UI_CoolTimeCon>()?.RemoveMyChild(Node);
}
