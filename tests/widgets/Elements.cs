namespace Tresk.Widgets.Tests;

internal static class Elements
{
    /// <summary>A graphic on a canvas of its own, whose rectangle begins at its origin.</summary>
    public static T Create<T>(float width, float height) where T : Graphic
    {
        var canvas = SceneObject.CreateRect("Canvas").Add<Canvas>();
        var node = (RectNode)SceneObject.CreateRect(typeof(T).Name, canvas.Node).Node;
        (node.Pivot, node.SizeDelta) = (Vector2.Zero, new(width, height));
        return node.Owner.Add<T>();
    }

    /// <summary>The four corners of each quad of the mesh, in drawing order.</summary>
    public static Vertex[][] Quads(this Graphic graphic)
    {
        List<Vertex> stream = [];
        graphic.CurrentMesh().ReadStream(stream);
        return [.. stream.Chunk(6).Select(six => new[] { six[0], six[1], six[2], six[4] })];
    }

    public static Rect Area(this Vertex[] quad) => Between((Vector2)quad[0].Position, (Vector2)quad[2].Position);

    public static Vector2[] HaloUvs(this Vertex[] quad) => [.. quad.Select(corner => new Vector2(corner.Uv1.X, corner.Uv1.Y))];

    private static Rect Between(Vector2 a, Vector2 b) => Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
}
