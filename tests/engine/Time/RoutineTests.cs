/*
 * Tests the routines that components run: where in a frame each kind of wait ends, what a routine
 * can wait for, and what stops it. Nearly every routine comes from `After`, which waits once and
 * then logs a word, so the order of the log is the order of resumption. `LoggingFrame` adds the
 * frame's own landmarks to that log.
 */
using System.Collections;

namespace Tresk.Engine.Tests;

public class RoutineTests
{
    [Fact]
    public void Waits_end_at_their_own_points_of_the_frame() => Launch.Run(app =>
    {
        var probe = LoggingFrame();
        probe.StartRoutine(After(null, "routine"));
        probe.StartRoutine(After(new FixedStepWait(), "fixed"));
        // The "end" routine was started first, inside `LoggingFrame`, yet logs last. The order
        // therefore comes from the points of the frame and not from the order of starting.
        Tween.Over(probe, 0, _ => Log.Message("tween"));

        app.Step(seconds: 0.03);

        Assert.Equal(["posted", "started", "fixed", "frame", "routine", "tween", "drawn", "end"], app.Logged());
    });

    [Fact]
    public void A_frame_that_is_not_drawn_leaves_its_end_of_frame_waits_to_the_next_that_is() => Launch.Run(app =>
    {
        LoggingFrame();
        app.Host.Time.Advance(TimeSpan.FromSeconds(0.005));
        // This frame logs "posted", "started" and the first "frame". The drawn one after it adds
        // the second "frame", "drawn" and "end".
        FrameLoop.RunFrame(draw: false);
        app.Step();

        Assert.Equal(["posted", "started", "frame", "frame", "drawn", "end"], app.Logged());
    });

    [Fact]
    public void A_routine_waits_for_time_for_other_routines_and_for_tasks() => Launch.Run(app =>
    {
        var probe = new SceneObject("a").Add<Probe>();
        var work = new TaskCompletionSource();
        Clock.TimeScale = 0.5f;
        // At half speed, one scaled second takes two real ones. After 0.75 s and 1.75 s of real
        // time the scaled clock is at 0.375 and 0.875, and only the last advance brings it to 1.
        var scaled = probe.StartRoutine(After(new SecondsWait(1), "scaled"));
        // A yielded enumerator runs as an inner routine, so "outer" can only follow "real".
        probe.StartRoutine(After(After(new RealSecondsWait(1), "real"), "outer"));
        probe.StartRoutine(After(scaled, "follower"));
        probe.StartRoutine(After(work.Task, "task"));

        app.Advance(0.75);
        Assert.Empty(app.Logged());
        app.Advance(1);
        Assert.Equal(["real", "outer"], app.Logged());
        work.SetResult();
        app.Advance(0.25);
        Assert.Equal(["real", "outer", "scaled", "follower", "task"], app.Logged());
    });

    [Theory]
    [InlineData("disable", true), InlineData("stop", false), InlineData("blink", false), InlineData("destroy", false)]
    public void A_routine_outlives_only_the_disabling_of_its_component(string action, bool goesOn) => Launch.Run(app =>
    {
        var probe = new SceneObject("a").Add<Probe>();
        var routine = probe.StartRoutine(After(null, "resumed"));
        Action act = action switch
        {
            "disable" => () => probe.Enabled = false,
            "stop" => routine.Stop,
            "blink" => () => (probe.Owner.IsActive, probe.Owner.IsActive) = (false, true),
            _ => probe.DestroyNow,
        };

        act();
        Assert.Equal(goesOn, routine.IsRunning);
        app.Step();
        Assert.Equal(goesOn, app.Logged().Contains("resumed"));
    });

    [Fact]
    public void An_error_ends_its_routine_alone_and_none_starts_on_an_inactive_object() => Launch.Run(app =>
    {
        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }

        var probe = new SceneObject("a").Add<Probe>();
        // The failure in the inner routine also ends the one waiting for it, so "outer" is never
        // logged, while "neighbour" carries on.
        probe.StartRoutine(After(Failing(), "outer"));
        probe.StartRoutine(After(null, "neighbour"));
        app.Step(3);
        Assert.Equal(["neighbour"], app.Logged(LogKind.Message));
        Assert.Equal(["InvalidOperationException: boom"], app.TakeErrors());

        probe.Owner.IsActive = false;
        Assert.False(probe.StartRoutine(Failing()).IsRunning);
        Assert.Contains("\"a\"", Assert.Single(app.TakeErrors()));
    });

    [Fact]
    public void A_repeating_call_does_not_drift_and_survives_its_errors() => Launch.Run(app =>
    {
        List<double> times = [];
        var repeating = new SceneObject("a").Add<Probe>().Repeat(Fail, delay: 1, interval: 0.625f);

        app.Advance(3.5);
        repeating.Stop();
        app.Advance(2);

        // Calls are due at 1, 1.625, 2.25, 2.875 and 3.5, and each runs in the first
        // quarter-second frame at or after that. Counting from the previous actual call would give
        // 2.5 as the third time, since 1.75 + 0.625 is 2.375.
        Assert.Equal([1, 1.75, 2.25, 3, 3.5], times);
        Assert.Equal(5, app.TakeErrors().Length);

        void Fail()
        {
            times.Add(Clock.Time);
            throw new InvalidOperationException("boom");
        }
    });

    /// <summary>A probe that logs its steps, the overlay's drawing, one end of a frame and one posted call.</summary>
    private static Probe LoggingFrame()
    {
        var probe = new SceneObject("a").Add<Probe>();
        probe.During = step => Log.Message(step);
        Rendering.OverlayDrawing += () => Log.Message("drawn");
        probe.StartRoutine(After(new EndOfFrameWait(), "end"));
        MainThread.Post(() => Log.Message("posted"));
        return probe;
    }

    private static IEnumerator After(object? wait, string message)
    {
        yield return wait;
        Log.Message(message);
    }
}
