namespace Tresk.Engine.UI.Tests;

internal static class Ink
{
    /// <summary>The atlas's coverage under a glyph's quad, as text that can be compared.</summary>
    public static string Under(Vertex topRight, Vertex bottomLeft) =>
        Under(GlyphAtlas.Texture.Pixels, GlyphAtlas.Texture.Width, topRight, bottomLeft);

    /// <summary>The same for a quad as it is drawn.</summary>
    public static string Under(DrawnVertex topRight, DrawnVertex bottomLeft) =>
        Under(GlyphAtlas.Texture.Pixels, GlyphAtlas.Texture.Width, topRight.Uv0, bottomLeft.Uv0);

    /// <summary>The same for pixels laid out like the atlas's.</summary>
    public static string Under(byte[] pixels, int side, Vertex topRight, Vertex bottomLeft) =>
        Under(pixels, side, new(topRight.Uv0.X, topRight.Uv0.Y), new Vector2(bottomLeft.Uv0.X, bottomLeft.Uv0.Y));

    public static string Of(string letter, string family = "")
    {
        var layout = new TextLayout();
        layout.Arrange(letter, new(Font.Named(family), 40, Color.White, default));
        return Under(layout.Vertices[1], layout.Vertices[3]);
    }

    private static string Under(byte[] pixels, int side, Vector2 topRight, Vector2 bottomLeft)
    {
        int Pixel(float uv) => FloatMath.RoundToInt(uv * side);
        int left = Pixel(bottomLeft.X), width = Pixel(topRight.X) - left, bottom = Pixel(bottomLeft.Y);
        return string.Join('\n', Enumerable.Range(bottom, Pixel(topRight.Y) - bottom)
            .Select(row => Convert.ToHexString(pixels, row * side + left, width)));
    }
}
