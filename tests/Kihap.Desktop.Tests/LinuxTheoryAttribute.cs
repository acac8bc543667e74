namespace Kihap.Desktop.Tests;

/// <summary>Cases that need Xvfb, POSIX signals or bash.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Xvfb.";
}
