namespace Kihap.Engine;

/// <summary>What a world knows of the machine it runs on, and the little it may ask of it.</summary>
public sealed class Device
{
    public required string DataFolder { get; init; }

    /// <summary>The system's language as its two-letter code.</summary>
    public string Language { get; init; } = "en";

    public string AppVersion { get; init; } = typeof(Device).Assembly.GetName().Version!.ToString(3);
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public Func<bool> IsNetworkReachable { get; set; } = () => true;
    public Action<string> OpenPage { get; init; } = _ => { };
    public bool KeepScreenAwake { get; set; }
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The device's own local time.</summary>
    public DateTime Now => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);
}
