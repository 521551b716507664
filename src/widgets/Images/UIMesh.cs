using Tresk.Engine;
using Tresk.Engine.UI;

/// <summary>Draws any mesh in the element's colour, without a texture.</summary>
public class UIMesh : Graphic
{
    /// <summary>After changing it, call <see cref="Graphic.MarkMeshDirty"/>.</summary>
    public Mesh? ExternalMesh;

    public override Texture? mainTexture => null;

    protected override void PopulateMesh(VertexBuffer buffer)
    {
        if (ExternalMesh is not { } mesh)
            return;

        for (int i = 0; i < mesh.Positions.Length; i++)
            buffer.AddVertex(new(mesh.Positions[i], Color, i < mesh.Uv.Length ? mesh.Uv[i] : default));
        for (int i = 0; i + 2 < mesh.Triangles.Length; i += 3)
            buffer.AddTriangle(mesh.Triangles[i], mesh.Triangles[i + 1], mesh.Triangles[i + 2]);
    }
}
