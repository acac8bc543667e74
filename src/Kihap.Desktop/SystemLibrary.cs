using System.Runtime.InteropServices;

namespace Kihap.Desktop;

/// <summary>
/// A library that the Linux build takes from the system rather than carrying it, with the package that holds it on each system
/// that the README names. The README's Linux row lists the same packages.
/// </summary>
/// <param name="File">The file's name up to its version, or with the one version that is taken.</param>
public sealed record SystemLibrary(string Kind, string File, string Debian12, string Ubuntu2204, string Ubuntu2404)
{
    /// <summary>The package of Mesa's drivers, which the OpenGL library loads by a name of the graphics card's.</summary>
    public const string OpenGlDriver = "libgl1-mesa-dri";

    /// <summary>Mesa's part of the OpenGL library, which that library loads only as it opens a window, and does not name.</summary>
    public const string MesaGlx = "libGLX_mesa.so.0";

    public static readonly SystemLibrary Icu = new("ICU", "libicuuc.so", "libicu72", "libicu70", "libicu74");

    public static IReadOnlyList<SystemLibrary> All { get; } =
    [
        Same("OpenGL", "libGL.so.1", "libgl1"),
        Same("OpenGL", MesaGlx, "libglx-mesa0"),
        Same("X11", "libX11.so.6", "libx11-6"),
        Same("X11", "libXext.so.6", "libxext6"),
        Same("X11", "libXcursor.so.1", "libxcursor1"),
        Same("X11", "libXi.so.6", "libxi6"),
        Same("X11", "libXrandr.so.2", "libxrandr2"),
        Icu,
        Icu with { File = "libicui18n.so" },
        Icu with { File = "libicudata.so" },
        Same("fontconfig", "libfontconfig.so.1", "libfontconfig1"),
        new("OpenSSL", "libssl.so", "libssl3", "libssl3", "libssl3t64"),
        new("OpenSSL", "libcrypto.so", "libssl3", "libssl3", "libssl3t64"),
    ];

    /// <summary>Where each system has it, in the words of the advice: "libssl3 on Debian 12 and Ubuntu 22.04, ...".</summary>
    public string Packages
    {
        get
        {
            (string System, string Package)[] each = [("Debian 12", Debian12), ("Ubuntu 22.04", Ubuntu2204), ("Ubuntu 24.04", Ubuntu2404)];
            var byPackage = each.GroupBy(one => one.Package).ToArray();
            return byPackage.Length == 1
                ? $"{Debian12} on Debian and Ubuntu"
                : string.Join(", ", byPackage.Select(group => $"{group.Key} on {string.Join(" and ", group.Select(one => one.System))}"));
        }
    }

    /// <summary>The library of the system that the loader's report is about, by the name it gives, where it is one of these.</summary>
    /// <param name="library">The library that was asked for.</param>
    /// <param name="reason">The loader's reason, which begins with the file that failed where that is another one.</param>
    public static (SystemLibrary Library, string File)? Find(string? library, string reason)
    {
        int colon = reason.IndexOf(": ", StringComparison.Ordinal);
        foreach (string? named in new[] { colon < 0 ? null : Path.GetFileName(reason[..colon]), library })
        {
            if (All.FirstOrDefault(known => named?.StartsWith(known.File, StringComparison.Ordinal) == true) is { } found)
            {
                return (found, named!);
            }
        }

        return null;
    }

    /// <summary>Loads each file, which stays loaded for whatever loads it next.</summary>
    /// <exception cref="StartupException">One cannot be loaded: the first is named, with the loader's reason and its package.</exception>
    public static void Require(params string[] files)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        foreach (string file in files)
        {
            try
            {
                NativeLibrary.Load(file);
            }
            catch (DllNotFoundException e)
            {
                throw new StartupException(LoadFailure.Describe(e), e);
            }
        }
    }

    /// <summary>The line that tells the player what to install.</summary>
    public string Unloadable(string file, string reason) =>
        $"the system's {Kind} library {file} could not be loaded ({reason}); install its package, {Packages}.";

    private static SystemLibrary Same(string kind, string file, string package) => new(kind, file, package, package, package);
}
