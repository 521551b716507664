/*
 * Checks which passes UIBloom draws, into which targets and with what shader inputs. Each test
 * puts the effect on a new camera and lets the app step one frame. Draw records that frame's
 * passes of the bloom shader as they happen, and the tests compare their numbers, sizes and
 * textures afterwards. The test without the shader reads the renderer's own list of draws instead.
 */
namespace Tresk.Widgets.Tests;

public class BloomTests
{
    [Fact]
    public void The_image_goes_down_the_pyramid_and_up_again_and_every_level_is_returned() => Launch.Run(app =>
    {
        var bloom = AddBloom();
        bloom.intensity = 10;

        var passes = Draw(app);

        int[] widths = [960, 480, 240, 120, 60, 30, 60, 120, 240, 480, 960];
        Assert.Equal([0, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 3], passes.Select(pass => pass.Number));
        Assert.Equal(widths, passes[..11].Select(pass => pass.Target!.Width));
        Assert.Equal([540, 270, 135, 67, 33, 16], passes[..6].Select(pass => pass.Target!.Height));
        Assert.Equal(passes[..10].Select(pass => pass.Target), passes[1..11].Select(pass => pass.Source));
        // Each upward pass also reads the downward level of its own size: pass 6, 60 wide, gets
        // the target of pass 4. Hence the reversed order.
        Assert.Equal(passes[..5].Select(pass => pass.Target).Reverse(), passes[6..11].Select(pass => pass.BloomTex));
        Assert.Equal((passes[0].Source, passes[10].Target), (passes[11].Source, passes[11].BloomTex));
        Assert.All(passes[..11], pass => Assert.True(pass.Target! is { IsHdr: true, KeepsAlpha: false }));

        // The camera is opaque, so the combined image goes straight to the screen.
        Assert.Null(passes[11].Target);
        Assert.Equal(0, RenderTarget.BorrowedCount);

        Vector4 Input(string name) => bloom.bloomMaterial!.GetVector(Shader.InputId(name));
        Assert.Equal(1, Input("_Intensity").X, 0.0001);
        Assert.Equal(1.407, Input("_SampleScale").X, 0.001);
        var threshold = Input("_Threshold");
        float[] expected = [1, 0.49999f, 1.00002f, 0.49999f], given = [threshold.X, threshold.Y, threshold.Z, threshold.W];
        // The tolerance of 1e-6 is finer than the 1e-5 between 0.49999 and 0.5, so a plain 0.5
        // would fail.
        Assert.Equal(expected, given, (a, b) => MathF.Abs(a - b) < 1e-6);
    });

    /// <summary>
    /// The size is divided by downSample: 2048 by 2 gives 1024. A 0 leaves it as it is, and 3 by 8
    /// would give 0, which is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(2048, 1024, 2, 1024, 512), InlineData(64, 32, 0, 64, 32), InlineData(3, 2, 8, 1, 1)]
    public void Without_diffusion_there_is_one_level_of_at_least_a_pixel(
        int width, int height, int downSample, int levelWidth, int levelHeight) => Launch.Run(app =>
    {
        var bloom = AddBloom();
        (bloom.diffusion, bloom.downSample, bloom.HDR) = (0, downSample, false);
        app.Host.DisplaySize = new(width, height);

        var passes = Draw(app);

        var level = passes[0].Target!;
        Assert.Equal([0, 3], passes.Select(pass => pass.Number));
        Assert.Equal((levelWidth, levelHeight, false), (level.Width, level.Height, level.IsHdr));
        Assert.Same(level, passes[1].BloomTex);
    });

    [Fact]
    public void Without_its_shader_the_image_is_copied() => Launch.Run(app =>
    {
        app.Host.Renderer.UnsupportedShaders.Add("Custom/MBloom");
        AddBloom();
        app.Step();

        var copy = Assert.Single(app.Host.Renderer.Draws);
        Assert.Equal(("Copy", null), (copy.Call.Material.Shader.Name, copy.Target));
    });

    private static UIBloom AddBloom() => new SceneObject("Camera").Add<Camera>().Owner.Add<UIBloom>();

    private static List<Pass> Draw(TestApp app)
    {
        List<Pass> passes = [];
        app.Host.Renderer.Drawing += draw =>
        {
            var (call, target) = draw;
            // _BloomTex is read while the draw happens, because it changes from pass to pass and a
            // material read later would show only its latest value.
            if (call.Material.Shader.Name == "Custom/MBloom")
                passes.Add(new(call.Pass, call.Texture, target, call.Material.GetTexture(Shader.InputId("_BloomTex"))));
        };
        app.Step();
        return passes;
    }

    private sealed record Pass(int Number, Texture? Source, RenderTarget? Target, Texture? BloomTex);
}
