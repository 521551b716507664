/*
 * Gives a pair of floats componentwise arithmetic, length, interpolation and access by index.
 * Normalized and == take their thresholds from FloatMath, which Vector3 shares, so both types
 * treat short vectors and rounding alike. GetHashCode follows the exact Equals, so two vectors
 * that are equal by == may hash differently.
 */
using System.Runtime.InteropServices;

namespace Tresk.Engine;

/// <summary>
/// Two floats. The operator == forgives a distance below 0.00001; <see cref="Equals(Vector2)"/> is exact.
/// </summary>
public struct Vector2(float x, float y) : IEquatable<Vector2>
{
    /// <summary>
    /// The indexer reads these as consecutive floats, so X must stay first with Y right behind it.
    /// </summary>
    public float X = x, Y = y;

    public static Vector2 Zero => default;
    public static Vector2 One => new(1, 1);

    public readonly float SquaredLength => X * X + Y * Y;

    public readonly float Length => MathF.Sqrt(SquaredLength);

    /// <summary>The vector of length 1 in the same direction; zero when it is too short to have one.</summary>
    public readonly Vector2 Normalized => Length is > FloatMath.ShortestDirection and var length ? this / length : Zero;

    /// <summary>The component by its index, x being 0.</summary>
    public float this[int index]
    {
        // The span covers exactly X and Y, so an index other than 0 or 1 throws instead of reading
        // neighbouring memory.
        readonly get => MemoryMarshal.CreateReadOnlySpan(in X, 2)[index];
        set => MemoryMarshal.CreateSpan(ref X, 2)[index] = value;
    }

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    /// <summary>Interpolates without limiting <paramref name="t"/> to 0..1.</summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vector2 operator *(Vector2 v, float k) => new(v.X * k, v.Y * k);
    public static Vector2 operator *(float k, Vector2 v) => v * k;
    public static Vector2 operator /(Vector2 v, float k) => new(v.X / k, v.Y / k);
    /// <summary>
    /// Comparing squares spares the root. A difference of 0.000006 on both axes gives 7.2e-11 and
    /// counts as equal; 0.000008 on both gives 1.28e-10 and does not. An infinite component makes a
    /// vector unequal even to itself, because the subtraction yields NaN.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).SquaredLength < FloatMath.EqualSquaredDistance;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);
    /// <summary>
    /// Z is lost, so the cast must be written out; the way back to Vector3 is implicit.
    /// </summary>
    public static explicit operator Vector2(Vector3 v) => new(v.X, v.Y);

    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2})");
}
