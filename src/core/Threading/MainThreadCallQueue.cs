using System.Collections;
using Tresk.Engine;

namespace Tresk;

/// <summary>
/// Runs calls on the main thread: at once when they are made there, otherwise in order in the next frame.
/// </summary>
/// <remarks>
/// The lock is held while queued calls run, so such a call must never wait for a thread that dispatches.
/// </remarks>
public sealed class MainThreadCallQueue
{
    private readonly Queue<ThreadDispatchAction> _calls = new();
    private volatile Thread? _mainThread;
    private volatile bool _hasCalls;

    /// <summary>False on every thread until <see cref="Start{THost}"/>, so that earlier calls all wait.</summary>
    public bool IsMainThread => Thread.CurrentThread == _mainThread;

    /// <summary>
    /// Takes this thread as the main thread, and creates the hidden, lasting object that drains the queue.
    /// </summary>
    public SceneObject Start<THost>(string name) where THost : SceneComponent
    {
        _mainThread = Thread.CurrentThread;
        var host = new SceneObject(name) { HideFlags = HideFlags.HideInHierarchy };
        host.KeepAcrossScenes();
        host.Add<THost>().StartRoutine(DrainEveryFrame());
        return host;
    }

    /// <summary>
    /// Runs or queues a call. One that runs at once allocates nothing, and its error reaches the caller.
    /// </summary>
    /// <remarks>
    /// A queued call's error is logged; without safe mode it also puts off the calls behind it by a frame.
    /// </remarks>
    public void Dispatch<T>(Action<T> call, T argument, bool safeMode = true)
    {
        if (IsMainThread)
        {
            call(argument);
            return;
        }

        var queued = new ThreadDispatchAction<T>(call, argument, safeMode);
        lock (_calls)
        {
            _calls.Enqueue(queued);
            _hasCalls = true;
        }
    }

    /// <summary>A routine that runs the queued calls once a frame, from the frame after its start.</summary>
    public IEnumerator DrainEveryFrame()
    {
        while (true)
        {
            yield return null;
            if (_hasCalls)
                Drain();
        }
    }

    private void Drain()
    {
        lock (_calls)
        {
            while (_calls.TryDequeue(out var call))
            {
                if (!TryRun(call) && !call.SafeMode)
                    break;
            }

            _hasCalls = _calls.Count > 0;
        }
    }

    private static bool TryRun(ThreadDispatchAction call)
    {
        try
        {
            call.ExecuteDispatch();
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }
}
