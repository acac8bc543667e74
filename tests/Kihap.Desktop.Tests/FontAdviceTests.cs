/*
 * Checks which font advice is given for each system. On Linux it depends on the text of the
 * os-release file, including the ID_LIKE line; an unknown or empty one gets general advice.
 */
using System.Runtime.InteropServices;

namespace Kihap.Desktop.Tests;

public sealed class FontAdviceTests
{
    public static TheoryData<string, string, string> Systems => new()
    {
        { "Windows", "", "Settings, Time & language" },
        { "OSX", "", "Font Book" },
        { "Linux", "ID=debian\nVERSION_ID=\"12\"\n", "apt install fonts-noto-cjk" },
        { "Linux", "NAME=\"Ubuntu\"\nID=ubuntu\nID_LIKE=debian\n", "apt install fonts-noto-cjk" },
        { "Linux", "ID=\"rocky\"\nID_LIKE=\"rhel centos fedora\"\n", "dnf install google-noto-sans-cjk-fonts" },
        { "Linux", "ID=arch\n", "pacman -S noto-fonts-cjk" },
        { "Linux", "ID=gentoo\n", "from your system's packages" },
        { "Linux", "", "from your system's packages" },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void NamesWhatToInstallOnTheSystemItRunsOn(string system, string osRelease, string advice)
    {
        // OSPlatform's own names are in capitals, so "Windows" is passed as "WINDOWS".
        string message = FontAdvice.For(OSPlatform.Create(system.ToUpperInvariant()), osRelease);
        Assert.StartsWith("no Korean or Japanese font was found; ", message);
        Assert.Contains(advice, message);
        // Apt must be named where the text mentions debian, and nowhere else.
        Assert.Equal(system == "Linux" && osRelease.Contains("debian"), message.Contains("apt"));
    }
}
