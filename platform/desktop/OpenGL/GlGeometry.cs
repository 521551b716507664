/*
 * Keeps a vertex array with a vertex and an index buffer on the device for each geometry drawn.
 * Bind makes them on first use, uploads when the geometry's version differs from the copy's, and
 * leaves the vertex array bound for the draw that follows. It also stamps the copy with the frame,
 * by which DropUnused later decides what to delete. The calls need the OpenGL context current on
 * their thread.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tresk.Engine.Desktop;

/// <summary>The device's copies of vertex buffers, uploaded again only when they change.</summary>
internal sealed unsafe class GlGeometry(GL gl)
{
    private const int FramesKeptUnused = 120;

    private readonly Dictionary<Geometry, Copy> _copies = [];

    public void Bind(Geometry buffer)
    {
        if (!_copies.TryGetValue(buffer, out var copy))
            _copies[buffer] = copy = Create();

        copy.UsedInFrame = Clock.FrameCount;
        gl.BindVertexArray(copy.Array);
        if (copy.Version == buffer.Version)
            return;

        copy.Version = buffer.Version;
        // A vertex array does not record the general array buffer binding, so it is set again
        // before the upload. It does record the index buffer, so the indices below reach this
        // copy's own without a bind.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        Upload(buffer);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, buffer.Indices, BufferUsageARB.DynamicDraw);
    }

    public void DropUnused()
    {
        foreach (var (buffer, copy) in _copies)
        {
            // A copy last bound in frame 100 stays through frame 220 and is deleted from frame 221
            // on.
            if (Clock.FrameCount - copy.UsedInFrame <= FramesKeptUnused)
                continue;

            gl.DeleteVertexArray(copy.Array);
            gl.DeleteBuffer(copy.Vertices);
            gl.DeleteBuffer(copy.Indices);
            // Dictionary allows removal during its own enumeration.
            _copies.Remove(buffer);
        }
    }

    /// <summary>Writes what the shaders read of each vertex straight into the device's memory.</summary>
    private void Upload(Geometry buffer)
    {
        nuint size = (nuint)(buffer.VertexCount * sizeof(DrawnVertex));
        // Gives the buffer new storage of the right size without contents, which the mapping below
        // then fills.
        gl.BufferData(BufferTargetARB.ArrayBuffer, size, null, BufferUsageARB.DynamicDraw);
        // Mapping a range of length zero is an error in OpenGL.
        if (buffer.VertexCount == 0)
            return;

        var access = MapBufferAccessMask.WriteBit | MapBufferAccessMask.InvalidateBufferBit;
        var mapped = (DrawnVertex*)gl.MapBufferRange(BufferTargetARB.ArrayBuffer, 0, size, access);
        if (mapped is null)
        {
            UploadThroughCopy(buffer);
            return;
        }

        buffer.WriteDrawn(new Span<DrawnVertex>(mapped, buffer.VertexCount));
        // False means that the contents were lost while mapped, so they are written again from an
        // array.
        if (!gl.UnmapBuffer(BufferTargetARB.ArrayBuffer))
            UploadThroughCopy(buffer);
    }

    /// <summary>For a device that would not lend its memory, or lost what was written there.</summary>
    private void UploadThroughCopy(Geometry buffer)
    {
        var drawn = new DrawnVertex[buffer.VertexCount];
        buffer.WriteDrawn(drawn);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<DrawnVertex>)drawn, BufferUsageARB.DynamicDraw);
    }

    private Copy Create()
    {
        var copy = new Copy(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        // The vertex array must be bound first, since it records the index buffer and the
        // attributes set below. Each attribute also takes the vertex buffer bound at that moment.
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
        // Types other than float are normalized, so a color byte of 255 reaches the shader as 1.0.
        // The last argument is an offset into the bound buffer, not an address.
        gl.VertexAttribPointer(location, count, type, type != VertexAttribPointerType.Float,
            (uint)sizeof(DrawnVertex), (void*)Marshal.OffsetOf<DrawnVertex>(field));
    }

    private sealed class Copy(uint array, uint vertices, uint indices)
    {
        public uint Array => array;

        public uint Vertices => vertices;

        public uint Indices => indices;

        /// <summary>
        /// Null until the first upload, so a new copy differs from whatever version its geometry
        /// has.
        /// </summary>
        public int? Version { get; set; }

        public long UsedInFrame { get; set; }
    }
}
