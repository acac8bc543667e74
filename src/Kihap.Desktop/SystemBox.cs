using System.Runtime.InteropServices;

namespace Kihap.Desktop;

/// <summary>The error boxes that the systems draw themselves, for where SDL is missing or shows none.</summary>
public static unsafe partial class SystemBox
{
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";

    /// <summary>The box of <paramref name="system"/>, or null where the log and the error output are all there is.</summary>
    public static Action<string>? For(OSPlatform system) =>
        system == OSPlatform.Windows ? Windows
        : system == OSPlatform.OSX ? Mac
        : null;

    public static void Windows(string message)
    {
        const uint errorIcon = 0x10;
        _ = MessageBoxW(0, message, "Kihap", errorIcon);
    }

    public static void Mac(string message)
    {
        const nuint stopAlertLevel = 0;
        nint header = CfString("Kihap"), text = CfString(message), ok = CfString("OK");
        try
        {
            // A timeout of 0 keeps the box until the player answers it, as Windows' does.
            _ = CFUserNotificationDisplayAlert(0, stopAlertLevel, 0, 0, 0, header, text, ok, 0, 0, out _);
        }
        finally
        {
            Release(ok);
            Release(text);
            Release(header);
        }
    }

    private static nint CfString(string text)
    {
        fixed (char* characters = text)
        {
            return CFStringCreateWithCharacters(0, characters, text.Length);
        }
    }

    private static void Release(nint value)
    {
        if (value != 0)
        {
            CFRelease(value);
        }
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFStringCreateWithCharacters(nint allocator, char* characters, nint count);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint value);

    [LibraryImport(CoreFoundation)]
    private static partial int CFUserNotificationDisplayAlert(
        double timeout, nuint flags, nint iconUrl, nint soundUrl, nint localizationUrl, nint header, nint message, nint defaultButton,
        nint alternateButton, nint otherButton, out nuint response);
}
