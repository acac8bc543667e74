using Kihap.Game;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kihap.Desktop;

/// <summary>The window and its GL surface.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int PreferredHeight = 960;
    private const int SmallestHeight = 480;
    private const double MostOfScreen = 0.9;
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private const int IconSize = 128;
    private static readonly int[] IconSizes = [16, 32, 64, IconSize, 256];

    /// <summary>SDL reads it, on X only, but the bindings have no name for it.</summary>
    private const string XInput2Hint = "SDL_VIDEO_X11_XINPUT2";

    /// <summary>For Skia's own buffers. The renderer keeps and bounds its textures itself.</summary>
    private const long ScratchBytes = 4 << 20;

    private const SDL_WindowFlags OutOfSight =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private readonly Renderer renderer;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext gpu;
    private SKSurface? surface;
    private (int Width, int Height) surfaceSize;

    public GameWindow()
    {
        SDL_SetAppMetadata("Kihap", null as string, "kihap");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // On X, SDL's XInput2 path hears each button twice, from the device and from the pointer that it drives, and keeps the
        // first. A window manager holds the pointer's copy back while it looks at the click, so a press and release sent together
        // act twice. X's core events come once and carry all that the game reads. SDL_VIDEO_X11_XINPUT2=1 in the environment
        // still turns XInput2 on.
        SDL_SetHint(XInput2Hint, "0");
        // With no display SDL would fall back on a driver that shows nothing. It would as well without the X libraries that it
        // cannot do without, which it loads itself and does not name.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            SystemLibrary.Require("libX11.so.6", "libXext.so.6");
            throw new StartupException("there is no display to open a window on.");
        }

        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            XErrors.Watch();
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        int height = OpeningHeight();
        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow("Kihap", WidthFor(height), height, flags);
        gl = Handle == null ? null : SDL_GL_CreateContext(Handle);
        var functions = gl == null ? null : GRGlInterface.CreateOpenGl(GlFunction);
        gpu = (functions == null ? null : GRContext.CreateGl(functions)) ?? throw NoOpenGl(SDL_GetError());
        gpu.SetResourceCacheLimit(ScratchBytes);
        renderer = new Renderer(gpu) { Backdrop = Theme.Ink };
        SDL_SetWindowMinimumSize(Handle, WidthFor(SmallestHeight), SmallestHeight);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Names the system's OpenGL library, Mesa's part of it or its driver where that is what failed.</summary>
    private static StartupException NoOpenGl(string? error)
    {
        SystemLibrary.Require("libGL.so.1", SystemLibrary.MesaGlx);
        return new StartupException(XErrors.First is { } refused
            ? $"OpenGL is not available: the X server refused it ({refused}); if the system's OpenGL driver is missing, install its "
                + $"package, {SystemLibrary.OpenGlDriver} on Debian and Ubuntu."
            : $"OpenGL is not available: {error}");
    }

    /// <summary>False while it is minimised or wholly covered.</summary>
    public bool IsVisible => (SDL_GetWindowFlags(Handle) & OutOfSight) == 0;

    internal SDL_Window* Handle { get; }

    /// <summary>From screen points to the window's own coordinates, in which the pointer is reported.</summary>
    internal Affine Fit
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return Screen.FitInto(width, height);
        }
    }

    public void Draw(World world)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        if (surface == null || surfaceSize != (width, height))
        {
            surface?.Dispose();
            using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            (surface, surfaceSize) = (SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), (width, height));
        }

        renderer.Draw(world, surface.Canvas, width, height);
        gpu.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>The icon at 128 pixels with other sizes beside it, so that a system that picks one shows her face when small.</summary>
    public void SetIcon(Resources resources)
    {
        var bitmaps = IconSizes.Select(size => AppIcon.Render(resources, size)).ToArray();
        var surfaces = new SDL_Surface*[bitmaps.Length];
        for (var i = 0; i < bitmaps.Length; i++)
        {
            var bitmap = bitmaps[i];
            surfaces[i] = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        }

        var main = surfaces[Array.IndexOf(IconSizes, IconSize)];
        foreach (var other in surfaces)
        {
            if (other != main)
            {
                SDL_AddSurfaceAlternateImage(main, other);
            }
        }

        SDL_SetWindowIcon(Handle, main);
        foreach (var surface in surfaces)
        {
            SDL_DestroySurface(surface);
        }

        foreach (var bitmap in bitmaps)
        {
            bitmap.Dispose();
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        surface?.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    // Asked for EGL's own entry points, a GLX driver answers with stubs that crash.
    private static nint GlFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    private static int OpeningHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        double wanted = PreferredHeight * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        return (int)(SDL_GetDisplayUsableBounds(display, &usable) ? Math.Min(wanted, usable.h * MostOfScreen) : wanted);
    }
}
