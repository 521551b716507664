using System.Collections;
using Tresk.Engine;
using Tresk.WebSocket.Internal;

[assembly: LoadHook(
    LoadMoment.BeforeFirstScene, typeof(MainThreadAsyncAwaitRunner), nameof(MainThreadAsyncAwaitRunner.Initialize))]

namespace Tresk.WebSocket.Internal;

/// <summary>Runs routines on the main thread for callers on any thread.</summary>
public sealed class MainThreadAsyncAwaitRunner : SceneComponent
{
    /// <summary>Set before the first scene loads.</summary>
    public static MainThreadAsyncAwaitRunner Instance { get; private set; } = null!;

    /// <inheritdoc cref="Instance"/>
    public static SynchronizationContext SynchronizationContext { get; private set; } = null!;

    public static void Initialize()
    {
        Instance = new SceneObject("MainThreadAsyncAwaitRunner").Add<MainThreadAsyncAwaitRunner>();
        SynchronizationContext = MainThread.Context;
    }

    public static void Run(IEnumerator routine) => SynchronizationContext.Post(_ => Instance.StartRoutine(routine), null);

    protected override void OnCreated()
    {
        Owner.KeepAcrossScenes();
        Owner.HideFlags = HideFlags.HideInHierarchy;
    }
}
