/*
 * Checks angle, segment, bounds and camera helpers against values worked out by hand. Most are
 * called directly on plain values; the visibility test alone launches an app, because it needs a
 * display size and a camera in a scene.
 */
namespace Tresk.Core.Tests;

public class GeometryTests
{
    /// <summary>
    /// 100 lies 70 from 30 but 130 from -30, so it goes to 30; 250 is -110 and goes to -30. The
    /// result stays in the turn of the limits: 350 to 10 spans 350 to 370, so 5 comes back as 365.
    /// </summary>
    [Theory]
    [InlineData(350, -30, 30, -10), InlineData(100, -30, 30, 30), InlineData(250, -30, 30, -30), InlineData(5, 350, 10, 365)]
    [InlineData(390, -30, 30, 30), InlineData(-750, -30, 30, -30), InlineData(float.PositiveInfinity, -30, 30, -30)]
    public void An_angle_is_clamped_to_the_nearer_end_of_its_arc(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, Mathfx.ClampAngle(angle, min, max));

    [Fact]
    public void Angles_of_any_size_are_brought_into_one_turn()
    {
        // Taking 360 from 1e30f leaves the float unchanged, so reducing it by repeated subtraction
        // would never end.
        Assert.InRange(Mathfx.ClampAngle(1e30f, -30, 30), -30, 30);
        Assert.Equal([180, 170, -170], new float[] { 540, -190, 190 }.Select(Mathfx.NormalizeAngleHalf));

        // The ends are brought into one turn and then ordered: -90 becomes 270 and 450 becomes 90.
        // -180 counts as 180, the end 270 is inside, and 360 counts as 0.
        var range = new AngleThreshold(-90, 450);
        Assert.Equal("90-270", range.ToString());
        Assert.Equal([true, true, false], new float[] { -180, 270, 360 }.Select(range.InRange));
    }

    [Fact]
    public void Only_the_strict_nearest_point_stays_on_the_segment()
    {
        Vector3 start = new(1, 0, 0), end = new(3, 0, 0), point = new(5, 2, 0);

        Assert.Equal(new(5, 0, 0), Mathfx.NearestPoint(start, end, point));
        Assert.Equal(end, Mathfx.NearestPointStrict(start, end, point));
        // A segment without length must yield its start, not the NaN of a division by zero.
        Assert.Equal(start, Mathfx.NearestPoint(start, start, point));
    }

    [Theory]
    [InlineData(0, 10, 0, true), InlineData(-10, 10, 0, true), InlineData(-11, 10, 0, false), InlineData(0, -5, 0, false)]
    [InlineData(0, 2000, 0, false), InlineData(-9.5f, 10, 0.1f, false), InlineData(10.5f, 10, 0.1f, true)]
    public void A_box_is_unseen_only_wholly_beyond_one_plane(float x, float z, float shift, bool seen) => Launch.Run(app =>
    {
        // A square display with a 90 degree view makes the half width equal to the depth. At depth
        // 10 the box at -10 straddles the edge, while at -11 it lies wholly outside.
        app.Host.DisplaySize = new(100, 100);
        app.Step();
        var camera = new SceneObject("camera").Add<Camera>();
        (camera.FieldOfView, camera.Node.Position) = (90, new(0, 50, 0));

        // A shift of 0.1 moves both side edges the same way: -9.5 / 10 = -0.95 drops out and 10.5
        // / 10 = 1.05 comes in.
        Assert.Equal(seen, new Box(new(x, 50, z), Vector3.One / 10).IsBoundsInCameraEx(camera, shift, shift, 0, 0));
    });

    [Fact]
    public void Boxes_outcodes_and_vectors_are_judged_on_every_axis()
    {
        var box = new Box(Vector3.One, new(2, 3, 6));

        Assert.True(box.IsBoundsContainsAnotherBounds(box));
        Assert.False(box.IsBoundsContainsAnotherBounds(box with { Size = new(1, 4, 1) }));
        // The sphere encloses the box, so its radius is half the diagonal: sqrt(4 + 9 + 36) / 2 =
        // 3.5.
        Assert.Equal(3.5f, new Sphere(box).Radius);
        // Each axis has a low and a high bit: 1 and 2 for x, 4 and 8 for y, 16 and 32 for z.
        Assert.Equal(1 | 8 | 16, BoundsEx.ComputeOutCode(new(-2, 2, -2, 1), Matrix4.Identity));
        Assert.Equal(2 | 4 | 32, BoundsEx.ComputeOutCode(new(2, -2, 2, 1), Matrix4.Identity));
        Assert.True(Quaternion.Identity.IsValid());
        Assert.All([0, 1, 2, 3], axis => Assert.False(new Vector4 { [axis] = float.NaN }.IsValid()));
    }
}
