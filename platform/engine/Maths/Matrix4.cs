using System.Runtime.CompilerServices;
using Numerics = System.Numerics;

namespace Tresk.Engine;

/// <summary>
/// A 4 by 4 matrix for column vectors: entries are named by row and column, and the translation is M03, M13, M23.
/// </summary>
public record struct Matrix4
{
    // Stored column by column, which is both what OpenGL reads and the transpose that System.Numerics works on.
    public float M00, M10, M20, M30, M01, M11, M21, M31, M02, M12, M22, M32, M03, M13, M23, M33;

    public static Matrix4 Identity => From(Numerics.Matrix4x4.Identity);

    /// <summary>The inverse, or the zero matrix when there is none.</summary>
    public readonly Matrix4 Inverse => Numerics.Matrix4x4.Invert(Raw, out var inverse) ? From(inverse) : default;

    /// <summary>The lengths of the three axes; a mirroring matrix has a negative x.</summary>
    public readonly Vector3 LossyScale => new(
        new Vector3(M00, M10, M20).Length * (Raw.GetDeterminant() < 0 ? -1 : 1),
        new Vector3(M01, M11, M21).Length,
        new Vector3(M02, M12, M22).Length);

    private readonly Numerics.Matrix4x4 Raw => Unsafe.BitCast<Matrix4, Numerics.Matrix4x4>(this);

    public static Matrix4 Rotation(Quaternion rotation) => From(Numerics.Matrix4x4.CreateFromQuaternion(rotation.Raw));

    public static Matrix4 Scale(Vector3 scale) => From(Numerics.Matrix4x4.CreateScale(scale.X, scale.Y, scale.Z));

    /// <summary>The matrix that scales, then rotates, then moves.</summary>
    public static Matrix4 Placement(Vector3 position, Quaternion rotation, Vector3 scale) =>
        (Rotation(rotation) * Scale(scale)) with { M03 = position.X, M13 = position.Y, M23 = position.Z };

    public static Matrix4 Orthographic(float left, float right, float bottom, float top, float near, float far) => new()
    {
        M00 = 2 / (right - left),
        M11 = 2 / (top - bottom),
        M22 = -2 / (far - near),
        M03 = -(right + left) / (right - left),
        M13 = -(top + bottom) / (top - bottom),
        M23 = -(far + near) / (far - near),
        M33 = 1,
    };

    public static Matrix4 Perspective(float verticalDegrees, float aspect, float near, float far)
    {
        float focal = 1 / MathF.Tan(verticalDegrees * FloatMath.RadiansPerDegree / 2);
        return new()
        {
            M00 = focal / aspect,
            M11 = focal,
            M22 = -(far + near) / (far - near),
            M23 = -2 * far * near / (far - near),
            M32 = -1,
        };
    }

    /// <summary>The matrix that applies <paramref name="b"/> and then <paramref name="a"/>.</summary>
    public static Matrix4 operator *(in Matrix4 a, in Matrix4 b) => From(b.Raw * a.Raw);

    public static Vector4 operator *(in Matrix4 m, Vector4 v) => new(
        m.M00 * v.X + m.M01 * v.Y + m.M02 * v.Z + m.M03 * v.W,
        m.M10 * v.X + m.M11 * v.Y + m.M12 * v.Z + m.M13 * v.W,
        m.M20 * v.X + m.M21 * v.Y + m.M22 * v.Z + m.M23 * v.W,
        m.M30 * v.X + m.M31 * v.Y + m.M32 * v.Z + m.M33 * v.W);

    /// <summary>The rotation left when translation and scale are taken out; none when an axis has no length.</summary>
    public readonly Quaternion ExtractRotation()
    {
        var scale = LossyScale;
        if (scale.X == 0 || scale.Y == 0 || scale.Z == 0)
            return Quaternion.Identity;

        var unscaled = this * Scale(new(1 / scale.X, 1 / scale.Y, 1 / scale.Z));
        var rotation = Numerics.Quaternion.CreateFromRotationMatrix(unscaled.Raw);
        return Quaternion.From(Numerics.Quaternion.Normalize(rotation));
    }

    /// <summary>Maps a point through an affine matrix.</summary>
    public readonly Vector3 MapPoint(Vector3 p) => new(
        M00 * p.X + M01 * p.Y + M02 * p.Z + M03,
        M10 * p.X + M11 * p.Y + M12 * p.Z + M13,
        M20 * p.X + M21 * p.Y + M22 * p.Z + M23);

    /// <summary>Maps a point and divides by the resulting w.</summary>
    public readonly Vector3 ProjectPoint(Vector3 p) => MapPoint(p) / (M30 * p.X + M31 * p.Y + M32 * p.Z + M33);

    public override readonly string ToString() => Numerics.Matrix4x4.Transpose(Raw).ToString();

    private static Matrix4 From(Numerics.Matrix4x4 raw) => Unsafe.BitCast<Numerics.Matrix4x4, Matrix4>(raw);
}
