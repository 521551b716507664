/*
 * Gives four floats arithmetic, interpolation and access by index. Color converts to this type for
 * blending and comparing, and Matrix4 multiplies it as a column vector. A change to Lerp, == or
 * Equals here therefore changes how colours behave too.
 */
using System.Runtime.InteropServices;

namespace Tresk.Engine;

/// <summary>
/// Four floats. The operator == forgives a distance below 0.00001; <see cref="Equals(Vector4)"/> is exact.
/// </summary>
public struct Vector4(float x, float y, float z, float w) : IEquatable<Vector4>
{
    /// <summary>
    /// The indexer spans four floats starting at X, so the order and adjacency of these fields must
    /// hold.
    /// </summary>
    public float X = x, Y = y, Z = z, W = w;

    public static Vector4 Zero => default;
    public static Vector4 One => new(1, 1, 1, 1);

    public readonly float SquaredLength => X * X + Y * Y + Z * Z + W * W;

    /// <summary>The component by its index, x being 0.</summary>
    public float this[int index]
    {
        readonly get => MemoryMarshal.CreateReadOnlySpan(in X, 4)[index];
        // Writes through a reference to X, so this vector itself changes; an index outside 0..3
        // throws.
        set => MemoryMarshal.CreateSpan(ref X, 4)[index] = value;
    }

    /// <summary>Interpolates without limiting <paramref name="t"/> to 0..1.</summary>
    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);
    public static Vector4 operator *(Vector4 v, float k) => new(v.X * k, v.Y * k, v.Z * k, v.W * k);
    public static Vector4 operator /(Vector4 v, float k) => new(v.X / k, v.Y / k, v.Z / k, v.W / k);
    /// <summary>
    /// All four components count, so colours that differ by 0.00002 in alpha alone give 4e-10 and
    /// are unequal.
    /// </summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).SquaredLength < FloatMath.EqualSquaredDistance;
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);
    /// <summary>
    /// With W at 0, a Matrix4 product leaves out the translation column.
    /// </summary>
    public static implicit operator Vector4(Vector2 v) => new(v.X, v.Y, 0, 0);

    public readonly bool Equals(Vector4 other) =>
        X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2}, {Z:F2}, {W:F2})");
}
