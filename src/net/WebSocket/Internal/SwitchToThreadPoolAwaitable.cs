using System.Runtime.CompilerServices;

namespace Tresk.WebSocket.Internal;

/// <summary>Awaiting it always continues on a pool thread.</summary>
public readonly struct SwitchToThreadPoolAwaitable : ICriticalNotifyCompletion
{
    public bool IsCompleted => false;

    public SwitchToThreadPoolAwaitable GetAwaiter() => this;

    public void OnCompleted(Action continuation) =>
        ThreadPool.QueueUserWorkItem(static run => run(), continuation, preferLocal: false);

    public void UnsafeOnCompleted(Action continuation) =>
        ThreadPool.UnsafeQueueUserWorkItem(static run => run(), continuation, preferLocal: false);

    public void GetResult()
    {
    }
}
