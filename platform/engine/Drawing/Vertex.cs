namespace Tresk.Engine;

/// <summary>A corner of drawn geometry. Shaders receive its position, colour and first two UV sets.</summary>
public struct Vertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector4 Tangent;
    public Color32 Color;
    public Vector4 Uv0, Uv1, Uv2, Uv3;

    /// <summary>A vertex that faces the viewer.</summary>
    public Vertex(Vector3 position, Color32 color, Vector2 uv = default)
    {
        Position = position;
        Normal = new(0, 0, -1);
        Tangent = new(1, 0, 0, -1);
        Color = color;
        Uv0 = uv;
    }
}
