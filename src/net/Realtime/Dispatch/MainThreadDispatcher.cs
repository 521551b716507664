using System.Collections;
using Tresk.Engine;

namespace Tresk.Realtime;

internal delegate void ThreadDispatchDelegate();

internal delegate void ThreadDispatchDelegateArg(object? argument);

/// <summary>Brings the socket's events from its threads to the main thread, in order, once a frame.</summary>
internal static class MainThreadDispatcher
{
    internal static MainThreadCallQueue DispatchActions { get; } = new();

    /// <summary>The object that drains the queue.</summary>
    public static SceneObject? SceneObject { get; set; }

    /// <inheritdoc cref="MainThreadCallQueue.Dispatch"/>
    public static void DispatchToMainThread(ThreadDispatchDelegate call, bool safeMode = true) =>
        DispatchActions.Dispatch(static call => call(), call, safeMode);

    /// <inheritdoc cref="MainThreadCallQueue.Dispatch"/>
    public static void DispatchToMainThread(ThreadDispatchDelegateArg call, object? argument, bool safeMode = true) =>
        DispatchActions.Dispatch(static queued => queued.call(queued.argument), (call, argument), safeMode);

    /// <inheritdoc cref="MainThreadCallQueue.DrainEveryFrame"/>
    public static IEnumerator DispatcherRoutine() => DispatchActions.DrainEveryFrame();
}
