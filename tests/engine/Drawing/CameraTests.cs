/*
 * Checks the order in which cameras, image effects and the overlay draw, and how images pass
 * between them on the way to the screen. The nested Effect records the source and destination it
 * was given, and ShownImage finds the texture that was finally drawn to the screen. Several tests
 * also check that no render target is still borrowed after the frame, even when an effect throws.
 * The last test covers only the camera's matrices.
 */
namespace Tresk.Engine.Tests;

public class CameraTests
{
    [Fact]
    public void Cameras_draw_by_depth_each_through_its_effects_and_under_the_overlay() => Launch.Run(app =>
    {
        var near = new SceneObject("near").Add<Camera>();
        var far = new SceneObject("far").Add<Camera>();
        // The lower depth draws first, although this camera was added second.
        far.Depth = -1;
        var (first, off, last) = (far.Owner.Add<Effect>(), far.Owner.Add<Effect>(), far.Owner.Add<Effect>());
        off.Enabled = false;
        Rendering.CameraDrawing += camera => Log.Message(camera.Name);
        Rendering.OverlayDrawing += () => Log.Message("overlay");

        app.Step();

        Assert.Equal(["far", "effect", "effect", "near", "overlay"], app.Logged());
        // The effects form a chain around the disabled one: what the first writes, the last reads.
        Assert.Same(first.Destination, last.Source);
        Assert.Same(last.Source, ShownImage(app));
        // The last effect writes straight to the camera's area of the screen, which saves a final
        // copy.
        Assert.Equal(far.PixelRect, last.Destination!.ScreenArea);
        Assert.All([first.Source!, first.Destination!], image => Assert.True(image is { IsHdr: true, KeepsAlpha: false }));
        Assert.Equal(0, RenderTarget.BorrowedCount);
    });

    /// <summary>
    /// Since nothing is cleared, the screen behind has to show through. The effect therefore writes
    /// to an image that keeps alpha, and a separate pass blends that image over the screen.
    /// </summary>
    [Fact]
    public void A_camera_that_shows_what_lies_behind_it_is_blended_over_the_screen_after_its_effects() =>
        Launch.Run(app =>
        {
            var camera = new SceneObject("camera").Add<Camera>();
            camera.Clear = CameraClear.Nothing;
            var effect = camera.Owner.Add<Effect>();

            app.Step();

            Assert.Null(effect.Destination!.ScreenArea);
            Assert.All([effect.Source!, effect.Destination], image => Assert.True(image.KeepsAlpha));
            var shown = app.Host.Renderer.Draws.Single(draw => draw.Target is null).Call;
            Assert.Same(effect.Destination, shown.Texture);
            Assert.Equal(Blending.Alpha, shown.Material.Shader.Passes[shown.Pass].Blending);
            Assert.Equal(0, RenderTarget.BorrowedCount);
        });

    [Fact]
    public void The_screen_cannot_be_read_as_an_image() => Launch.Run(app =>
    {
        var effect = new SceneObject("camera").Add<Camera>().Owner.Add<Effect>();
        // A lone effect on a clearing camera has the screen as its destination, so reading from it
        // must be reported and the untouched source shown instead.
        effect.ReadsDestination = true;

        app.Step();

        Assert.Contains("An area of the screen cannot be read", Assert.Single(app.TakeErrors()));
        Assert.Same(effect.Source, ShownImage(app));
    });

    [Fact]
    public void A_failing_effect_is_passed_over() => Launch.Run(app =>
    {
        var effect = new SceneObject("camera").Add<Camera>().Owner.Add<Effect>();
        effect.Fails = true;

        app.Step();

        Assert.Single(app.TakeErrors());
        Assert.Same(effect.Source, ShownImage(app));
        Assert.Equal(0, RenderTarget.BorrowedCount);
    });

    [Theory, InlineData(false), InlineData(true)]
    public void The_corners_of_the_view_map_to_the_corners_of_clip_space(bool orthographic) => Launch.Run(_ =>
    {
        var camera = new SceneObject("camera").Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.FieldOfView) = (orthographic, 1, 90);
        (camera.NearPlane, camera.FarPlane) = (1, 10);
        // Turned by 90 degrees, the camera looks along +X, with its right side towards -Z.
        camera.Node.SetPlacement(new(0, 5, 0), Quaternion.FromEuler(0, 90, 0));
        var toClip = camera.Projection * camera.WorldToCamera;

        // At the near distance of 1, both an angle of 90 degrees and an orthographic size of 1
        // give a half height of 1, and a half width of 16/9 on this display. The point is thus the
        // upper right near corner in either mode.
        Near.Equal(new(1, 1, -1), toClip.ProjectPoint(new(1, 6, -16f / 9)));
        Near.Equal(new(0, 0, 1), toClip.ProjectPoint(new(10, 5, 0)));
    });

    /// <summary>
    /// A draw without a target goes to the screen. Single also fails the test if there is more than
    /// one such draw.
    /// </summary>
    private static Texture? ShownImage(TestApp app) =>
        app.Host.Renderer.Draws.Single(draw => draw.Target is null).Call.Texture;

    private sealed class Effect : SceneComponent, IImageEffect
    {
        public bool Fails { get; set; }

        public bool ReadsDestination { get; set; }

        public RenderTarget? Source { get; private set; }

        public RenderTarget? Destination { get; private set; }

        public void OnImage(RenderTarget source, RenderTarget destination)
        {
            (Source, Destination) = (source, destination);
            // Recorded and logged before the possible throw, so that tests can still compare the
            // source of a failed effect.
            Log.Message("effect");
            if (Fails)
                throw new InvalidOperationException("boom");
            Rendering.FullScreenPass(ReadsDestination ? destination : source, destination);
        }
    }
}
