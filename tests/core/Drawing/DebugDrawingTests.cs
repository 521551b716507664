/*
 * Checks the debug drawing helpers by recording the vertices that reach the renderer. Drawn
 * subscribes to the renderer, runs an action and returns what was drawn meanwhile; Flat reduces
 * the vertices to X,Y text for comparison. GLHelper shapes are drawn within the action itself,
 * while rulers and gizmos appear during app.Step, so a gizmo may be requested before recording
 * begins.
 */
namespace Tresk.Core.Tests;

public class DebugDrawingTests
{
    private static readonly LaunchOptions Editor = new() { IsEditor = true };

    [Fact]
    public void Shapes_are_drawn_in_screen_pixels() => Launch.Run(app =>
    {
        var area = new Rect(100, 50, 200, 100);
        var cross = Drawn(app, () => GLHelper.DrawRectCross(area, Material.Default, Color.Red));
        var filled = Drawn(app, () => GLHelper.DrawRect(area, Material.Default, Color.Red));
        var disc = Drawn(app, () => GLHelper.DrawSolidCircle(new(50, 60, 0), 10, Material.Default, Color.Red));

        // The area spans x 100 to 300 and y 50 to 150, so the cross meets at (200, 100).
        Assert.Equal("100,100 300,100 200,50 200,150", Flat(cross));
        Assert.Equal("100,50 100,150 300,150 300,50", Flat(filled));
        Assert.Equal(2 * 1802, disc.Count);
        // Each recorded vertex lies on the rim; none sits at the centre.
        Assert.All(disc, end => Assert.Equal(10, Vector3.Distance(end.Position, new(50, 60, 0)), 0.001));
    });

    [Fact]
    public void The_ruler_scales_and_clamps_its_guides_and_needs_a_camera() => Launch.Run(app =>
    {
        app.Host.DisplaySize = new(1280, 720);
        new SceneObject("no camera").Add<ScreenRuler>().ShowCross = true;
        var ruler = new SceneObject("camera").Add<Camera>().Owner.Add<ScreenRuler>();
        (ruler.HorizontalLines, ruler.VerticalLines) = ([540, 1200, -5], [480]);

        var ends = Drawn(app, () => app.Step());

        // The guides scale by 720 / 1080 = 2/3: 540 becomes 360 and 480 becomes 320. 1200 would be
        // 800 and is clamped to 720, and -5 is clamped to 0. The ruler without a camera adds
        // nothing.
        Assert.Equal("0,360 1280,360 0,720 1280,720 0,0 1280,0 320,0 320,720", Flat(ends));
        Assert.Equal((Color.Green, Color.Red), ((Color)ends[0].Color, (Color)ends[^1].Color));
    });

    [Fact]
    public void The_editor_also_gets_the_guides_in_the_cameras_space() => Launch.Run(Editor, app =>
    {
        var ruler = new SceneObject("camera").Add<Camera>().Owner.Add<ScreenRuler>();
        ruler.Node.Position = new(10, 0, 0);
        (ruler.UIWidth, ruler.HorizontalLines, ruler.VerticalLines) = (2160, [1080], [540]);

        // The view spans x 8 to 12 around the camera at 10, and 540 / 2160 is a quarter of the way
        // across, hence x = 9.
        Assert.Equal("8,1 12,1 9,1 9,-1", Flat(Drawn(app, () => app.Step())[..4]));
    });

    [Fact]
    public void A_view_volume_is_twelve_edges_from_a_camera_or_from_its_matrices() => Launch.Run(Editor, app =>
    {
        // A square display with a 90 degree view makes the half-width equal to the distance: 1 at
        // the near plane and 4 at the far one.
        app.Host.DisplaySize = new(100, 100);
        app.Step();
        var camera = new SceneObject("camera").Add<Camera>();
        (camera.FieldOfView, camera.NearPlane, camera.FarPlane, camera.Node.Position) = (90, 1, 4, new(10, 0, 0));
        GizmosEx.DrawViewFrustum(camera, Color.Red);
        GizmosEx.DrawViewFrustum(camera.Projection, camera.Node.LocalToWorld, Color.Red);
        GizmosEx.DrawViewFrustumEx(camera, -1, 2, 0.5f, 0, Color.Red);

        // Twelve edges have 24 ends, so each chunk is one volume, in the order requested.
        var volumes = Drawn(app, () => app.Step()).Chunk(24).ToArray();

        Assert.Equal(3, volumes.Length);
        Assert.Equal("9,-1 11,-1 11,-1 14,-4 14,-4 6,-4 6,-4 9,-1", Flat(volumes[0][..8]));
        Assert.Equal("9,-1 9,1 11,-1 11,1 14,-4 14,4 6,-4 6,4", Flat(volumes[0][16..]));
        Assert.Equal(4, volumes[0][3].Position.Z, 0.001);
        Assert.All(volumes[0].Zip(volumes[1]), ends => Assert.True(ends.First.Position == ends.Second.Position));
        // The offsets move the near edges: left 9 - 1 = 8, right 11 + 2 = 13, bottom -1 + 0.5 =
        // -0.5.
        Assert.Equal("8,-0.5 13,-0.5", Flat(volumes[2][..2]));
    });

    private static List<DrawnVertex> Drawn(TestApp app, Action draw)
    {
        List<DrawnVertex> vertices = [];
        void Record(RecordedDraw drawn) => vertices.AddRange(drawn.Call.Vertices.Drawn());
        app.Host.Renderer.Drawing += Record;
        draw();
        // Without this, the returned list would go on growing with whatever is drawn next.
        app.Host.Renderer.Drawing -= Record;
        return vertices;
    }

    private static string Flat(IEnumerable<DrawnVertex> vertices) =>
        string.Join(' ', vertices.Select(vertex => $"{vertex.Position.X:0.##},{vertex.Position.Y:0.##}"));
}
