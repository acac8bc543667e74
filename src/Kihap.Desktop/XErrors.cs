using System.Runtime.InteropServices;

namespace Kihap.Desktop;

/// <summary>
/// Xlib's own handler of an X error ends the process at once, with a few lines on the error output and nothing in the log, and
/// without a save. The X server refuses an OpenGL context so when the system's OpenGL driver cannot be loaded. The game's handler
/// keeps the first error instead, so that a start that fails can say what happened.
/// </summary>
public static unsafe partial class XErrors
{
    private const string Library = "libX11.so.6";
    private const int TextLength = 256;

    /// <summary>The first error that the X server reported, in Xlib's words, and the request that it refused.</summary>
    public static string? First { get; private set; }

    /// <summary>Takes over from Xlib's handler, for the process's whole life. SDL puts its own in place around its own requests.</summary>
    public static void Watch() => SetHandler(&Keep);

    [UnmanagedCallersOnly]
    private static int Keep(nint display, ErrorEvent* error)
    {
        if (First is null)
        {
            byte* text = stackalloc byte[TextLength];
            GetErrorText(display, error->ErrorCode, text, TextLength);
            First = $"{Marshal.PtrToStringUTF8((nint)text)}, request {error->RequestCode}.{error->MinorCode}";
        }

        return 0;
    }

    /// <summary>Xlib's XErrorEvent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport(Library, EntryPoint = "XSetErrorHandler")]
    private static partial nint SetHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    [LibraryImport(Library, EntryPoint = "XGetErrorText")]
    private static partial int GetErrorText(nint display, int code, byte* buffer, int length);
}
