namespace Tresk.Engine;

/// <summary>Three integers: a cell of a grid in space.</summary>
public record struct Vector3Int(int X, int Y, int Z)
{
    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y}, {Z})");
}
