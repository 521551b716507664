using System.Runtime.InteropServices;

namespace Tresk.Engine;

/// <summary>
/// Geometry that is only drawn, held as the shaders receive it: a third of the memory of whole vertices, for buffers
/// that gather the meshes of many graphics.
/// </summary>
public sealed class DrawnVertexBuffer : Geometry
{
    private readonly List<DrawnVertex> _vertices = [];

    public ReadOnlySpan<DrawnVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public override int VertexCount => _vertices.Count;

    public void Clear()
    {
        _vertices.Clear();
        IndexList.Clear();
        Changed();
    }

    /// <summary>Makes room for this many more vertices and indices in one step.</summary>
    public void Reserve(int vertices, int indices)
    {
        _vertices.EnsureCapacity(_vertices.Count + vertices);
        IndexList.EnsureCapacity(IndexList.Count + indices);
    }

    /// <summary>Appends a mesh's geometry and gives the new vertices for changing in place.</summary>
    public Span<DrawnVertex> Append(VertexBuffer mesh)
    {
        int first = VertexCount;
        foreach (ref readonly var vertex in mesh.Vertices)
            _vertices.Add(new(vertex));
        foreach (int index in mesh.Indices)
            IndexList.Add(first + index);
        Changed();
        return CollectionsMarshal.AsSpan(_vertices)[first..];
    }

    public override void WriteDrawn(Span<DrawnVertex> drawn) => Vertices.CopyTo(drawn);
}
