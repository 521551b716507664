/*
 * Drains SDL's event queue into HostEvent values, one for each successful call. TryTake polls
 * until Translate yields something, and the caller repeats it until it returns false. Translate
 * picks the event's kind and converts pointer positions through the window, with ToKey and
 * ToModifiers reducing SDL's key data to the few values that the engine knows.
 */
using SDL;
using static SDL.SDL3;

namespace Tresk.Engine.Desktop;

/// <summary>Turns the window's events into the engine's.</summary>
internal static unsafe class WindowEvents
{
    /// <summary>
    /// False means that the queue is empty, not that an event was ignored; events without a
    /// translation are dropped on the way.
    /// </summary>
    public static bool TryTake(Window window, out HostEvent happened)
    {
        SDL_Event raw;
        while (SDL_PollEvent(&raw))
        {
            if (Translate(window, raw) is { } translated)
            {
                happened = translated;
                return true;
            }
        }

        happened = default;
        return false;
    }

    /// <summary>
    /// An arm whose condition fails falls through to null, so a right click or an unknown key
    /// yields nothing. Mouse button events carry no modifiers, hence SDL_GetModState, while key
    /// events bring their own. Maximizing also reports Resumed, so Resumed may come without a
    /// Paused before it.
    /// </summary>
    private static HostEvent? Translate(Window window, in SDL_Event raw) => raw.Type switch
    {
        SDL_EventType.SDL_EVENT_QUIT => new(HostEventKind.Quit),
        SDL_EventType.SDL_EVENT_LOW_MEMORY => new(HostEventKind.LowMemory),
        SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED => new(HostEventKind.Paused),
        SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED =>
            new(HostEventKind.Resumed),
        SDL_EventType.SDL_EVENT_MOUSE_MOTION =>
            new(HostEventKind.PointerMoved, window.ToPixels(raw.motion.x, raw.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            when raw.button.Button == SDLButton.SDL_BUTTON_LEFT => new(
                raw.button.down ? HostEventKind.PointerDown : HostEventKind.PointerUp,
                window.ToPixels(raw.button.x, raw.button.y),
                Modifiers: ToModifiers(SDL_GetModState())),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new(
            HostEventKind.Scrolled,
            window.ToPixels(raw.wheel.mouse_x, raw.wheel.mouse_y),
            new(raw.wheel.x, raw.wheel.y)),
        SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
            when ToKey(raw.key.key) is not Key.None and var key => new(
                raw.key.down ? HostEventKind.KeyDown : HostEventKind.KeyUp,
                Key: key,
                Modifiers: ToModifiers(raw.key.mod)),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new(HostEventKind.TextTyped, Text: raw.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => new(HostEventKind.TextComposing, Text: raw.edit.GetText() ?? ""),
        _ => null,
    };

    private static KeyModifiers ToModifiers(SDL_Keymod held)
    {
        // The shortcut key is Command on macOS and Ctrl elsewhere, so callers need not tell the
        // platforms apart.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // Each mask joins the left and right keys' bits, so the test is for any bit, not for the
        // whole mask: either Shift alone is enough. Other modifiers, such as Alt, are lost here.
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & shortcut) != 0 ? KeyModifiers.Shortcut : KeyModifiers.None);
    }

    /// <summary>
    /// Key codes follow the keyboard layout, not the physical position. A key missing here becomes
    /// None, for which Translate sends no key event, though the text it types still arrives as
    /// TextTyped.
    /// </summary>
    private static Key ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_D => Key.D,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_W => Key.W,
        SDL_Keycode.SDLK_X => Key.X,
        _ => Key.None,
    };
}
