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
        gl.BufferData(BufferTargetARB.ArrayBuffer, buffer.Vertices, BufferUsageARB.DynamicDraw);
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

    private Copy Create()
    {
        var copy = new Copy(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(copy.Array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.Indices);
        Describe(0, nameof(Vertex.Position), 3, VertexAttribPointerType.Float);
        Describe(1, nameof(Vertex.Color), 4, VertexAttribPointerType.UnsignedByte);
        Describe(2, nameof(Vertex.Uv0), 2, VertexAttribPointerType.Float);
        Describe(3, nameof(Vertex.Uv1), 2, VertexAttribPointerType.Float);
        return copy;
    }

    private void Describe(uint location, string field, int count, VertexAttribPointerType type)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, count, type, type != VertexAttribPointerType.Float,
            (uint)sizeof(Vertex), (void*)Marshal.OffsetOf<Vertex>(field));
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
