using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tresk.Engine.Desktop;

/// <summary>The device's copies of vertex buffers, uploaded again only when they change.</summary>
internal sealed unsafe class GlGeometry(GL gl)
{
    private const int FramesKeptUnused = 120;

    private readonly Dictionary<VertexBuffer, Copy> _copies = [];

    public void Bind(VertexBuffer buffer)
    {
        if (!_copies.TryGetValue(buffer, out var copy))
            _copies[buffer] = copy = Create();

        copy.UsedInFrame = Clock.FrameCount;
        gl.BindVertexArray(copy.Array);
        if (copy.Version == buffer.Version)
            return;

        copy.Version = buffer.Version;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        Upload(buffer.Vertices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, buffer.Indices, BufferUsageARB.DynamicDraw);
    }

    public void DropUnused()
    {
        foreach (var (buffer, copy) in _copies)
        {
            if (Clock.FrameCount - copy.UsedInFrame <= FramesKeptUnused)
                continue;

            gl.DeleteVertexArray(copy.Array);
            gl.DeleteBuffer(copy.Vertices);
            gl.DeleteBuffer(copy.Indices);
            _copies.Remove(buffer);
        }
    }

    /// <summary>
    /// Gives the device only what the shaders read of each vertex, written straight into its memory; the whole vertex
    /// is more than three times the size.
    /// </summary>
    private void Upload(ReadOnlySpan<Vertex> vertices)
    {
        nuint size = (nuint)(vertices.Length * sizeof(DrawnVertex));
        gl.BufferData(BufferTargetARB.ArrayBuffer, size, null, BufferUsageARB.DynamicDraw);
        if (vertices.IsEmpty)
            return;

        var access = MapBufferAccessMask.WriteBit | MapBufferAccessMask.InvalidateBufferBit;
        var mapped = (DrawnVertex*)gl.MapBufferRange(BufferTargetARB.ArrayBuffer, 0, size, access);
        if (mapped is null)
        {
            UploadThroughCopy(vertices);
            return;
        }

        Pack(vertices, new Span<DrawnVertex>(mapped, vertices.Length));
        if (!gl.UnmapBuffer(BufferTargetARB.ArrayBuffer))
            UploadThroughCopy(vertices);
    }

    /// <summary>For a device that would not lend its memory, or lost what was written there.</summary>
    private void UploadThroughCopy(ReadOnlySpan<Vertex> vertices)
    {
        var packed = new DrawnVertex[vertices.Length];
        Pack(vertices, packed);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<DrawnVertex>)packed, BufferUsageARB.DynamicDraw);
    }

    private static void Pack(ReadOnlySpan<Vertex> vertices, Span<DrawnVertex> packed)
    {
        for (int i = 0; i < vertices.Length; i++)
        {
            ref readonly var vertex = ref vertices[i];
            var (uv0, uv1) = (vertex.Uv0, vertex.Uv1);
            packed[i] = new(vertex.Position, vertex.Color, new(uv0.X, uv0.Y), new(uv1.X, uv1.Y));
        }
    }

    private Copy Create()
    {
        var copy = new Copy(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(copy.Array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.Indices);
        Describe(0, nameof(DrawnVertex.Position), 3, VertexAttribPointerType.Float);
        Describe(1, nameof(DrawnVertex.Color), 4, VertexAttribPointerType.UnsignedByte);
        Describe(2, nameof(DrawnVertex.Uv0), 2, VertexAttribPointerType.Float);
        Describe(3, nameof(DrawnVertex.Uv1), 2, VertexAttribPointerType.Float);
        return copy;
    }

    private void Describe(uint location, string field, int count, VertexAttribPointerType type)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, count, type, type != VertexAttribPointerType.Float,
            (uint)sizeof(DrawnVertex), (void*)Marshal.OffsetOf<DrawnVertex>(field));
    }

    /// <summary>What the shaders receive of a vertex: its position, colour and first two UV sets.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct DrawnVertex(Vector3 position, Color32 color, Vector2 uv0, Vector2 uv1)
    {
        public readonly Vector3 Position = position;
        public readonly Color32 Color = color;
        public readonly Vector2 Uv0 = uv0;
        public readonly Vector2 Uv1 = uv1;
    }

    private sealed class Copy(uint array, uint vertices, uint indices)
    {
        public uint Array => array;

        public uint Vertices => vertices;

        public uint Indices => indices;

        public int? Version { get; set; }

        public long UsedInFrame { get; set; }
    }
}
