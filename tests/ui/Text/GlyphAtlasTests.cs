/*
 * Checks the shared glyph atlas: its pixels, and the moments at which it grows or starts over.
 * Shown lays out a text and reads its quads, which enters the glyphs in the atlas. Growing or
 * starting over raises the generation and makes earlier quads out of date, so Settle reads them
 * again before pixels are compared. The pixel test then paints each glyph by itself with
 * PaintedAlone and copies it to the place that its quad names, which rebuilds the whole atlas for
 * comparison.
 */
using SkiaSharp;

namespace Tresk.Engine.UI.Tests;

public class GlyphAtlasTests
{
    // Sizes from the smallest label to glyphs that outgrow the first atlas in the middle of a text; 128 is the largest
    // size that is painted together with others.
    private static readonly (string Text, int Size, FontStyle Style)[] Texts =
    [
        ("Ready to fly 0123456789", 14, FontStyle.Normal),
        ("Hangar Level 12 Crew 4/6", 20, FontStyle.Normal),
        ("Upgrade your aircraft", 28, FontStyle.Bold),
        ("Weather: clear skies", 24, FontStyle.Italic),
        ("Take off!", 40, FontStyle.Bold | FontStyle.Italic),
        ("机库 准备起飞 正在下载资源", 32, FontStyle.Normal),
        ("Qg@ÆŸ", 128, FontStyle.Normal),
        ("Qg.", 129, FontStyle.Bold),
        ("ABCDEFGHIJ", 200, FontStyle.Normal),
        ("Wy", 300, FontStyle.Italic),
    ];

    // Glyphs this large are filled as outlines, which come out otherwise on a bitmap as wide as these side by side.
    private static readonly (string Text, int Size, FontStyle Style)[] LargeCapitals =
        [("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz", 500, FontStyle.Normal)];

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Every_glyph_has_the_pixels_of_painting_it_alone_and_nothing_else_is_drawn(bool large) => Launch.Run(_ =>
    {
        var texts = large ? LargeCapitals : Texts;
        var layouts = texts.Select(text => Shown(text.Text, text.Size, text.Style)).ToArray();
        Settle(layouts);

        // The texture is read only after settling, because growth replaces it and the quads'
        // coordinates hold for the current one alone.
        var atlas = GlyphAtlas.Texture;
        var expected = new byte[atlas.Pixels.Length];
        List<string> wrong = [];
        foreach (var ((text, size, style), layout) in texts.Zip(layouts))
        {
            var letters = Letters(text);
            var quads = layout.Vertices.Chunk(4).ToArray();
            // Zip stops at the shorter sequence, so without this check a missing or surplus quad
            // would go unnoticed.
            Assert.Equal(letters.Length, quads.Length);
            foreach (var (letter, quad) in letters.Zip(quads))
            {
                var place = Place(quad);
                var alone = PaintedAlone(Font.Default.GlyphOf(letter, size, style), letter);
                for (int row = 0; row < place.Height; row++)
                {
                    // The atlas stores its rows from the bottom up and the painted glyph from the
                    // top down, so row 0 of a place 30 high comes from painted row 29.
                    alone.AsSpan((place.Height - 1 - row) * place.Width, place.Width)
                        .CopyTo(expected.AsSpan((place.Y + row) * atlas.Width + place.X));
                }

                // Comparing glyph by glyph names every wrong one in the failure message; the
                // comparison of the whole atlas below could only say that something differs.
                if (Ink.Under(quad[1], quad[3]) != Ink.Under(expected, atlas.Width, quad[1], quad[3]))
                    wrong.Add($"{char.ConvertFromUtf32(letter)} at {size} {style}");
            }
        }

        Assert.True(atlas.Width > 512, "the texts should outgrow the first atlas");
        Assert.Empty(wrong);
        Assert.True(expected.AsSpan().SequenceEqual(atlas.Pixels), "the atlas has ink outside the glyphs' places");
    });

    [Fact]
    public void An_atlas_that_holds_no_glyph_yet_is_kept_when_the_language_changes() => Launch.Run(_ =>
    {
        var empty = GlyphAtlas.Texture;
        // The language has to differ from the current one, or nothing would change and the test
        // would prove nothing.
        Font.Language = Font.Language == SystemLanguage.Korean ? SystemLanguage.Japanese : SystemLanguage.Korean;
        Assert.Same(empty, GlyphAtlas.Texture);

        Shown("기체", 24, FontStyle.Normal);
        Font.Language = SystemLanguage.ChineseTraditional;
        Assert.NotSame(empty, GlyphAtlas.Texture);
        // The generation starts at 0, so 1 also shows that the first change of language, made with
        // the atlas empty, was not counted.
        Assert.Equal(1, GlyphAtlas.Generation);
    });

    [Fact]
    public void The_atlas_grows_and_starts_over_at_the_same_points_when_glyphs_are_painted_ahead() => Launch.Run(_ =>
    {
        List<string> steps = [];
        int rebuilt = 0;
        GlyphAtlas.Rebuilt += () => rebuilt++;
        // Reads the state at the moment of the call, so it must directly follow the step that it
        // describes.
        void Record(string step)
        {
            var atlas = $"generation {GlyphAtlas.Generation}, {GlyphAtlas.Texture.Width} wide";
            steps.Add($"{step}: rebuilt {rebuilt}, {atlas}");
        }

        List<TextLayout> shown = [];
        // The atlas fills up from text to text, so the expected lines depend on the order and
        // sizes in Texts; adding or moving an entry can shift the point of growth.
        foreach (var (text, size, style) in Texts)
        {
            shown.Add(Shown(text, size, style));
            Record($"{text} at {size}");
        }

        var layouts = shown.ToArray();
        Settle(layouts);
        Record("all shown again");

        Font.Language = SystemLanguage.Japanese;
        Shown("機内 準備完了", 32, FontStyle.Normal);
        Record("started over for another language");

        // Three sets of capitals this large nearly fill the largest atlas; a fourth starts it over.
        foreach (var look in (FontStyle[])[FontStyle.Normal, FontStyle.Bold, FontStyle.Italic])
            Shown("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 500, look);
        Record("grown to the largest size");
        Shown("ABCDEFGHIJKLMNOP", 500, FontStyle.Bold | FontStyle.Italic);
        Record("started over at the largest size");

        // Growth to 1024 counts as one rebuild. The change of language adds another at the same
        // width, the large capitals add two on the way to 4096, and the last set adds one without
        // growing, as 4096 is the limit.
        Assert.Equal(
        [
            "Ready to fly 0123456789 at 14: rebuilt 0, generation 0, 512 wide",
            "Hangar Level 12 Crew 4/6 at 20: rebuilt 0, generation 0, 512 wide",
            "Upgrade your aircraft at 28: rebuilt 0, generation 0, 512 wide",
            "Weather: clear skies at 24: rebuilt 0, generation 0, 512 wide",
            "Take off! at 40: rebuilt 0, generation 0, 512 wide",
            "机库 准备起飞 正在下载资源 at 32: rebuilt 0, generation 0, 512 wide",
            "Qg@ÆŸ at 128: rebuilt 0, generation 0, 512 wide",
            "Qg. at 129: rebuilt 0, generation 0, 512 wide",
            "ABCDEFGHIJ at 200: rebuilt 1, generation 1, 1024 wide",
            "Wy at 300: rebuilt 1, generation 1, 1024 wide",
            "all shown again: rebuilt 1, generation 1, 1024 wide",
            "started over for another language: rebuilt 2, generation 2, 1024 wide",
            "grown to the largest size: rebuilt 4, generation 4, 4096 wide",
            "started over at the largest size: rebuilt 5, generation 5, 4096 wide",
        ], steps);
    });

    private static TextLayout Shown(string text, int size, FontStyle style)
    {
        var layout = new TextLayout();
        layout.Arrange(text, new(Font.Default, size, Color.White, new(0, 0, 8000, 1000)) { Style = style });
        _ = layout.Vertices;
        return layout;
    }

    /// <summary>Has every layout take its quads again until none outgrows the atlas that the others use.</summary>
    private static void Settle(TextLayout[] layouts)
    {
        // Starting at -1 forces a first pass. The generation is noted before the quads are read,
        // so a pass that makes the atlas grow is followed by another. The loop ends only if all
        // the layouts fit in the atlas together.
        for (int generation = -1; generation != GlyphAtlas.Generation;)
        {
            generation = GlyphAtlas.Generation;
            foreach (var layout in layouts)
                _ = layout.Vertices;
        }
    }

    /// <summary>
    /// Runes keep a character of two UTF-16 units whole, and spaces are left out because they get
    /// no quad; the result pairs one to one with the quads.
    /// </summary>
    private static int[] Letters(string text) =>
        [.. text.EnumerateRunes().Where(rune => rune.Value != ' ').Select(rune => rune.Value)];

    /// <summary>A quad's place in the atlas, in pixels from the bottom left.</summary>
    private static (int X, int Y, int Width, int Height) Place(Vertex[] quad)
    {
        // The atlas is square, so its width serves for both coordinates: 0.25 in an atlas 512 wide
        // is pixel 128.
        int Pixel(float uv) => FloatMath.RoundToInt(uv * GlyphAtlas.Texture.Width);
        int left = Pixel(quad[3].Uv0.X), bottom = Pixel(quad[3].Uv0.Y);
        return new(left, bottom, Pixel(quad[1].Uv0.X) - left, Pixel(quad[1].Uv0.Y) - bottom);
    }

    /// <summary>The coverage of a glyph painted on a bitmap of its own box's size, rows from the top down.</summary>
    private static byte[] PaintedAlone(Glyph glyph, int letter)
    {
        int width = (int)glyph.Box.Width, height = (int)glyph.Box.Height;
        // Alpha8 holds one byte per pixel, the coverage alone, like the atlas.
        using var bitmap = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.Clear();
        // Moves the glyph's box to the bitmap's corner. Y runs down in the bitmap, so the baseline
        // lies as far below its top as the box rises above it: a box from X -2 with YMax 30 is
        // drawn at (2, 30).
        var (left, baseline) = (-glyph.Box.X, glyph.Box.YMax);
        canvas.DrawText(char.ConvertFromUtf32(letter), left, baseline, SKTextAlign.Left, glyph.Font, paint);

        // Bitmap rows can be padded to more than the width, so they are copied one by one without
        // the padding.
        var rows = new byte[width * height];
        for (int row = 0; row < height; row++)
            bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, width).CopyTo(rows.AsSpan(row * width));
        return rows;
    }
}
