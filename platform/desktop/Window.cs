/*
 * Opens an SDL window with its OpenGL context and answers for its size, pixel density and refresh
 * rate. The constructor starts SDL's video, states what context it wants, and then creates window
 * and context, which Dispose takes down in reverse. SDL measures in points from the top while the
 * engine uses pixels from the bottom; ToPixels converts one way and SetTextInput the other.
 */
using SDL;
using static SDL.SDL3;

namespace Tresk.Engine.Desktop;

/// <summary>A resizable, high-DPI-aware window with an OpenGL 3.3 core context.</summary>
public sealed unsafe class Window : IDisposable
{
    /// <summary>
    /// Stands in when the display's mode is unknown or reports a rate below 1.
    /// </summary>
    private const int FallbackRefreshRate = 60;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    /// <exception cref="WindowException">There is no display, or it has no OpenGL 3.3.</exception>
    public Window(string title, Vector2Int size)
    {
        StartVideo();
        // SDL reads these attributes when it creates the window and the context, so setting them
        // later would have no effect.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        _window = SDL_CreateWindow(title, size.X, size.Y,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        // A failed window gives a null context too, so the one check below covers both steps and
        // SDL_GetError tells which went wrong.
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
            throw new WindowException($"Cannot open a window with OpenGL 3.3: {SDL_GetError()}");

        // Applies to the current context, which SDL_GL_CreateContext has just set, and makes
        // Present wait for the display's refresh.
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>The client area in pixels.</summary>
    public Vector2Int Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new(width, height);
        }
    }

    public int RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode is not null && mode->refresh_rate >= 1
                ? FloatMath.RoundToInt(mode->refresh_rate)
                : FallbackRefreshRate;
        }
    }

    public bool IsMinimized => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>
    /// SDL answers 0 on failure; 1 then keeps the division in SetTextInput from dividing by zero.
    /// </summary>
    private float PixelsPerPoint => SDL_GetWindowPixelDensity(_window) is > 0 and var density ? density : 1;

    public void Present() => SDL_GL_SwapWindow(_window);

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        // Shuts SDL down for the whole process, so it comes last and nothing may use SDL
        // afterwards.
        SDL_Quit();
    }

    /// <summary>From the system's points, counted from the top, to pixels counted from the bottom.</summary>
    internal Vector2 ToPixels(float x, float y) => new(x * PixelsPerPoint, Size.Y - y * PixelsPerPoint);

    /// <summary>
    /// Null ends text input. Otherwise the area's top edge becomes its distance from the window's
    /// top in points: with a density of 2 and a height of 1200 pixels, an area whose YMax is 140
    /// starts at (1200 - 140) / 2 = 530.
    /// </summary>
    internal void SetTextInput(Rect? area)
    {
        if (area is not { } pixels)
        {
            SDL_StopTextInput(_window);
            return;
        }

        var corner = new Vector2(pixels.X, Size.Y - pixels.YMax) / PixelsPerPoint;
        var size = pixels.Size / PixelsPerPoint;
        var points = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(_window, &points, 0);
        SDL_StartTextInput(_window);
    }

    private static void StartVideo()
    {
        // Set before SDL_Init, which would otherwise install handlers that turn an interrupt such
        // as Ctrl+C into a quit event.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        // Tells SDL that the program draws the text being composed itself, from the editing
        // events.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        // Lets the click that brings the window to the front also arrive as a button event.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);

        // Without a display SDL falls back to drivers that draw for nobody.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new WindowException(
                "Cannot open a window: there is no display (is DISPLAY or WAYLAND_DISPLAY set?).");
    }
}
