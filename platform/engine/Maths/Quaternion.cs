using Numerics = System.Numerics;

namespace Tresk.Engine;

/// <summary>A rotation. The operator == forgives rounding; <see cref="Equals(Quaternion)"/> is exact.</summary>
public struct Quaternion(float x, float y, float z, float w) : IEquatable<Quaternion>
{
    public float X = x, Y = y, Z = z, W = w;

    public static Quaternion Identity => new(0, 0, 0, 1);

    public readonly Quaternion Inverse => From(Numerics.Quaternion.Inverse(Raw));

    /// <summary>
    /// The angles in degrees, each in 0..360, that <see cref="FromEuler(Vector3)"/> turns into this rotation.
    /// </summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            var m = Matrix4.Rotation(this);
            float pitchCosine = MathF.Sqrt(m.M10 * m.M10 + m.M11 * m.M11);
            float pitch = MathF.Atan2(-m.M12, pitchCosine);

            // Looking straight up or down, yaw and roll share an axis: yaw takes it all.
            return pitchCosine < 0.0001f
                ? new(Degrees(pitch), Degrees(MathF.Atan2(-m.M20, m.M00)), 0)
                : new(Degrees(pitch), Degrees(MathF.Atan2(m.M02, m.M22)), Degrees(MathF.Atan2(m.M10, m.M11)));
        }
    }

    internal readonly Numerics.Quaternion Raw => new(X, Y, Z, W);

    /// <summary>The rotation about z, then x, then y, by angles in degrees.</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = degrees * FloatMath.RadiansPerDegree;
        return From(Numerics.Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z));
    }

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    public static Quaternion FromAxisAngle(Vector3 axis, float degrees)
    {
        var unit = axis.Normalized;
        return unit == Vector3.Zero
            ? Identity
            : From(Numerics.Quaternion.CreateFromAxisAngle(
                new(unit.X, unit.Y, unit.Z), degrees * FloatMath.RadiansPerDegree));
    }

    /// <summary>The rotation by <paramref name="b"/> followed by <paramref name="a"/>.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => From(a.Raw * b.Raw);

    public static Vector3 operator *(Quaternion rotation, Vector3 point)
    {
        var turned = Numerics.Vector3.Transform(new(point.X, point.Y, point.Z), rotation.Raw);
        return new(turned.X, turned.Y, turned.Z);
    }

    public static bool operator ==(Quaternion a, Quaternion b) => Numerics.Quaternion.Dot(a.Raw, b.Raw) > 0.999999f;

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other) => Raw.Equals(other.Raw);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    public override readonly int GetHashCode() => Raw.GetHashCode();

    public override readonly string ToString() => FormattableString.Invariant($"({X:F5}, {Y:F5}, {Z:F5}, {W:F5})");

    internal static Quaternion From(Numerics.Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static float Degrees(float radians)
    {
        float degrees = radians * FloatMath.DegreesPerRadian;

        // A rounding error just below zero must not read as a full turn.
        return degrees < -0.001f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
