using System.Collections;
using Tresk;

namespace UIBinding;

public delegate void ThreadDispatchDelegate();

public delegate void ThreadDispatchDelegateArg(object? arg);

/// <summary>Carries the bindings' work from the thread that wrote a value to the main thread.</summary>
public static class MainThreadDispatcher
{
    /// <summary>The hidden object whose routine runs the queued calls; none until the first scene has loaded.</summary>
    public static SceneObject? SceneObject { get; set; }

    internal static MainThreadCallQueue DispatchActions { get; } = new();

    /// <inheritdoc cref="MainThreadCallQueue.DrainEveryFrame"/>
    public static IEnumerator DispatcherRoutine() => DispatchActions.DrainEveryFrame();

    internal static void DispatchToMainThread(ThreadDispatchDelegate? dispatchCall, bool safeMode) =>
        DispatchActions.Dispatch(static call => call?.Invoke(), dispatchCall, safeMode);

    internal static void DispatchToMainThread(
        ThreadDispatchDelegateArg? dispatchCall, object? dispatchArgument, bool safeMode) =>
        DispatchActions.Dispatch(
            static call => call.dispatchCall?.Invoke(call.dispatchArgument), (dispatchCall, dispatchArgument), safeMode);
}
