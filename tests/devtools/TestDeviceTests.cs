/*
 * Checks how a device comes to count as a test device and when the label that says so is drawn.
 * Each test starts the app through Launch.Run, sets the mark by preference, by file or by
 * property, steps frames, and then lets ShowsLabel inspect the renderer's draws. The mark outlives
 * a launch only through the app's folder, so launches that must see each other's mark have to
 * share one.
 */
namespace Tresk.DevTools.Tests;

public class TestDeviceTests
{
    private static string MarkerFile => Path.Combine(Application.PersistentFolder, "test.test");

    /// <summary>
    /// Preference 1 marks the device by itself, while 2 marks it only if the marker file exists
    /// too.
    /// </summary>
    [Theory]
    [InlineData(1, false, true), InlineData(2, true, true), InlineData(2, false, false), InlineData(0, false, false)]
    public void A_marked_device_shows_its_label_in_every_scene(int preference, bool file, bool marked) =>
        Launch.Run(new() { BeforeFirstScene = true }, app =>
        {
            TreskPlayerPrefs.SetInt("test.test", preference);
            if (file)
                File.WriteAllText(MarkerFile, "");

            FrameLoop.LoadFirstScene(TestApp.Template("{}"));
            app.Step();
            Assert.Equal((marked, marked), (TestDevice.IsTestDevice, ShowsLabel(app)));

            Scene.Load(TestApp.Template("{}"));
            app.Step(2);
            Assert.Equal(marked, ShowsLabel(app));
        });

    [Fact]
    public void A_change_of_the_mark_shows_at_once_and_holds_for_the_next_launch()
    {
        // All three launches use this folder, which is how a mark set in one reaches the next.
        using var folder = new TempFolder();
        var device = new LaunchOptions { Folder = folder.Path, BeforeFirstScene = true };

        Launch.Run(device, app =>
        {
            FrameLoop.LoadFirstScene(TestApp.Template("{}"));
            TestDevice.IsTestDevice = true;
            app.Step();
            Assert.True(ShowsLabel(app));

            // Unmarked at the start, so the component goes with the first scene.
            Scene.Load(TestApp.Template("{}"));
            app.Step(2);
            Assert.False(ShowsLabel(app));
        });
        Launch.Run(device with { BeforeFirstScene = false }, app =>
        {
            Assert.True(TestDevice.IsTestDevice);
            // With the file present as well, clearing the mark has to hold against both sources,
            // which the third launch confirms.
            File.WriteAllText(MarkerFile, "");
            TestDevice.IsTestDevice = false;
            app.Step();
            Assert.False(ShowsLabel(app));
        });
        Launch.Run(device with { BeforeFirstScene = false }, _ => Assert.False(TestDevice.IsTestDevice));
    }

    /// <summary>Whether anything is drawn, which must then be four large red glyphs in the top left corner.</summary>
    private static bool ShowsLabel(TestApp app)
    {
        if (app.Host.Renderer.Draws.Count == 0)
            return false;

        var corners = Assert.Single(app.Host.Renderer.Draws).Call.Vertices.Drawn();
        // Four glyphs of four corners each make 16 vertices.
        Assert.Equal(4 * 4, corners.Length);
        Assert.All(corners, corner => Assert.Equal((Color32)Color.Red, corner.Color));
        Assert.InRange(corners.Max(corner => corner.Position.X), 100, 210);
        Assert.InRange(corners.Min(corner => corner.Position.Y), Display.Height - 70, Display.Height);
        return true;
    }
}
