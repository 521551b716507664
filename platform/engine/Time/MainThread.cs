using System.Collections.Concurrent;

namespace Tresk.Engine;

/// <summary>The thread that runs the frames. Work awaited on it resumes on it, early in a frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Posted = new();

    // Set when the next frame need not wait for the display's rate: another thread posted work, or a prompt frame was
    // asked for.
    private static readonly ManualResetEventSlim StartSooner = new();

    private static int _threadId;

    // A frame that a prompt started early grants no prompt itself, so that work which asks for one in every frame still
    // leaves every other frame to the display's rate. Main thread only.
    private static bool _prompted, _startedByPrompt;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>The context to resume on from other threads.</summary>
    public static SynchronizationContext Context { get; } = new FrameContext();

    /// <summary>Queues work for the next frame; any thread may call this.</summary>
    public static void Post(Action work) => Context.Post(static state => ((Action)state!)(), work);

    /// <summary>Completes early in the next frame.</summary>
    /// <param name="promptly">
    /// On the main thread, starts that frame as soon as this one ends, for work that is done and only has to end in a
    /// later frame, unless this frame was itself started so; otherwise it waits for the display's rate, as anything that
    /// goes on frame by frame must.
    /// </param>
    public static Task NextFrame(bool promptly = false)
    {
        var reached = new TaskCompletionSource();
        long askedIn = Clock.FrameCount;
        Post(Check);
        if (promptly && IsCurrent && !_startedByPrompt)
        {
            _prompted = true;
            StartSooner.Set();
        }

        return reached.Task;

        // Input is handled before the posted work of the same frame.
        void Check()
        {
            if (Clock.FrameCount == askedIn)
                Post(Check);
            else
                reached.SetResult();
        }
    }

    /// <summary>
    /// Waits until another thread posts work, or for at most the time given: whether work came. A frame that only
    /// waits for the display's rate can start at once when a load finished on another core; work that the main thread
    /// posts itself asks for the next frame, not for a sooner one, unless it asked for that frame promptly. Each post
    /// ends one wait, also when no frame runs posted work in between, as while the frames are halted.
    /// </summary>
    public static bool WaitForWorkFromElsewhere(TimeSpan most)
    {
        bool came = StartSooner.Wait(most);
        (_startedByPrompt, _prompted) = (came && _prompted, false);
        if (!came)
            return false;

        StartSooner.Reset();
        return true;
    }

    /// <summary>Lets a task run on with nobody awaiting it; its error, if any, is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) when (task.IsCanceled && Application.IsQuitting)
        {
            // Quitting cancels whatever is under way.
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    internal static void Claim()
    {
        _threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>Runs what was queued before this call; what that work queues waits for the next frame.</summary>
    internal static void RunPosted()
    {
        StartSooner.Reset();
        for (int left = Posted.Count; left > 0 && Posted.TryDequeue(out var work); left--)
            Guard.Run(work, static posted => posted.Callback(posted.State));
    }

    private sealed class FrameContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state)
        {
            Posted.Enqueue((d, state));
            if (!IsCurrent)
                StartSooner.Set();
        }

        public override void Send(SendOrPostCallback d, object? state)
        {
            if (!IsCurrent)
                throw new NotSupportedException(
                    "Waiting for the main thread would stall on a frame; post the work instead.");
            d(state);
        }

        public override SynchronizationContext CreateCopy() => this;
    }
}
