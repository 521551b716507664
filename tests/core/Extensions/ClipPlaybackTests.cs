/*
 * Checks that playing a clip as a routine moves its node and calls back once it has finished.
 * Rising builds a player with a one-second clip that lifts the node from 0 to 10; the tests start
 * the routine and step the app's clock.
 */
namespace Tresk.Core.Tests;

public class ClipPlaybackTests
{
    /// <summary>
    /// At time scale 2 the clip needs half a second. Unscaled play takes a full second, even with
    /// time stopped or sped up to 20.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 0.5), InlineData(false, 0f, 1), InlineData(false, 20f, 1)]
    public void A_clip_moves_its_node_and_then_calls_back(bool useTimeScale, float timeScale, double seconds) =>
        Launch.Run(app =>
        {
            Clock.TimeScale = timeScale;
            var player = Rising(WrapMode.Once);
            int calls = 0;
            player.StartRoutine(player.Play("rise", useTimeScale, () => calls++));

            app.Step(4, seconds / 8);
            Assert.Equal((5, 0), (player.Node.Position.Y, calls));
            app.Step(4, seconds / 8);
            Assert.Equal((10, 0), (player.Node.Position.Y, calls));
            // The callback has not run when the node reaches the top, so further frames are
            // needed.
            app.Step(3);
            Assert.Equal(1, calls);
        });

    [Fact]
    public void A_looping_or_unknown_clip_never_calls_back() => Launch.Run(app =>
    {
        var player = Rising(WrapMode.Loop);
        int calls = 0;
        player.StartRoutine(player.Play("rise", false, () => calls++));
        player.StartRoutine(player.Play("fall", false, () => calls++));

        app.Advance(3.5);

        // After 3.5 seconds the loop is halfway through its fourth round.
        Assert.Equal((5, 0), (player.Node.Position.Y, calls));
        Assert.Contains("\"fall\"", Assert.Single(app.TakeErrors()));
    });

    private static AnimationPlayer Rising(WrapMode wrap)
    {
        var player = new SceneObject("plane").Add<AnimationPlayer>();
        var height = new AnimationCurve(new CurveKey(0, 0), new CurveKey(1, 10));
        player.Clips.Add(new() { Name = "rise", WrapMode = wrap, Tracks = [new() { Y = height }] });
        return player;
    }
}
