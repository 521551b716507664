namespace Tresk.Engine;

/// <summary>
/// Draws at once, in screen pixels, with pass 0 of a material; for use inside an <see cref="ICameraOverlay"/>.
/// </summary>
public static class ImmediateDraw
{
    private static readonly VertexBuffer Buffer = new();

    /// <summary>Draws a line between each pair of points.</summary>
    public static void Lines(Material material, Color color, params ReadOnlySpan<Vector3> ends)
    {
        Buffer.Clear();
        foreach (var end in ends)
            Buffer.AddVertex(new(end, color));
        for (int i = 0; i + 1 < ends.Length; i += 2)
            Buffer.AddLine(i, i + 1);
        Rendering.Draw(new(Buffer, material, Rendering.ScreenToClip) { Lines = true });
    }

    public static void Quad(Material material, Color color, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Buffer.Clear();
        Buffer.AddQuad([new(a, color), new(b, color), new(c, color), new(d, color)]);
        Rendering.Draw(new(Buffer, material, Rendering.ScreenToClip));
    }
}
