/*
 * Gives three floats the arithmetic that boxes, matrices and rotations build on, along with
 * length, dot product and interpolation. As in Vector2, the thresholds for direction and for ==
 * come from FloatMath, while Equals and GetHashCode use the exact components.
 */
namespace Tresk.Engine;

/// <summary>
/// Three floats. The operator == forgives a distance below 0.00001; <see cref="Equals(Vector3)"/> is exact.
/// </summary>
public struct Vector3(float x, float y, float z) : IEquatable<Vector3>
{
    public float X = x, Y = y, Z = z;

    public static Vector3 Zero => default;
    public static Vector3 One => new(1, 1, 1);
    public static Vector3 Right => new(1, 0, 0);
    public static Vector3 Up => new(0, 1, 0);
    public static Vector3 Down => new(0, -1, 0);
    public static Vector3 Forward => new(0, 0, 1);

    /// <summary>
    /// A component beyond about 1.8e19 overflows when squared, which makes this and Length
    /// infinite.
    /// </summary>
    public readonly float SquaredLength => X * X + Y * Y + Z * Z;

    public readonly float Length => MathF.Sqrt(SquaredLength);

    /// <summary>The vector of length 1 in the same direction; zero when it is too short to have one.</summary>
    public readonly Vector3 Normalized => Length is > FloatMath.ShortestDirection and var length ? this / length : Zero;

    /// <summary>
    /// Zero for perpendicular vectors and negative when they point apart: Up with Right gives 0, Up
    /// with Down gives -1.
    /// </summary>
    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;

    /// <summary>Interpolates without limiting <paramref name="t"/> to 0..1.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3 operator -(Vector3 v) => new(-v.X, -v.Y, -v.Z);
    /// <summary>
    /// Multiplies axis by axis, neither dot nor cross product. Box.Corner relies on this, with
    /// factors of 0 and 1 that choose a side on each axis.
    /// </summary>
    public static Vector3 operator *(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
    public static Vector3 operator *(Vector3 v, float k) => new(v.X * k, v.Y * k, v.Z * k);
    public static Vector3 operator *(float k, Vector3 v) => v * k;
    /// <summary>
    /// Division by zero gives infinities or NaN and does not throw; Normalized checks the length
    /// before it divides.
    /// </summary>
    public static Vector3 operator /(Vector3 v, float k) => new(v.X / k, v.Y / k, v.Z / k);
    /// <summary>
    /// The tolerance is on the whole distance, not on each axis: 0.000006 on two axes gives 7.2e-11
    /// and is equal, on all three 1.08e-10 and is not.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).SquaredLength < FloatMath.EqualSquaredDistance;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);
    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0);

    /// <summary>
    /// Unlike ==, this finds NaN equal to NaN, so a vector holding one can still be found as a key.
    /// </summary>
    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2}, {Z:F2})");
}
