using System.Globalization;

namespace Kihap.Game;

/// <summary>The game clock: set from the time endpoint at the start and whenever focus returns, and counted on in between.</summary>
public sealed class ServerTime : Component
{
    private const int FirstPlausibleYear = 2019;

    private bool bPaused;

    /// <summary>Local time. It starts from the device's, so that a game with no answer still keeps its days and cool-downs.</summary>
    public DateTime Now { get; set; } = World.Current.Device.Now;

    /// <summary>The last request gave no usable time.</summary>
    public bool offlineFlag { get; private set; }

    public void GetNetworkTime() => Requests.Current.Ask(OnlineServices.Current.Time.GetDateAsync, OnTimeReceived, _ => offlineFlag = true);

    public void OnPauseApp() => bPaused = true;

    public void OnFocusApp()
    {
        if (bPaused)
        {
            bPaused = false;
            GetNetworkTime();
        }
    }

    /// <summary>The low 32 bits with their bytes in the opposite order.</summary>
    public static uint SwapEndianness(ulong value) => System.Buffers.Binary.BinaryPrimitives.ReverseEndianness((uint)value);

    protected override void OnCreate() => GetNetworkTime();

    protected override void OnEnable() => Every(1, AddSecond, unscaled: true);

    protected override void OnFocus(bool focused)
    {
        if (focused)
        {
            OnFocusApp();
        }
        else
        {
            OnPauseApp();
        }
    }

    private void OnTimeReceived(string text)
    {
        if (!DateTime.TryParse(text.Replace("\"", ""), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time))
        {
            offlineFlag = true;
            return;
        }

        // A text with no zone is local time already.
        var local = time.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(time, World.Device.Clock.LocalTimeZone) : time;
        Now = DateTime.SpecifyKind(local, DateTimeKind.Local);
        offlineFlag &= Now.Year < FirstPlausibleYear;
    }

    private void AddSecond()
    {
        if (!bPaused)
        {
            Now = Now.AddSeconds(1);
        }
    }
}
