namespace Kihap.Desktop.Tests;

/// <summary>A test that needs Xvfb, POSIX signals or bash.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Xvfb.";
}
