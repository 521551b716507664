namespace Tresk.Engine.UI.Tests;

internal static class Ink
{
    /// <summary>The atlas's coverage under a glyph's quad, as text that can be compared.</summary>
    public static string Under(Vertex topRight, Vertex bottomLeft)
    {
        var atlas = GlyphAtlas.Texture;
        int Pixel(float uv) => FloatMath.RoundToInt(uv * atlas.Width);
        int left = Pixel(bottomLeft.Uv0.X), width = Pixel(topRight.Uv0.X) - left, bottom = Pixel(bottomLeft.Uv0.Y);
        return string.Join('\n', Enumerable.Range(bottom, Pixel(topRight.Uv0.Y) - bottom)
            .Select(row => Convert.ToHexString(atlas.Pixels, row * atlas.Width + left, width)));
    }

    public static string Of(string letter, string family = "")
    {
        var layout = new TextLayout();
        layout.Arrange(letter, new(Font.Named(family), 40, Color.White, default));
        return Under(layout.Vertices[1], layout.Vertices[3]);
    }
}
