using System.Collections;
using System.Runtime.CompilerServices;

namespace Tresk.WebSocket.Internal;

/// <summary>Awaited on any thread, it continues on the main thread once a whole frame has passed there.</summary>
public sealed class WaitForMainThreadUpdate
{
    public Awaiter GetAwaiter() => default;

    private static IEnumerator Wait(Action continuation)
    {
        yield return null;
        continuation();
    }

    // A task's awaiter would not do: a pool thread's continuation is never run inline on the main thread.
    public readonly struct Awaiter : INotifyCompletion
    {
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) => MainThreadAsyncAwaitRunner.Run(Wait(continuation));

        public void GetResult()
        {
        }
    }
}
