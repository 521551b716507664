/*
 * Checks the timing, events and lifetime of tweens, alone and joined in a sequence. Each test
 * builds its tweens inside a launched app, moves the clock with Advance or Step, and compares the
 * values handed to the setters and the order of the events raised. The expected values depend on
 * how Advance divides time into frames, so a change to that step changes them too.
 */
namespace Tresk.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// The values fit frames of a quarter second: with a duration of 0.5 the delay gives 0 and 0,
    /// then come 0.5 and 1. A duration of zero shows 0 once during the delay and jumps to 1 at its
    /// end.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 0, 0, 0.5f, 1 }), InlineData(0f, new[] { 0f, 1 })]
    public void A_tween_holds_its_start_through_the_delay_and_ends_once(float duration, float[] expected) =>
        Launch.Run(app =>
        {
            List<float> shown = [];
            string events = "";
            var tween = Tween.Over(new SceneObject("a"), duration, shown.Add);
            tween.Delay = 0.5f;
            tween.Completed += () => events += "completed ";
            tween.Killed += () => events += "killed";

            app.Advance(2);
            // The tween was killed on completing, so this restart must add neither values nor
            // events.
            tween.Restart();

            Assert.Equal(expected, shown);
            Assert.Equal("completed killed", events);
        });

    [Fact]
    public void Only_an_unscaled_tween_moves_while_time_stands_still() => Launch.Run(app =>
    {
        var node = new SceneObject("a").Node;
        // The curve leaves 0 with slope 2 and reaches 1 with slope 0, so halfway it gives 2 *
        // 0.125 + 0.5 = 0.75, where a straight line would give 0.5.
        var steepThenFlat = new AnimationCurve(new CurveKey(0, 0, 2, 2), new CurveKey(1, 1));
        Tween.Scale(node, Vector3.One, Vector3.Zero, 1);
        Tween.Over(node, 1, height => node.LocalPosition = Vector3.Up * height, steepThenFlat).UsesUnscaledTime = true;
        Clock.TimeScale = 0;

        app.Advance(0.5);

        Assert.Equal((Vector3.One, new Vector3(0, 0.75f, 0)), (node.LocalScale, node.LocalPosition));
    });

    [Fact]
    public void A_kept_sequence_waits_paused_completes_once_a_run_and_restarts() => Launch.Run(app =>
    {
        // No tween produces -1, so finding it later proves that no setter ran while the sequence
        // was paused.
        var owner = new SceneObject("a");
        (float early, float late, string events) = (-1, -1, "");
        var sequence = new TweenSequence { KeepAfterCompletion = true };
        var first = Tween.Over(owner, 0.5f, progress => early = progress);
        first.Completed += () => events += "member ";
        sequence.Completed += () => events += "sequence ";
        sequence.Join(first);
        sequence.Join(Tween.Over(owner, 1, progress => late = progress));
        sequence.Pause();
        app.Advance(1);
        Assert.Equal((-1f, -1f, ""), (early, late, events));

        sequence.Restart();
        app.Advance(0.75);
        Assert.Equal((1f, 0.75f, "member "), (early, late, events));

        sequence.Complete();
        // The second call must change nothing: the events below hold "sequence" once.
        sequence.Complete();
        Assert.Equal((1f, 1f, "member sequence "), (early, late, events));

        events = "";
        sequence.Restart();
        // Restarting puts the members back to their start at once, before any frame passes.
        Assert.Equal((0f, 0f), (early, late));
        app.Advance(2);
        Assert.Equal("member sequence ", events);

        sequence.Kill();
        Assert.True(first.IsKilled);
    });

    [Fact]
    public void Joined_tweens_take_turns_at_the_same_value() => Launch.Run(app =>
    {
        var node = new SceneObject("a").Node;
        var sequence = new TweenSequence { Delay = 0.5f };
        // Created first but joined last. Its start value of 2 must not show while it waits out its
        // own delay, or it would overwrite what the other tween sets.
        var second = Tween.Over(node, 0.5f, progress => node.LocalPosition = Vector3.Up * (2 + 4 * progress));
        second.Delay = 0.5f;
        sequence.Join(Tween.Over(node, 0.5f, progress => node.LocalPosition = Vector3.Up * (2 * progress)));
        sequence.Join(second);

        // Two steps of sequence delay give 0 and 0, the first tween gives 1 and 2, and the second
        // goes on from 2 to 4 and 6.
        foreach (float height in (float[])[0, 0, 1, 2, 4, 6])
        {
            app.Advance(0.25);
            Assert.Equal(height, node.LocalPosition.Y);
        }
    });

    [Fact]
    public void A_tween_whose_owner_is_gone_or_whose_step_fails_never_completes() => Launch.Run(app =>
    {
        var owner = new SceneObject("a");
        var orphan = Tween.Over(owner, 0.1f, _ => Log.Error("applied"));
        var failing = Tween.Over(new SceneObject("b"), 0.5f, _ => throw new InvalidOperationException("boom"));
        orphan.Completed += () => Log.Error("orphan completed");
        failing.Completed += () => Log.Error("failing completed");
        // Destroyed before any frame, so the orphan must not even apply its first value, which
        // would log an error.
        owner.DestroyNow();

        app.Advance(1);

        Assert.True(orphan.IsKilled);
        // One error for a whole second of frames: a tween that throws is not run again.
        Assert.Equal(["InvalidOperationException: boom"], app.TakeErrors());
    });

    [Fact]
    public void Playing_and_looping_allocate_nothing() => Launch.Run(app =>
    {
        var sequence = new TweenSequence();
        sequence.Join(Tween.Scale(new SceneObject("a").Node, Vector3.Zero, Vector3.One, 0.05f));
        // The sequence is not kept after completion, so restarting it from its own event has to
        // save it from being killed.
        sequence.Completed += sequence.Restart;

        Assert.Equal(0, Allocations.Of(() => app.Step()));
        Assert.True(sequence.IsPlaying);
    });
}
