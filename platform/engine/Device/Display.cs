namespace Tresk.Engine;

/// <summary>The system display, and the screen: the image that is drawn and then stretched over the display.</summary>
public static class Display
{
    public const int NeverSleep = -1;
    public const int SystemSleepTimeout = -2;

    private static Vector2Int _system;
    private static Vector2Int _screen;
    private static Vector2Int? _requested;

    public static int SystemWidth => _system.X;

    public static int SystemHeight => _system.Y;

    /// <summary>The screen's width in pixels.</summary>
    public static int Width => _screen.X;

    /// <summary>The screen's height in pixels.</summary>
    public static int Height => _screen.Y;

    public static Resolution Resolution => new(Width, Height, FrameLoop.Host.RefreshRate);

    /// <summary>
    /// Whether the screen fills the display. A window always is filled, so this only records the wish.
    /// </summary>
    public static bool FullScreen { get; set; }

    /// <summary>The orientation asked for, which may be <see cref="Orientation.AutoRotation"/>.</summary>
    public static Orientation RequestedOrientation { get; set; } = Orientation.AutoRotation;

    /// <summary>
    /// The orientation in force: the one asked for, or under automatic rotation that of the display's shape.
    /// </summary>
    public static Orientation Orientation => RequestedOrientation != Orientation.AutoRotation ? RequestedOrientation
        : SystemWidth >= SystemHeight ? Orientation.LandscapeLeft
        : Orientation.Portrait;

    /// <summary>
    /// Seconds until the display sleeps, <see cref="NeverSleep"/> or <see cref="SystemSleepTimeout"/>.
    /// </summary>
    public static int SleepTimeout
    {
        get;
        set
        {
            field = value;
            FrameLoop.Host.KeepAwake(value == NeverSleep);
        }
    } = SystemSleepTimeout;

    internal static Vector2 DisplayPixelsPerScreenPixel =>
        new(SystemWidth / (float)Width, SystemHeight / (float)Height);

    /// <summary>Gives the screen this size from the next frame on, until the display itself changes.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _requested = new(width, height);
        FullScreen = fullScreen;
    }

    internal static void FollowHost()
    {
        _screen = _requested ?? _screen;
        _requested = null;

        var size = FrameLoop.Host.DisplaySize;
        size = new(Math.Max(size.X, 1), Math.Max(size.Y, 1));
        if (size != _system)
            _system = _screen = size;
    }
}
