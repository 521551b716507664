using System.Runtime.CompilerServices;
using Tresk.Engine;

namespace Tresk.WebSocket.Internal;

/// <summary>
/// Continues early in the next frame, without the task per frame that <see cref="MainThread.NextFrame"/> costs.
/// </summary>
internal readonly struct NextFrame : INotifyCompletion
{
    public bool IsCompleted => false;

    public NextFrame GetAwaiter() => this;

    public void OnCompleted(Action continuation) => MainThread.Post(continuation);

    public void GetResult()
    {
    }
}
