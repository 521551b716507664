using System.Reflection;

namespace Tresk.Engine;

/// <summary>Starts the engine on a host, runs its frames in their fixed order and shuts it down.</summary>
public static class FrameLoop
{
    private static IHost? _host;
    private static bool _paused;
    private static bool _halted;

    /// <summary>Raised once a frame after everything that changes the scene, for layout and dirty meshes.</summary>
    public static event Action? LayoutDue;

    public static IHost Host => _host ?? throw new InvalidOperationException("The engine has not been started.");

    internal static IHost? HostIfStarted => _host;

    /// <summary>
    /// Makes the calling thread the main thread and the assemblies' types, resources and load hooks known.
    /// </summary>
    public static void Start(IHost host, IEnumerable<Assembly> assemblies)
    {
        if (_host is not null)
            throw new InvalidOperationException("The engine can be started only once.");

        _host = host;
        MainThread.Claim();
        Clock.Start();
        Display.FollowHost();
        foreach (var assembly in assemblies)
            TypeCatalog.Register(assembly);
    }

    /// <summary>Runs the load hooks around the creation of the first scene's objects.</summary>
    public static void LoadFirstScene(Template? scene)
    {
        RunHooks(LoadMoment.BeforeFirstScene);
        if (scene is not null)
            Scene.Add(scene);
        RunHooks(LoadMoment.AfterFirstScene);
    }

    /// <summary>
    /// In the editor, freezes the scene after this frame until a key is pressed; elsewhere does nothing.
    /// </summary>
    public static void Halt() => _halted = Application.IsEditor;

    /// <summary>Runs one frame's steps in their fixed order.</summary>
    /// <param name="draw">
    /// False for a frame that the display has no room for: it stops after layout, and its end-of-frame waits go on
    /// waiting for the next frame that draws.
    /// </param>
    public static void RunFrame(bool draw = true)
    {
        if (_halted)
        {
            ReadHost();
            if (draw)
                Rendering.DrawFrame();
            return;
        }

        Clock.Advance();
        Scene.LoadPending();
        ReadHost();
        MainThread.RunPosted();
        ComponentScheduler.RunStartSteps();
        while (Clock.TakeFixedStep())
            Routine.ResumeAll(FramePhase.FixedStep);
        ComponentScheduler.RunFrameSteps();
        Routine.ResumeAll(FramePhase.Frame);
        Tween.StepAll();
        Timeouts.Expire();
        EngineObject.DestroyDoomed();

        // What this frame created gets its start step now, so that it is never drawn half set up.
        ComponentScheduler.RunStartSteps();
        Guard.Run(LayoutDue);
        if (!draw)
            return;

        Rendering.DrawFrame();
        Routine.ResumeAll(FramePhase.EndOfFrame);
    }

    /// <summary>Runs every component's quit step and destroys the scene.</summary>
    public static void Shutdown()
    {
        Application.Quit();
        Scene.Broadcast(static component => component.RunQuit());
        Scene.DestroyRoots(_ => true);
        Application.RaiseStopped();
    }

    private static void ReadHost()
    {
        while (Host.TryTakeEvent(out var happened))
        {
            switch (happened.Kind)
            {
                case HostEventKind.Quit:
                    Application.Quit();
                    break;
                case HostEventKind.Paused or HostEventKind.Resumed:
                    SetPaused(happened.Kind == HostEventKind.Paused);
                    break;
                case HostEventKind.LowMemory:
                    Application.RaiseLowMemory();
                    break;
                default:
                    _halted &= happened.Kind != HostEventKind.KeyDown;
                    Input.Accept(happened);
                    break;
            }
        }

        Display.FollowHost();
    }

    private static void SetPaused(bool paused)
    {
        if (_paused == paused)
            return;

        _paused = paused;
        Scene.Broadcast(component => component.RunPause(paused));
    }

    private static void RunHooks(LoadMoment moment)
    {
        var hooks = TypeCatalog.Assemblies.SelectMany(assembly => assembly.GetCustomAttributes<LoadHookAttribute>());
        foreach (var hook in hooks.Where(hook => hook.Moment == moment).ToArray())
            Guard.Run(hook.Invoke);
    }
}
