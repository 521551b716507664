/*
 * Checks curve helpers against independent numerical estimates: lengths against summed chords,
 * velocities against central differences, spline positions against the control points themselves.
 * The length, slope and spline tests are plain arithmetic, while the path and editor tests need a
 * running app from Launch.Run. Points builds a fresh array at each access, so a test takes it into
 * a local before indexing and slicing it.
 */
namespace Tresk.Core.Tests;

public class CurveTests
{
    private static Vector3[] Points => [new(0, 0, 0), new(1, 0, 0), new(2, 1, 0), new(4, 1, 1), new(5, 0, 0)];

    [Theory]
    [InlineData(1, 1), InlineData(1, 0), InlineData(1, 0.0001f), InlineData(1.000001f, 0), InlineData(0, 0)]
    [InlineData(0.5f, 0), InlineData(5, 0), InlineData(-1, 0), InlineData(2, 0)]
    public void A_quadratics_length_is_that_of_its_points_and_can_be_inverted(float x, float y)
    {
        // With ends at x = 0 and x = 2, the control decides the hard cases: (1, 0) gives constant
        // speed, (0, 0) and (2, 0) make the speed zero at one end, and 5 or -1 make the curve
        // overshoot and turn back on itself.
        Vector3 start = default, control = new(x, y, 0), end = new(2, 0, 0);
        // The 901 samples stop at 900 / 1000 = 0.9, the same parameter the length is asked for.
        var points = Enumerable.Range(0, 901).Select(i => BezierUtils.Bezier2(start, control, end, i / 1000f)).ToArray();

        float length = BezierUtils.Bezier2Length(start, control, end, 0.9f);

        Assert.Equal(points.Zip(points[1..], Vector3.Distance).Sum(), length, 0.001);
        Assert.Equal(0.9f, BezierUtils.Bezier2InvertLength(start, control, end, 0, length), 0.001);
        // A length beyond the whole curve clamps to 1, while NaN gives 0.
        Assert.Equal(1, BezierUtils.Bezier2InvertLength(start, control, end, 0.5f, 100));
        Assert.Equal(0, BezierUtils.Bezier2InvertLength(start, control, end, 0.5f, float.NaN));
    }

    [Fact]
    public void An_inverted_length_is_a_parameter_of_the_curve()
    {
        // The fixed seed makes a failing curve come back on the next run.
        var random = new Random(3);
        Vector3 Point() => new(random.NextSingle() * 10, random.NextSingle() * 10, random.NextSingle() * 10);

        for (int i = 0; i < 1000; i++)
        {
            Vector3 start = Point(), control = Point(), end = Point();
            float whole = BezierUtils.Bezier2Length(start, control, end, 1);
            foreach (float share in (float[])[0, 0.5f, 1])
            {
                float t = BezierUtils.Bezier2InvertLength(start, control, end, random.NextSingle(), whole * share);

                Assert.InRange(t, 0, 1);
                // Lengths are compared instead of parameters, because half the length is generally
                // not at t = 0.5; the tolerance grows with the curve.
                Assert.Equal(whole * share, BezierUtils.Bezier2Length(start, control, end, t), whole * 0.0001);
            }
        }
    }

    [Fact]
    public void Velocities_are_the_slopes_of_their_curves()
    {
        var p = Points;
        // QuadBez and CubicBez take both ends first and then the controls, while BezierUtils takes
        // the points in path order. The spline's velocity is per span, and t covers the two spans
        // from p[1] to p[3], hence the factor 2.
        AssertSlope(t => QuadBez.Interp(p[0], p[3], p[2], t), QuadBez.Velocity(p[0], p[3], p[2], 0.3f));
        AssertSlope(t => BezierUtils.Bezier3(p[0], p[2], p[3], p[4], t), CubicBez.Velocity(p[0], p[4], p[2], p[3], 0.3f));
        AssertSlope(t => CRSpline.Interp(p, t), 2 * CRSpline.Velocity(p, 0.3f));

        static void AssertSlope(Func<float, Vector3> curve, Vector3 velocity) =>
            Assert.Equal(0, Vector3.Distance((curve(0.301f) - curve(0.299f)) / 0.002f, velocity), 0.002);
    }

    [Fact]
    public void A_spline_runs_through_its_inner_points_and_stops_at_the_last()
    {
        var p = Points;
        float[] chords = [.. p.Zip(p[1..], Vector3.Distance)];

        Assert.Equal(p[1..4], new[] { 0, 0.5f, 1 }.Select(t => CRSpline.Interp(p, t)));
        // The share is measured against all four chords, about 6.38, including the outer ones the
        // curve does not follow. So p[2] comes at 1.41 / 6.38 = 0.22, and p[3] is already held at
        // 0.9.
        Assert.Equal([p[1], p[3], p[3]], new[] { 0, 0.9f, 1 }.Select(t => CRSpline.InterpConstantSpeed(p, t)));
        Assert.True(p[2] == CRSpline.InterpConstantSpeed(p, chords[1] / chords.Sum()));
        Assert.Throws<IndexOutOfRangeException>(() => CRSpline.Interp(p[..3], 0.5f));
    }

    [Fact]
    public void A_path_keeps_the_places_its_nodes_had() => Launch.Run(_ =>
    {
        var waypoint = new SceneObject("waypoint");
        waypoint.Node.Position = Vector3.One;
        // The conversion reads the positions at this moment, so moving the waypoint afterwards
        // leaves the path alone.
        Curve.Path path = new[] { waypoint };
        waypoint.Node.Position = Vector3.Zero;

        Assert.Equal([Vector3.One], (Vector3[])path);
        Assert.Empty((Vector3[])(Curve.Path?)null);
    });

    [Fact]
    public void The_editor_shows_handles_course_and_velocity() => Launch.Run(new() { IsEditor = true }, app =>
    {
        new SceneObject("camera").Add<Camera>();
        List<DrawnVertex> ends = [];
        app.Host.Renderer.Drawing += drawn => ends.AddRange(drawn.Call.Vertices.Drawn());

        QuadBez.GizmoDraw(default, new(2, 0, 0), new(1, 2, 0), 0.5f);
        app.Step();

        // Vertices are line ends: two red handles, twenty white course segments and one blue line.
        // That line starts at the curve's midpoint (1, 1, 0) and adds the velocity (2, 0, 0).
        Assert.Equal([new(Color.Red, 4), new(Color.White, 40), new(Color.Blue, 2)], ends.CountBy(end => (Color)end.Color));
        Assert.Equal([new(1, 1, 0), new(3, 1, 0)], ends[^2..].Select(end => end.Position));
    });
}
