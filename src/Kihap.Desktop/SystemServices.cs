using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kihap.Desktop;

public static unsafe class SystemServices
{
    /// <summary>The two-letter code of the system's language, unless <paramref name="setting"/> names another.</summary>
    public static string Language(string setting)
    {
        if (setting != "")
        {
            return setting.ToLowerInvariant();
        }

        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string? preferred = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return preferred is null or "" or "C" or "POSIX" ? "en" : preferred.ToLowerInvariant();
    }

    /// <summary>Shows an error in a box of the system's own, for a program that has no console to write it in.</summary>
    public static void ShowError(string message) => ShowError(message, SdlBox, SystemBox.For(ThisSystem) ?? (_ => { }));

    private static OSPlatform ThisSystem =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    /// <summary>Shows the error in <paramref name="box"/>, or in <paramref name="fallback"/> where that cannot be shown.</summary>
    /// <param name="box">False where it showed nothing.</param>
    public static void ShowError(string message, Func<string, bool> box, Action<string> fallback)
    {
        try
        {
            if (box(message))
            {
                return;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // SDL is missing or damaged, which may be the very error to show.
        }

        fallback(message);
    }

    private static bool SdlBox(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Kihap", message, null);

    /// <summary>Opens a web page in the browser. Anything else, an unset address included, opens nothing.</summary>
    public static void OpenPage(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
        {
            SDL_OpenURL(page.AbsoluteUri);
        }
    }
}
