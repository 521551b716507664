using System.Runtime.InteropServices;

namespace Tresk.Engine;

/// <summary>What the shaders receive of a vertex: its position, colour and first two UV sets, in 32 bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawnVertex
{
    public Vector3 Position;
    public Color32 Color;
    public Vector2 Uv0;
    public Vector2 Uv1;

    public DrawnVertex(in Vertex vertex)
    {
        Position = vertex.Position;
        Color = vertex.Color;
        Uv0 = new(vertex.Uv0.X, vertex.Uv0.Y);
        Uv1 = new(vertex.Uv1.X, vertex.Uv1.Y);
    }
}
