/*
 * Counts taps on a full cover and closes it at the third. Each earlier tap starts a timer that
 * puts the count back to zero, and SetCount keeps the row of pips in step with the count.
 */
namespace Kihap.Game;

/// <summary>A cover that swallows taps until three come in quick succession. The game goes on under it.</summary>
public sealed class UI_Lock : Popup
{
    private const int TapsToUnlock = 3;
    private const double TapWindowSeconds = 3;

    private Plate[] pips = [];
    private int count;

    protected override bool IsModal => false;

    public override void Open()
    {
        base.Open();
        // A count left from an earlier opening must not shorten this one.
        SetCount(0);
    }

    public void ClickThis()
    {
        SetCount(count + 1);
        if (count < TapsToUnlock)
        {
            StartTimer();
            return;
        }

        // Ends the pending resets before closing, as the count has done its work.
        StopRoutines();
        CloseMe();
    }

    protected override IElement Layout()
    {
        pips = [.. Enumerable.Range(0, TapsToUnlock).Select(_ => Backing(Theme.Dusk, 16).Sized(32))];
        var message = Column(32, Picture(0, "lock_moon").Sized(380, 300), Figure(Texts.Get("option", "lockoff"), 30), Row(24, [.. pips]));
        return Pressable(Backing(Theme.Well, 0, Area(message)), ClickThis, showsFeedback: false);
    }

    private void StartTimer() => After(TapWindowSeconds, () => SetCount(0));

    private void SetCount(int taps)
    {
        count = taps;
        foreach (var (index, pip) in pips.Index())
        {
            // With a count of 2, the pips at 0 and 1 are yellow and the one at 2 is dusk.
            pip.Color = index < count ? Theme.Yellow : Theme.Dusk;
        }
    }
}
