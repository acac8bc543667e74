namespace Kihap.Game;

/// <summary>Writes the time left until a moment into a label. Call it every frame: it builds a text only once a second.</summary>
public sealed class Countdown(Label label, string prefix = "")
{
    private long? secondsShown;

    public void Show(DateTime end, DateTime now)
    {
        long seconds = (long)(end - now).TotalSeconds;
        if (seconds != secondsShown)
        {
            secondsShown = seconds;
            label.Text = prefix + Lib.TimeDiff(end, now);
        }
    }

    /// <summary>Shows a text in place of the time.</summary>
    public void Finish(string text = "") => (secondsShown, label.Text) = (null, prefix + text);
}
