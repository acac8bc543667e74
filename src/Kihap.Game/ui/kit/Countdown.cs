namespace Kihap.Game;

/// <summary>Writes the time left into a label. Call it every frame: it builds a text only once a second.</summary>
public sealed class Countdown(Label label, string prefix = "")
{
    private long? secondsShown;

    /// <summary>In hours, minutes and seconds, after the days if there are any.</summary>
    public void Show(DateTime end, DateTime now)
    {
        if (IsNewSecond((end - now).TotalSeconds))
        {
            label.Text = prefix + Lib.TimeDiff(end, now);
        }
    }

    /// <summary>In minutes and seconds.</summary>
    public void Show(double seconds)
    {
        if (IsNewSecond(seconds))
        {
            label.Text = prefix + Lib.FloatToTime(Math.Max(0, (long)seconds));
        }
    }

    /// <summary>Shows a text in place of the time.</summary>
    public void Finish(string text = "") => (secondsShown, label.Text) = (null, prefix + text);

    private bool IsNewSecond(double seconds)
    {
        bool isNew = (long)seconds != secondsShown;
        secondsShown = (long)seconds;
        return isNew;
    }
}
