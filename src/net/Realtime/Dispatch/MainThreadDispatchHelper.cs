using Tresk.Engine;
using Tresk.Realtime;

[assembly: LoadHook(LoadMoment.AfterFirstScene, typeof(MainThreadDispatchHelper),
    nameof(MainThreadDispatchHelper.Initialize))]

namespace Tresk.Realtime;

/// <summary>Hosts the routine that drains the <see cref="MainThreadDispatcher"/>.</summary>
internal sealed class MainThreadDispatchHelper : SceneComponent
{
    public static bool CheckIfMainThread() => MainThreadDispatcher.DispatchActions.IsMainThread;

    internal static void Initialize() => MainThreadDispatcher.SceneObject =
        MainThreadDispatcher.DispatchActions.Start<MainThreadDispatchHelper>("MainThreadDispatchHelper(Realtime)");
}
