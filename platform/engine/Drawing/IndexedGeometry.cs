using System.Runtime.InteropServices;

namespace Tresk.Engine;

/// <summary>Vertices of one kind and the indices into them, which keep their memory when cleared and filled again.</summary>
public abstract class IndexedGeometry<TVertex> : Geometry
    where TVertex : struct
{
    private int _version;

    public ReadOnlySpan<TVertex> Vertices => CollectionsMarshal.AsSpan(VertexList);

    public override ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(IndexList);

    public override int VertexCount => VertexList.Count;

    public override int Version => _version;

    private protected List<TVertex> VertexList { get; } = [];

    private protected List<int> IndexList { get; } = [];

    public void Clear()
    {
        VertexList.Clear();
        IndexList.Clear();
        Changed();
    }

    /// <summary>Makes room for this many more vertices and indices in one step.</summary>
    public void Reserve(int vertices, int indices)
    {
        VertexList.EnsureCapacity(VertexList.Count + vertices);
        IndexList.EnsureCapacity(IndexList.Count + indices);
    }

    private protected void Changed() => _version++;
}
