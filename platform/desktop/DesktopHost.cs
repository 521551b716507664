using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Tresk.Engine.Desktop;

/// <summary>Runs the engine in a native window.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    // Less than the sleep that the system can be trusted to keep to.
    private static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(2);

    private readonly Window _window;
    private readonly GlRenderer _renderer;
    private readonly PosixSignalRegistration[] _signals;
    private volatile bool _quitSignalled;

    /// <summary>Opens the window and completes the profile with the facts of this machine.</summary>
    /// <exception cref="WindowException">The window cannot be opened.</exception>
    public DesktopHost(string title, Vector2Int size, HostProfile profile) : this(title, size, () => profile)
    {
    }

    /// <summary>
    /// Opens the window, then asks for the profile and completes it; so the profile can be made while the window opens.
    /// </summary>
    /// <exception cref="WindowException">The window cannot be opened.</exception>
    public DesktopHost(string title, Vector2Int size, Func<HostProfile> profile)
    {
        _signals = [QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGINT)];
        _window = new Window(title, size);
        try
        {
            var given = profile();
            _renderer = new GlRenderer(_window, Path.Combine(given.StateFolder, "shaders"));
            Profile = Machine.Describe(given);
        }
        catch
        {
            _window.Dispose();
            Array.ForEach(_signals, signal => signal.Dispose());
            throw;
        }
    }

    /// <summary>The platform that this process really runs on.</summary>
    public static RunningPlatform NativePlatform => OperatingSystem.IsWindows() ? RunningPlatform.Windows
        : OperatingSystem.IsMacOS() ? RunningPlatform.MacOS
        : RunningPlatform.Linux;

    public HostProfile Profile { get; }

    public TimeProvider Time => TimeProvider.System;

    public IRenderer Renderer => _renderer;

    public Vector2Int DisplaySize => _window.Size;

    public int RefreshRate => _window.RefreshRate;

    public NetworkReach Network =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReach.LocalArea : NetworkReach.None;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Runs frames until the application quits, drawing at the display's rate, then shuts the engine down.</summary>
    public void RunUntilQuit()
    {
        long drawnAt = 0;
        while (!Application.IsQuitting)
        {
            // What another thread finished, a load or a reply, is taken up at once rather than at the next tick, but
            // pictures keep to the display's rate: a frame that such work starts sooner draws only once the display
            // is due for one, since drawing on the processor takes milliseconds that the next load would wait for.
            long began = Stopwatch.GetTimestamp();
            var interval = TimeSpan.FromSeconds(1.0 / RefreshRate);
            bool draws = drawnAt == 0 || interval - Stopwatch.GetElapsedTime(drawnAt) <= Slack;
            FrameLoop.RunFrame(draws);
            if (draws)
                drawnAt = began;

            // Presenting waits for the display where the driver can; a hidden window or a software renderer does not.
            var spare = interval - Stopwatch.GetElapsedTime(drawnAt);
            if (spare > Slack)
                MainThread.WaitForWorkFromElsewhere(spare);
            WaitWhileInBackground();
        }

        FrameLoop.Shutdown();
    }

    public bool TryTakeEvent(out HostEvent happened)
    {
        if (!_quitSignalled)
            return WindowEvents.TryTake(_window, out happened);

        _quitSignalled = false;
        happened = new(HostEventKind.Quit);
        return true;
    }

    public void SetTextInput(Rect? area) => _window.SetTextInput(area);

    public void KeepAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warning($"Could not open {url}: {SDL_GetError()}");
    }

    public void Dispose()
    {
        _renderer.Finish();
        _window.Dispose();
        Array.ForEach(_signals, signal => signal.Dispose());
    }

    private void WaitWhileInBackground()
    {
        while (!Application.RunsInBackground
            && _window.IsMinimized
            && !_quitSignalled
            && !SDL_HasEvent((uint)SDL.SDL_EventType.SDL_EVENT_QUIT))
        {
            Thread.Sleep(100);
            SDL_PumpEvents();
        }
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        _quitSignalled = true;
    });
}
