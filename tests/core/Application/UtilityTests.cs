/*
 * Exercises the static helpers of Utility inside a test app: the platform name, the system report,
 * changing the resolution and wiping stored data. The resolution tests run the routine on a camera
 * and step the app frame by frame, counting draws through Rendering.CameraDrawing. Errors that the
 * app logged are collected with TakeErrors.
 */
using Common;

namespace Tresk.Core.Tests;

public class UtilityTests
{
    [Theory]
    [InlineData(RunningPlatform.IPhone, false, "iOS"), InlineData(RunningPlatform.Linux, false, null)]
    [InlineData(RunningPlatform.Windows, true, "")]
    public void The_editor_has_no_platform_name_of_its_own(RunningPlatform platform, bool editor, string? name) =>
        Launch.Run(new() { Platform = platform, IsEditor = editor }, app => Assert.Equal(name, Utility.GetPlatformName()));

    [Fact]
    public void System_facts_are_listed_in_padded_columns() => Launch.Run(app =>
        Assert.Contains($"\n{"DeviceId",-50}\t{"test-device",-50}\n", Utility.GetSystemInfo()));

    [Fact]
    public void No_camera_draws_while_the_resolution_changes() => Launch.Run(app =>
    {
        var on = new SceneObject("on").Add<Camera>();
        var off = new SceneObject("off").Add<Camera>();
        // Disabled beforehand, this camera must not be switched on when the routine restores the
        // others.
        off.Enabled = false;
        List<int> drawnWidths = [];
        Rendering.CameraDrawing += camera => drawnWidths.Add(camera.PixelWidth);

        on.StartRoutine(Utility.SetResolution(640, 360, true));
        app.Step(3);

        // Three steps give two draws: one at the old width, none during the change, one at the new
        // width.
        Assert.Equal([1920, 640], drawnWidths);
        Assert.False(off.Enabled);
    });

    [Fact]
    public void A_refused_resolution_leaves_the_cameras_drawing() => Launch.Run(app =>
    {
        var camera = new SceneObject("on").Add<Camera>();
        int drawn = 0;
        Rendering.CameraDrawing += _ => drawn++;

        camera.StartRoutine(Utility.SetResolution(0, 360, true));
        app.Step(3);

        Assert.Contains("width", Assert.Single(app.TakeErrors()));
        // The width of 0 is refused with a logged error, and the camera draws in all three frames.
        Assert.Equal((3, true), (drawn, camera.Enabled));
    });

    [Fact]
    public void A_wipe_removes_everything_and_can_be_repeated() => Launch.Run(app =>
    {
        // One item goes into each store that the wipe has to empty: the content cache, the
        // persistent folder and the preferences.
        AtomicFile.Write(Path.Combine(Application.ContentCacheFolder, "bundle"), new byte[1]);
        PersistentDataUtils.SaveData("saves/one", [1]);
        Preferences.SetInt("level", 3);

        Utility.ResetAllData();
        // The second call finds the folders already gone and must not fail on that.
        Utility.ResetAllData();

        Assert.False(Directory.Exists(Application.ContentCacheFolder) || Directory.Exists(Application.PersistentFolder));
        Assert.False(Preferences.HasKey("level"));
    });
}
