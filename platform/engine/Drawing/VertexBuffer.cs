using System.Runtime.InteropServices;

namespace Tresk.Engine;

/// <summary>Indexed geometry that keeps its memory when it is cleared and filled again.</summary>
public sealed class VertexBuffer
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public int VertexCount => _vertices.Count;

    /// <summary>Changes with every edit, so that a renderer uploads only what is new.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        Version++;
    }

    public void AddVertex(in Vertex vertex)
    {
        _vertices.Add(vertex);
        Version++;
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
        _indices.EnsureCapacity(_indices.Count + indices);
    }

    /// <summary>
    /// Replaces the content with another buffer's; a buffer filled for the first time takes only the room it needs.
    /// </summary>
    public void CopyFrom(VertexBuffer other)
    {
        _vertices.Clear();
        _indices.Clear();
        _vertices.AddRange(other.Vertices);
        _indices.AddRange(other.Indices);
        Version++;
    }

    /// <summary>Appends another buffer's geometry and gives the new vertices for changing in place.</summary>
    public Span<Vertex> Append(VertexBuffer other)
    {
        int first = VertexCount;
        _vertices.AddRange(other.Vertices);
        foreach (int index in other.Indices)
            _indices.Add(first + index);
        Version++;
        return CollectionsMarshal.AsSpan(_vertices)[first..];
    }

    /// <summary>Replaces the list's content with the triangles, three vertices each.</summary>
    public void ReadStream(List<Vertex> stream)
    {
        stream.Clear();
        foreach (int index in _indices)
            stream.Add(_vertices[index]);
    }

    /// <summary>Appends triangles given as three vertices each.</summary>
    public void AddStream(List<Vertex> stream)
    {
        for (int i = 0; i < stream.Count; i++)
            _indices.Add(VertexCount + i);
        _vertices.AddRange(stream);
        Version++;
    }

    private void AddIndices(ReadOnlySpan<int> indices)
    {
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)VertexCount)
                throw new ArgumentOutOfRangeException(
                    nameof(indices), index, $"The buffer has {VertexCount} vertices.");
        }

        _indices.AddRange(indices);
        Version++;
    }
}
