/*
 * Shows one buff's icon with a shade and the time left. Open sets the duration and the action, and
 * Update counts the frames up to it, runs the action and removes the item. An endless buff skips
 * the count and goes only by message.
 */
namespace Kihap.Game;

/// <summary>A running buff in the bar. Its icon's name, sent on the battle's channel, removes it without running its action.</summary>
public sealed class UI_BuffItem : View
{
    public const double Side = 50;
    public const double EndlessSize = 40;

    private Sprite icon = null!;
    private Sprite iconFront = null!;
    private Label lb_Time = null!;
    private double totalTime;
    private double curTime;
    private bool isInfinite;
    private Action? action;

    /// <summary>
    /// Made on first use, because lb_Time exists only once Layout has run.
    /// </summary>
    private Countdown TimeLeft => field ??= new(lb_Time);

    /// <summary>
    /// Despite its name, endTime is a length in seconds, not a moment.
    /// </summary>
    public void Open(string iconName, double endTime, bool isInfinite, Action? ac)
    {
        (totalTime, curTime, this.isInfinite, action) = (endTime, 0, isInfinite, ac);
        icon.SpriteName = iconFront.SpriteName = iconName;
        iconFront.FillAmount = 0;
        if (isInfinite)
        {
            (lb_Time.Text, lb_Time.FontSize) = (RewardItem.Endless, EndlessSize);
        }
        else
        {
            TimeLeft.Show(endTime);
        }
    }

    protected override IElement Layout() => Glass(
        icon = Picture(40),
        iconFront = Area().Sized(40).Add(new Sprite { Fill = FillKind.Clockwise, Color = Theme.Dimmer }),
        lb_Time = Caption(size: 18).Sized(Side + 4, 52).At(Anchor.Centre, up: -22)).Sized(Side);

    protected override void OnCreate() => Listen(Channel.Game, Listner);

    protected override void Update(double delta)
    {
        if (isInfinite)
        {
            return;
        }

        curTime += delta;
        // The shade grows with the time spent: 225 of 900 seconds fill a quarter, with 675 left on
        // the label.
        iconFront.FillAmount = curTime / totalTime;
        TimeLeft.Show(totalTime - curTime);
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

    /// <summary>
    /// Removal goes through the bar that holds the item; without such a parent nothing happens.
    /// </summary>
    private void RemoveThis() => Node.InParents<UI_CoolTimeCon>()?.RemoveMyChild(Node);
}
