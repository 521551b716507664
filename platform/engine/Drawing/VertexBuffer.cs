using System.Runtime.InteropServices;

namespace Tresk.Engine;

/// <summary>Whole vertices and their indices, as meshes are built and changed.</summary>
public sealed class VertexBuffer : Geometry
{
    private readonly List<Vertex> _vertices = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public override int VertexCount => _vertices.Count;

    public void Clear()
    {
        _vertices.Clear();
        IndexList.Clear();
        Changed();
    }

    public void AddVertex(in Vertex vertex)
    {
        _vertices.Add(vertex);
        Changed();
    }

    public void AddLine(int from, int to) => AddIndices([from, to]);

    public void AddTriangle(int a, int b, int c) => AddIndices([a, b, c]);

    /// <summary>Adds four corners as the triangles 0, 1, 2 and 2, 3, 0.</summary>
    public void AddQuad(ReadOnlySpan<Vertex> corners)
    {
        int first = VertexCount;
        _vertices.AddRange(corners[..4]);
        AddIndices([first, first + 1, first + 2, first + 2, first + 3, first]);
    }

    /// <summary>
    /// Adds a rectangle with its corners in the order bottom left, top left, top right, bottom right.
    /// </summary>
    public void AddRect(Rect area, Color32 color, Rect uv) => AddQuad(
    [
        new(area.Min, color, uv.Min),
        new(new Vector2(area.X, area.YMax), color, new(uv.X, uv.YMax)),
        new(area.Max, color, uv.Max),
        new(new Vector2(area.XMax, area.Y), color, new(uv.XMax, uv.Y)),
    ]);

    /// <summary>Makes room for this many more vertices and indices in one step.</summary>
    public void Reserve(int vertices, int indices)
    {
        _vertices.EnsureCapacity(_vertices.Count + vertices);
        IndexList.EnsureCapacity(IndexList.Count + indices);
    }

    /// <summary>
    /// Replaces the content with another buffer's; a buffer filled for the first time takes only the room it needs.
    /// </summary>
    public void CopyFrom(VertexBuffer other)
    {
        _vertices.Clear();
        IndexList.Clear();
        _vertices.AddRange(other.Vertices);
        IndexList.AddRange(other.Indices);
        Changed();
    }

    /// <summary>Appends another buffer's geometry and gives the new vertices for changing in place.</summary>
    public Span<Vertex> Append(VertexBuffer other)
    {
        int first = VertexCount;
        _vertices.AddRange(other.Vertices);
        foreach (int index in other.Indices)
            IndexList.Add(first + index);
        Changed();
        return CollectionsMarshal.AsSpan(_vertices)[first..];
    }

    /// <summary>Replaces the list's content with the triangles, three vertices each.</summary>
    public void ReadStream(List<Vertex> stream)
    {
        stream.Clear();
        foreach (int index in IndexList)
            stream.Add(_vertices[index]);
    }

    /// <summary>Appends triangles given as three vertices each.</summary>
    public void AddStream(List<Vertex> stream)
    {
        for (int i = 0; i < stream.Count; i++)
            IndexList.Add(VertexCount + i);
        _vertices.AddRange(stream);
        Changed();
    }

    public override void WriteDrawn(Span<DrawnVertex> drawn)
    {
        var vertices = Vertices;
        for (int i = 0; i < vertices.Length; i++)
            drawn[i] = new(vertices[i]);
    }

    private void AddIndices(ReadOnlySpan<int> indices)
    {
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)VertexCount)
                throw new ArgumentOutOfRangeException(
                    nameof(indices), index, $"The buffer has {VertexCount} vertices.");
        }

        IndexList.AddRange(indices);
        Changed();
    }
}
