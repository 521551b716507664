/*
 * Bridges waiting tests and server handlers: Take runs the app's frames until a dequeue succeeds,
 * and UntilAborted parks a handler until its client has gone.
 */
using System.Collections.Concurrent;

namespace Tresk.Net.Tests;

internal static class Waiting
{
    /// <summary>Runs frames until the queue has something, and takes that.</summary>
    public static T Take<T>(this TestApp app, ConcurrentQueue<T> queue)
    {
        T? taken = default;
        app.RunUntil(() => queue.TryDequeue(out taken));
        return taken!;
    }

    /// <summary>
    /// The cancellation is swallowed, so handlers end normally.
    /// </summary>
    public static async Task UntilAborted(this HttpContext context) =>
        await Task.Delay(Timeout.Infinite, context.RequestAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
}
