namespace Tresk.Engine.UI;

/// <summary>Draws at once, over everything else; for use inside an <see cref="IGuiSource"/>.</summary>
public static class ImmediateGui
{
    private const int LabelSize = 16;

    private static readonly TextLayout Layout = new();
    private static readonly VertexBuffer Buffer = new();

    public static Color Color { get; set; } = Color.White;

    /// <summary>
    /// Draws rich text from the top left of an area, which is given in pixels from the screen's top left.
    /// </summary>
    public static void Label(Rect area, string text)
    {
        Layout.Arrange(
            text, new(Font.Default, LabelSize, Color, area with { Y = Display.Height - area.YMax }) { Wrap = true });
        var vertices = Layout.Vertices;
        Buffer.Clear();
        for (int i = 0; i < vertices.Count; i += 4)
            Buffer.AddQuad([vertices[i], vertices[i + 1], vertices[i + 2], vertices[i + 3]]);
        Rendering.Draw(new(Buffer, Material.Default, Rendering.ScreenToClip) { Texture = GlyphAtlas.Texture });
    }
}
