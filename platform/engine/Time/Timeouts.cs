namespace Tresk.Engine;

/// <summary>Delays and time-outs in unscaled time that end on the main thread, inside a frame.</summary>
/// <remarks>Main thread only; other threads take their timers from <see cref="Clock.Provider"/>.</remarks>
public static class Timeouts
{
    private static readonly PriorityQueue<Action, double> Pending = new();

    /// <summary>Completes in the first frame after the time has passed.</summary>
    public static Task Delay(TimeSpan time, CancellationToken cancellation = default)
    {
        var elapsed = new TaskCompletionSource();
        var registration = cancellation.Register(() => elapsed.TrySetCanceled(cancellation));
        Schedule(time, () =>
        {
            registration.Dispose();
            elapsed.TrySetResult();
        });
        return elapsed.Task;
    }

    /// <summary>A token that is cancelled in the first frame after the time has passed.</summary>
    public static CancellationToken After(TimeSpan time)
    {
        var source = new CancellationTokenSource();
        Schedule(time, source.Cancel);
        return source.Token;
    }

    internal static void Expire()
    {
        for (int left = Pending.Count; left > 0 && IsNextDue; left--)
            Guard.Run(Pending.Dequeue());
    }

    private static bool IsNextDue => Pending.TryPeek(out _, out double due) && due <= Clock.UnscaledTime;

    private static void Schedule(TimeSpan time, Action action)
    {
        if (time != Timeout.InfiniteTimeSpan)
            Pending.Enqueue(action, Clock.RealTime + time.TotalSeconds);
    }
}
