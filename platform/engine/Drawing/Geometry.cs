using System.Runtime.InteropServices;

namespace Tresk.Engine;

/// <summary>Vertices and the indices into them that a renderer draws; refilled, they keep their memory.</summary>
/// <remarks>
/// Not generic over the kind of vertex: the precompiled images would then hold the code for only those kinds that the
/// engine itself uses, and the rest would be compiled at start.
/// </remarks>
public abstract class Geometry
{
    private int _version;

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(IndexList);

    public abstract int VertexCount { get; }

    /// <summary>Changes with every edit, so that a renderer uploads only what is new.</summary>
    public int Version => _version;

    private protected List<int> IndexList { get; } = [];

    /// <summary>Writes what the shaders receive of each vertex into a span of <see cref="VertexCount"/>.</summary>
    public abstract void WriteDrawn(Span<DrawnVertex> drawn);

    private protected void Changed() => _version++;
}
