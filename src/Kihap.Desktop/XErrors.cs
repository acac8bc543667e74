using System.Globalization;
using System.Runtime.InteropServices;

namespace Kihap.Desktop;

/// <summary>
/// Xlib's own handlers of an X error, and of a lost connection, end the process at once, with a few lines on the error output and
/// nothing in the log, and without a save. The game's handlers keep the error instead. During the start the first one is kept, so
/// that a start that fails can say what happened: the X server refuses an OpenGL context so when the system's OpenGL driver cannot
/// be loaded. In play the first one stops the game, which then saves and says so; a lost connection is saved for on the spot.
/// </summary>
/// <remarks>Xlib calls them in the middle of one of its calls, so they make no request of their own.</remarks>
public static unsafe partial class XErrors
{
    private const string Library = "libX11.so.6";
    private const int TextLength = 256;

    /// <summary>The first request number of the extensions; those below are the core protocol's.</summary>
    private const int FirstExtensionRequest = 128;

    private static bool watching;
    private static volatile bool playing;
    private static Action? connectionLost;

    /// <summary>The first error that the X server reported during the start, in Xlib's words, and the request that it refused.</summary>
    public static string? First { get; private set; }

    /// <summary>Whether the X server reported an error once the window stood, which the game cannot go on after.</summary>
    public static bool Refused => refused != null;

    private static (nint Display, string Text, byte Request, byte Minor)? refused;

    /// <summary>Takes over from Xlib's handler of errors, for the process's whole life. SDL puts its own in place around its own requests.</summary>
    public static void Watch()
    {
        SetHandler(&Keep);
        watching = true;
    }

    /// <summary>
    /// The start is over: from now on an error stops the game, and a lost connection runs <paramref name="lost"/>. Until then Xlib's
    /// own handler tells of a lost connection, as the game has nothing to save.
    /// </summary>
    /// <param name="lost">What to do before Xlib ends the process, which it does as soon as this returns.</param>
    public static void Play(Action lost)
    {
        if (watching)
        {
            connectionLost = lost;
            SetConnectionHandler(&Lose);
            playing = true;
        }
    }

    /// <summary>The game's line for the first error in play, with the name of its request.</summary>
    /// <remarks>An extension's request is named by asking the X server, so this is for after Xlib's call, between two frames.</remarks>
    public static string Stopped()
    {
        var (display, text, request, minor) = refused ?? throw new InvalidOperationException("No error was reported in play.");
        bool core = request < FirstExtensionRequest;
        string? name = core ? DatabaseText(display, request.ToString(CultureInfo.InvariantCulture)) : Extension(display, request);
        string? part = core || name is null ? null : DatabaseText(display, $"{name}.{minor}");
        string named = name is null ? "" : $" ({string.Join(", ", new[] { name, part }.OfType<string>())})";
        return $"the X server refused a request of the game's: {text}{named}.";
    }

    /// <summary>The game's line for a connection that was lost.</summary>
    public const string ConnectionLost = "the connection to the X server was lost.";

    [UnmanagedCallersOnly]
    private static int Keep(nint display, ErrorEvent* error)
    {
        if (!playing)
        {
            First ??= Describe(display, error);
        }
        else
        {
            refused ??= (display, Describe(display, error), error->RequestCode, error->MinorCode);
        }

        return 0;
    }

    [UnmanagedCallersOnly]
    private static int Lose(nint display)
    {
        try
        {
            connectionLost?.Invoke();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The process ends as this returns, whatever happened; an exception must not cross into Xlib.
            Console.Error.WriteLine($"Kihap: {e.Message}");
        }

        return 0;
    }

    private static string Describe(nint display, ErrorEvent* error)
    {
        byte* text = stackalloc byte[TextLength];
        GetErrorText(display, error->ErrorCode, text, TextLength);
        return $"{Marshal.PtrToStringUTF8((nint)text)}, request {error->RequestCode}.{error->MinorCode}";
    }

    /// <summary>A request's name in Xlib's table of them, by its number or by its extension's name and number.</summary>
    private static string? DatabaseText(nint display, string request)
    {
        byte* name = stackalloc byte[TextLength];
        GetDatabaseText(display, "XRequest", request, "", name, TextLength);
        return Marshal.PtrToStringUTF8((nint)name) is { Length: > 0 } found ? found : null;
    }

    /// <summary>The extension whose requests have the number <paramref name="request"/>, as the X server tells.</summary>
    private static string? Extension(nint display, byte request)
    {
        int count;
        byte** names = ListExtensions(display, &count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                int major, firstEvent, firstError;
                if (QueryExtension(display, names[i], &major, &firstEvent, &firstError) != 0 && major == request)
                {
                    return Marshal.PtrToStringUTF8((nint)names[i]);
                }
            }

            return null;
        }
        finally
        {
            if (names != null)
            {
                FreeExtensionList(names);
            }
        }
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

    [LibraryImport(Library, EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetConnectionHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(Library, EntryPoint = "XGetErrorText")]
    private static partial int GetErrorText(nint display, int code, byte* buffer, int length);

    [LibraryImport(Library, EntryPoint = "XListExtensions")]
    private static partial byte** ListExtensions(nint display, int* count);

    [LibraryImport(Library, EntryPoint = "XQueryExtension")]
    private static partial int QueryExtension(nint display, byte* name, int* major, int* firstEvent, int* firstError);

    [LibraryImport(Library, EntryPoint = "XFreeExtensionList")]
    private static partial int FreeExtensionList(byte** names);

    [LibraryImport(Library, EntryPoint = "XGetErrorDatabaseText", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int GetDatabaseText(nint display, string name, string message, string fallback, byte* buffer, int length);
}
