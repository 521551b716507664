using System.Runtime.InteropServices;

namespace Tresk.Engine;

/// <summary>
/// Geometry that is only drawn, held as the shaders receive it: a third of the memory of whole vertices, for buffers
/// that gather the meshes of many graphics.
/// </summary>
public sealed class DrawnVertexBuffer : IndexedGeometry<DrawnVertex>
{
    /// <summary>Appends a mesh's geometry and gives the new vertices for changing in place.</summary>
    public Span<DrawnVertex> Append(VertexBuffer mesh)
    {
        int first = VertexCount;
        foreach (ref readonly var vertex in mesh.Vertices)
            VertexList.Add(new(vertex));
        foreach (int index in mesh.Indices)
            IndexList.Add(first + index);
        Changed();
        return CollectionsMarshal.AsSpan(VertexList)[first..];
    }

    public override void WriteDrawn(Span<DrawnVertex> drawn) => Vertices.CopyTo(drawn);
}
