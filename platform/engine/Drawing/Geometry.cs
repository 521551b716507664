namespace Tresk.Engine;

/// <summary>Indexed vertices that a renderer draws.</summary>
public abstract class Geometry
{
    public abstract ReadOnlySpan<int> Indices { get; }

    public abstract int VertexCount { get; }

    /// <summary>Changes with every edit, so that a renderer uploads only what is new.</summary>
    public abstract int Version { get; }

    /// <summary>Writes what the shaders receive of each vertex into a span of <see cref="VertexCount"/>.</summary>
    public abstract void WriteDrawn(Span<DrawnVertex> drawn);
}
