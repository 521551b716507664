/*
 * Drives iterators across frames. Start runs a body at once up to its first wait; after that
 * ResumeAll, called with a frame phase, resumes each running routine whose IsDue accepts that
 * phase. RunToNextWait advances the innermost iterator until BeginWait reports a wait that holds,
 * or until the bodies run out and the routine stops.
 */
using System.Collections;

namespace Tresk.Engine;

/// <summary>An iterator that the engine resumes over several frames.</summary>
/// <remarks>
/// It may yield null, a <see cref="Wait"/>, another iterator (run to its end first), or a <see cref="Routine"/> or
/// <see cref="Task"/> to wait for. An error is logged and ends the routine.
/// </remarks>
public sealed class Routine
{
    private static readonly List<Routine> All = [];

    private readonly SceneComponent _owner;
    /// <summary>
    /// The owner's period at the start. IsRunning compares the two, so the routine ends without a
    /// call to Stop once the owner's number differs.
    /// </summary>
    private readonly int _activePeriod;
    /// <summary>
    /// The top body is the one being advanced; those below it go on when it is popped.
    /// </summary>
    private readonly Stack<IEnumerator> _bodies = new();
    private object? _awaited;
    private long _yieldedInFrame;
    private double _dueAt;
    private bool _stopped;

    private Routine(SceneComponent owner, IEnumerator body)
    {
        _owner = owner;
        _activePeriod = owner.ActivePeriod;
        _bodies.Push(body);
    }

    public bool IsRunning => !_stopped && _owner.ActivePeriod == _activePeriod;

    public void Stop() => _stopped = true;

    internal static Routine Start(SceneComponent owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (owner.IsAlive() && owner.Owner.IsActiveInHierarchy)
        {
            All.Add(routine);
            // Without a phase IsDue is skipped, so the first stretch runs inside the caller's own
            // call.
            routine.Resume();
        }
        else
        {
            routine.Stop();
            Log.Error($"A routine cannot start on the inactive object \"{owner.Name}\".", owner);
        }

        return routine;
    }

    internal static void ResumeAll(FramePhase phase)
    {
        // Routines that start meanwhile have run their first stretch already.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i].IsRunning)
                All[i].Resume(phase);
        }

        // Ended routines leave only after the loop, so the indexes stay valid while bodies run.
        All.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Resume(FramePhase? phase = null)
    {
        try
        {
            if (phase is null || IsDue(phase.Value))
                RunToNextWait();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error, _owner);
        }
    }

    /// <summary>
    /// The order of the arms matters: the two phase waits are matched first, and the third arm then
    /// refuses everything else outside the Frame phase or in the frame of the yield. A null yielded
    /// in frame 10 reaches the last arm in frame 11.
    /// </summary>
    private bool IsDue(FramePhase phase) => _awaited switch
    {
        EndOfFrameWait => phase == FramePhase.EndOfFrame,
        FixedStepWait => phase == FramePhase.FixedStep,
        _ when phase != FramePhase.Frame || Clock.FrameCount == _yieldedInFrame => false,
        SecondsWait => Clock.Time >= _dueAt,
        RealSecondsWait => Clock.RealTime >= _dueAt,
        PolledWait polled => !polled.keepWaiting,
        Routine other => !other.IsRunning,
        Task task => task.IsCompleted,
        _ => true,
    };

    private void RunToNextWait()
    {
        // IsRunning is asked on each turn, because a body can stop its own routine.
        while (IsRunning && _bodies.TryPeek(out var body))
        {
            if (!body.MoveNext())
                _bodies.Pop();
            else if (body.Current is IEnumerator inner)
                _bodies.Push(inner);
            else if (BeginWait(body.Current))
                return;
        }

        Stop();
    }

    private bool BeginWait(object? awaited)
    {
        _awaited = awaited;
        _yieldedInFrame = Clock.FrameCount;
        _dueAt = awaited switch
        {
            SecondsWait wait => Clock.Time + wait.Seconds,
            RealSecondsWait wait => Clock.RealTime + wait.Seconds,
            _ => 0,
        };
        // A polled wait that is already over returns false, so the body continues in the same
        // call.
        return awaited is not PolledWait polled || polled.keepWaiting;
    }
}
