/*
 * Carries input from SDL to the world and the world's state back to SDL, once for each call of
 * Pump. Handle first turns the queued events into calls on the world or its input, with pointer
 * positions taken back through the window's fit. Pump then compares focus, pointer shape and
 * screen saver with what SDL was last told, and calls SDL only where they differ. Events come
 * first so that what they change shows in the same call.
 */
using SDL;
using static SDL.SDL3;

namespace Kihap.Desktop;

/// <summary>Hands the window's events to the world, and the world's wishes (keyboard, pointer shape, screen saver) back.</summary>
internal sealed unsafe class WindowInput(World world, GameWindow window)
{
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private TextInput? typingInto;
    private bool showsHand;
    /// <summary>
    /// Null until the first Pump, which equals neither true nor false, so that call sets the screen
    /// saver whichever way the world wants it.
    /// </summary>
    private bool? keepsAwake;

    /// <summary>Sleeps until an event comes, or for <paramref name="longest"/>.</summary>
    public static void WaitForEvent(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)longest.TotalMilliseconds);

    public void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Handle(e);
        }

        FollowKeyboardFocus();
        if (showsHand != world.Input.IsOverControl)
        {
            // The two values differ here, so flipping this one makes them equal.
            showsHand = !showsHand;
            SDL_SetCursor(showsHand ? hand : SDL_GetDefaultCursor());
        }

        if (keepsAwake != world.Device.KeepScreenAwake)
        {
            keepsAwake = world.Device.KeepScreenAwake;
            _ = keepsAwake.Value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    /// <summary>
    /// Backspace repeats while it is held, but Space and Enter count only on the first press. Null
    /// makes Handle skip the key; typed characters arrive as text events instead.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_SPACE when !key.repeat => Key.Space,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !key.repeat => Key.Enter,
        _ => null,
    };

    private void Handle(SDL_Event e)
    {
        var input = world.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                world.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                world.BlinkFocus();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                input.PointerDown(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                input.PointerUp(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                input.KeyDown(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.TypeText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Fit leads from the screen to the window, so the pointer needs its inverse: under a fit that
    /// doubles, (200, 100) becomes (100, 50).
    /// </summary>
    private Vec2 ToScreen(float x, float y) => window.Fit.Inverse().Apply(new Vec2(x, y));

    private void FollowKeyboardFocus()
    {
        if (typingInto == world.Input.Focused)
        {
            return;
        }

        // Moving straight from one field to another skips the stop and only gives SDL the new
        // area.
        typingInto = world.Input.Focused;
        if (typingInto == null)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        // Tells the input method where to put its list of candidates.
        var field = window.Fit.Apply(typingInto.Node.ScreenBox);
        // The casts drop fractions, and the cursor is put at half the width: 301.8 wide gives 301,
        // with the cursor at 150.
        var area = new SDL_Rect { x = (int)field.MinX, y = (int)field.MinY, w = (int)field.Width, h = (int)field.Height };
        SDL_SetTextInputArea(window.Handle, &area, area.w / 2);
        SDL_StartTextInput(window.Handle);
    }
}
