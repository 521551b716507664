using System.Runtime.InteropServices;

namespace Tresk.Engine;

/// <summary>
/// Geometry that is only drawn, held as the shaders receive it: a third of the memory of whole vertices, for buffers
/// that gather the meshes of many graphics.
/// </summary>
public sealed class DrawnVertexBuffer : Geometry
{
    private readonly List<DrawnVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private int _version;

    public ReadOnlySpan<DrawnVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public override ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public override int VertexCount => _vertices.Count;

    public override int Version => _version;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _version++;
    }

    /// <summary>Makes room for this many more vertices and indices in one step.</summary>
    public void Reserve(int vertices, int indices)
    {
        _vertices.EnsureCapacity(_vertices.Count + vertices);
        _indices.EnsureCapacity(_indices.Count + indices);
    }

    /// <summary>Appends a mesh's geometry and gives the new vertices for changing in place.</summary>
    public Span<DrawnVertex> Append(VertexBuffer mesh)
    {
        int first = VertexCount;
        foreach (ref readonly var vertex in mesh.Vertices)
            _vertices.Add(new(vertex));
        foreach (int index in mesh.Indices)
            _indices.Add(first + index);
        _version++;
        return CollectionsMarshal.AsSpan(_vertices)[first..];
    }

    public override void WriteDrawn(Span<DrawnVertex> drawn) => Vertices.CopyTo(drawn);
}
