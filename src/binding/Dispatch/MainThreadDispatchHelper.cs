/*
 * Creates the dispatcher's object through a load hook after the first scene and stores it in
 * MainThreadDispatcher; the main-thread test asks the same call queue.
 */
using UIBinding;

[assembly: LoadHook(LoadMoment.AfterFirstScene, typeof(MainThreadDispatchHelper), nameof(MainThreadDispatchHelper.Install))]

namespace UIBinding;

/// <summary>Owns the routine of the <see cref="MainThreadDispatcher"/>.</summary>
internal sealed class MainThreadDispatchHelper : SceneComponent
{
    public static bool CheckIfMainThread() => MainThreadDispatcher.DispatchActions.IsMainThread;

    internal static void Install() => MainThreadDispatcher.SceneObject =
        MainThreadDispatcher.DispatchActions.Start<MainThreadDispatchHelper>("UIBindingMainThreadDispatchHelper");
}
