namespace Tresk.Engine;

/// <summary>Two integers: a cell or a size in pixels.</summary>
public record struct Vector2Int(int X, int Y)
{
    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y})");
}
