/*
 * Checks rotations and placement matrices against results worked out by hand, to pin down the
 * sense and order of turns, the form in which angles read back, and the order of scale, turn and
 * move.
 */
namespace Tresk.Engine.Tests;

public class RotationTests
{
    [Fact]
    public void Turns_are_left_handed_and_apply_z_then_x_then_y()
    {
        Near.Equal(Vector3.Right, Quaternion.FromEuler(0, 90, 0) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.FromEuler(90, 0, 0) * Vector3.Forward);
        Near.Equal(Vector3.Up, Quaternion.FromEuler(0, 0, 90) * Vector3.Right);

        // The rightmost factor acts first on a vector, so this product turns about z, then x, then
        // y.
        var inTurn = Quaternion.FromAxisAngle(Vector3.Up, 20)
            * Quaternion.FromAxisAngle(Vector3.Right, 10)
            * Quaternion.FromAxisAngle(Vector3.Forward, 30);
        Assert.True(inTurn == Quaternion.FromEuler(10, 20, 30));
    }

    /// <summary>
    /// An x of 120 folds back to 180 - 120 = 60, with y and z half a turn on. At x = 90 only y - z
    /// counts, so 50 - 20 = 30 goes to y and z reads 0; at -90 it is y + z = 70.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30), InlineData(-10, -90, 360, 350, 270, 0), InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(90, 50, 20, 90, 30, 0), InlineData(-90, 50, 20, 270, 70, 0)]
    public void Angles_read_back_in_one_form(float x, float y, float z, float readX, float readY, float readZ) =>
        Near.Equal(new(readX, readY, readZ), Quaternion.FromEuler(x, y, z).EulerAngles);

    [Theory, InlineData(2), InlineData(-2)]
    public void A_placement_scales_then_turns_then_moves_and_comes_apart_again(float scaleX)
    {
        var turn = Quaternion.FromEuler(0, 0, 90);
        var matrix = Matrix4.Placement(new(10, 0, 0), turn, new(scaleX, 3, 4));

        // (1, 1, 1) scales to (scaleX, 3, 4), turns to (-3, scaleX, 4) and moves by 10 to (7,
        // scaleX, 4).
        Near.Equal(new(7, scaleX, 4), matrix.MapPoint(Vector3.One));
        Near.Equal(Vector3.One, matrix.Inverse.MapPoint(new(7, scaleX, 4)));
        Near.Equal(new(scaleX, 3, 4), matrix.LossyScale);
        Assert.True(turn == matrix.ExtractRotation());
    }
}
