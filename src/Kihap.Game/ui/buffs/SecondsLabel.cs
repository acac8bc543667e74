namespace Kihap.Game;

/// <summary>Shows a time left in minutes and seconds. It can be told every frame: it writes only when the second changes.</summary>
public sealed class SecondsLabel(Label label) : Component
{
    private int shown = -1;

    public static SecondsLabel On(Label label) => label.Node.Add(new SecondsLabel(label));

    public void Show(double seconds)
    {
        int whole = (int)Math.Max(0, seconds);
        if (whole != shown)
        {
            shown = whole;
            label.Text = Lib.FloatToTime(whole);
        }
    }
}
