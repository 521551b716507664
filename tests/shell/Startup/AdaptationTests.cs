/*
 * Checks how canvases and backgrounds adapt to the display size. CanvasScalerController sets the
 * scaler's match and the size of the UI area, measured against 1920 x 1080, and
 * GuiBackgroundSizeAdapter makes a background cover that area. Sizes are set on the test host and
 * take effect with the next step.
 */
using System.Reflection;
using Tresk.Engine.UI;

namespace Tresk.Shell.Tests;

public class AdaptationTests
{
    /// <summary>
    /// Displays wider than 16:9 keep the height of 1080, others the width of 1920, and the free
    /// side is rounded up. For 1125 x 2436 it is 1920 * 2436 / 1125 = 4157.44, so 4158.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 1920, 1080), InlineData(2340, 1080, 1, 2340, 1080), InlineData(1334, 750, 1, 1921, 1080)]
    [InlineData(2048, 1536, 0, 1920, 1440), InlineData(2560, 1600, 0, 1920, 1200), InlineData(1125, 2436, 0, 1920, 4158)]
    public void One_side_of_the_UI_area_is_the_reference_and_the_other_grows(
        int width, int height, float match, float activeWidth, float activeHeight) => Launch.Run(app =>
    {
        app.Host.DisplaySize = new(width, height);
        app.Step();

        Assert.Equal(match, AddScaler().Match);
        Assert.Equal((activeWidth, activeHeight), (CanvasScalerController.ActiveWidth, CanvasScalerController.ActiveHeight));
    });

    /// <summary>
    /// For 2560 x 1600 the ratio is 1.6, which lies 0.6 of the way from 4:3 to 16:9: (1.6 - 1.3333)
    /// / 0.4444.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 0), InlineData(2560, 1600, 0.6), InlineData(2340, 1080, 1)]
    public void The_authoring_command_blends_the_two_fits(int width, int height, double match) => Launch.Run(app =>
    {
        app.Host.DisplaySize = new(width, height);
        app.Step();
        var scaler = AddScaler();

        // The command is not public, so it is found by its attribute. Single throws if a second
        // method carries it.
        typeof(CanvasScalerController).GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Single(method => method.IsDefined(typeof(InspectorButtonAttribute)))
            .Invoke(scaler.Get<CanvasScalerController>(), null);

        Assert.Equal(match, scaler.Match, precision: 4);
    });

    [Fact]
    public void A_resize_adapts_every_canvas_and_background_also_inactive_ones() => Launch.Run(app =>
    {
        AppSettingsTests.Start(app);
        var scaler = AddScaler();
        var (covering, fixedSize) = (AddBackground(), AddBackground());
        (fixedSize.useFixedSize, fixedSize.fixedSize) = (true, new(100, 100.2f));
        new SceneObject("Without a rectangle").Add<GuiBackgroundSizeAdapter>();
        app.Step();
        // The image is 2:1, so covering 1920 x 1080 takes 1080 / 1024 of its size. After the
        // resize the width decides: 2340 / 2048 gives 2340 x 1170.
        Assert.Equal(new(2160, 1080), covering.rect!.Size);

        scaler.Owner.IsActive = covering.Owner.IsActive = false;
        app.Host.DisplaySize = new(2340, 1080);
        app.Step();

        Assert.Equal(1, scaler.Match);
        Assert.Equal(new(2340, 1170), covering.rect.Size);
        // Covering 100 x 100.2 with a 2:1 image needs 200.4 x 100.2, rounded up to 201 x 101.
        Assert.Equal(new(201, 101), fixedSize.rect!.Size);
    });

    private static CanvasScaler AddScaler()
    {
        var scaler = SceneObject.CreateRect("Canvas").Add<CanvasScaler>();
        // Matches none of the expected values, so the controller has to have changed it.
        scaler.Match = 0.5f;
        scaler.Owner.Add<CanvasScalerController>();
        return scaler;
    }

    private static GuiBackgroundSizeAdapter AddBackground()
    {
        var adapter = SceneObject.CreateRect("Background").Add<GuiBackgroundSizeAdapter>();
        (adapter.rect, adapter.originalSize) = ((RectNode)adapter.Node, new(2048, 1024));
        return adapter;
    }
}
