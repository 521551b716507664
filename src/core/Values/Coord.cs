using Tresk.Engine;

namespace Tresk;

/// <summary>A position with Euler angles in degrees. Equality forgives rounding.</summary>
[Serializable]
public struct Coord(Vector3 p, Vector3 a) : IEquatable<Coord>
{
    public Vector3 Position = p;
    public Vector3 Angle = a;

    /// <summary>A place whose yaw follows from where it lies around the origin.</summary>
    public Coord(Vector3 p) : this(p, new(0, 180 - MathF.Atan2(p.X, p.Z) * FloatMath.DegreesPerRadian, 0))
    {
    }

    /// <summary>Reads the form that <see cref="ToString"/> writes; what is unreadable is zero.</summary>
    public Coord(string? str) : this(Piece(str, 0), Piece(str, 1))
    {
    }

    public static bool operator ==(Coord left, Coord right) => left.Equals(right);

    public static bool operator !=(Coord left, Coord right) => !left.Equals(right);

    public readonly bool Equals(Coord other) => Position == other.Position && Angle == other.Angle;

    public override readonly bool Equals(object? obj) => obj is Coord other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Position, Angle);

    public override readonly string ToString() => string.Format("{0}|{1}", Position, Angle);

    private static Vector3 Piece(string? text, int index) =>
        (text?.Split('|', 2).ElementAtOrDefault(index)).ToVector3();
}
