namespace Tresk.Engine;

/// <summary>An axis-aligned box in space.</summary>
public record struct Box(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Min => Center - Size / 2;
    public readonly Vector3 Max => Center + Size / 2;

    /// <summary>One of the eight corners; the number's three lowest bits choose the far side in x, y and z.</summary>
    public readonly Vector3 Corner(int number) =>
        Min + Size * new Vector3(number & 1, (number >> 1) & 1, (number >> 2) & 1);

    /// <summary>A point on the surface counts as inside.</summary>
    public readonly bool Contains(Vector3 point)
    {
        Vector3 min = Min, max = Max;
        return point.X >= min.X && point.X <= max.X
            && point.Y >= min.Y && point.Y <= max.Y
            && point.Z >= min.Z && point.Z <= max.Z;
    }

    public override readonly string ToString() => $"Center: {Center}, Size: {Size}";
}
