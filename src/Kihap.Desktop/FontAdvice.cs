using System.Runtime.InteropServices;

namespace Kihap.Desktop;

/// <summary>What to install for the Korean and Japanese texts, told in the terms of the system that the game runs on.</summary>
public static class FontAdvice
{
    private static readonly string[] OsReleaseFiles = ["/etc/os-release", "/usr/lib/os-release"];

    public static string ForThisSystem()
    {
        var system = OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
        string? osRelease = OsReleaseFiles.FirstOrDefault(File.Exists);
        return For(system, osRelease == null ? "" : File.ReadAllText(osRelease));
    }

    /// <param name="osRelease">The text of a Linux system's os-release file, which names its family.</param>
    public static string For(OSPlatform system, string osRelease)
    {
        string advice = system == OSPlatform.Windows
            ? "add Korean and Japanese as languages under Settings, Time & language, which brings their fonts"
            : system == OSPlatform.OSX
            ? "install Noto Sans CJK with Font Book"
            : Families(osRelease) switch
            {
                var family when family.Contains("debian") => "install Noto Sans CJK (sudo apt install fonts-noto-cjk)",
                var family when family.Contains("fedora") => "install Noto Sans CJK (sudo dnf install google-noto-sans-cjk-fonts)",
                var family when family.Contains("arch") => "install Noto Sans CJK (sudo pacman -S noto-fonts-cjk)",
                _ => "install Noto Sans CJK from your system's packages",
            };
        return $"no Korean or Japanese font was found; {advice}.";
    }

    // A derived system names the ones it follows under ID_LIKE, as Ubuntu names debian.
    private static string[] Families(string osRelease) =>
    [
        .. osRelease.Split('\n')
            .Select(line => line.Trim().Split('=', 2))
            .Where(pair => pair is ["ID" or "ID_LIKE", _])
            .SelectMany(pair => pair[1].Trim('"', '\'').Split(' ', StringSplitOptions.RemoveEmptyEntries)),
    ];
}
