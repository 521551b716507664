/*
 * Checks how CustomText shortens, shrinks and measures a text that is wider than its rectangle.
 * Cut builds most of the texts, each on its own canvas and with the ellipsis on. The expected
 * meshes come from other texts of the same run, such as a plain Text or one with ample width, so
 * no glyph size is written down here.
 */
using CustomUI;

namespace Tresk.Widgets.Tests;

public class CustomTextTests
{
    private const string LongName = "THUNDERBOLT INTERCEPTOR MARK SEVEN";

    [Fact]
    public void A_text_that_fits_has_the_plain_mesh() => Launch.Run(app =>
    {
        var (text, plain) = (Cut("Hawk", 300), Elements.Create<Text>(300, 40));
        plain.Value = "Hawk";
        app.Step();

        Assert.Equal(plain.Quads(), text.Quads());
        Assert.False(text.EllipsisActive);
    });

    [Theory]
    [InlineData(1), InlineData(2)]
    public void A_long_text_keeps_what_fits_before_three_dots(float scale) => Launch.Run(app =>
    {
        var (text, whole, ellipsis) = (Cut(LongName, 200), Cut(LongName, 2000), Cut("...", 200));
        // Each text has its own canvas, so all three need the scale for their glyphs to be
        // comparable.
        text.Canvas!.ScaleFactor = whole.Canvas!.ScaleFactor = ellipsis.Canvas!.ScaleFactor = scale;
        app.Step();

        var (quads, dots) = (text.Quads(), ellipsis.Quads());
        // What the three dots leave of the width of 200. A glyph is kept only if its right edge
        // lies within that.
        float room = 200 - (dots[2].Area().XMax - dots[0].Area().X);
        Assert.Equal(whole.Quads().TakeWhile(glyph => glyph.Area().XMax <= room), quads[..^3]);
        // The first dot starts exactly where the last kept glyph ends: corners 2 and 3 of a glyph
        // lie on its right and left edge.
        Assert.Equal(quads[^4][2].Position, quads[^3][3].Position);
        Assert.All(quads[^3..], dot => Assert.Equal((dots[0][0].Uv0, dots[0].Area().Size), (dot[0].Uv0, dot.Area().Size)));
        Assert.InRange(quads[^1].Area().XMax, 170, 200);
    });

    /// <summary>
    /// At a width of 5 not even one W has room beside the dots, yet one stays, so both values give
    /// four quads.
    /// </summary>
    [Theory]
    [InlineData("W"), InlineData("WWW")]
    public void The_first_glyph_always_stays(string value) => Launch.Run(app => Assert.Equal(1 + 3, Cut(value, 5).Quads().Length));

    [Fact]
    public void Best_fit_shows_every_character_as_large_as_it_can() => Launch.Run(app =>
    {
        Vertex[][] Fitted(float width)
        {
            var text = Elements.Create<CustomText>(width, 60);
            (text.Value, text.BestFit, text.Truncate) = (LongName, true, true);
            return text.Quads();
        }

        var largest = Elements.Create<Text>(2000, 60);
        (largest.Value, largest.Size) = (LongName, largest.MaxSize);
        var glyphs = largest.Quads();

        Assert.Equal(glyphs[0].Area().Size, Fitted(2000)[0].Area().Size);
        Assert.Equal(glyphs.Length, Fitted(250).Length);
        Assert.InRange(Fitted(250)[0].Area().Height, glyphs[0].Area().Height / 3, glyphs[0].Area().Height - 1);
    });

    [Fact]
    public void Glyphs_and_dots_follow_a_rebuilt_atlas_also_after_an_empty_text() => Launch.Run(app =>
    {
        var text = Cut("", 200);
        app.Step();
        text.Value = LongName;
        app.Step();

        var atlas = GlyphAtlas.Texture;
        var huge = Elements.Create<Text>(1000, 1000);
        (huge.Value, huge.Size) = ("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 300);
        app.Step();

        // Guards the test itself: without a new atlas the old coordinates would still be right and
        // the comparison below would prove nothing.
        Assert.NotSame(atlas, GlyphAtlas.Texture);
        var fresh = Cut(LongName, 200);
        app.Step();
        Assert.Equal(fresh.Quads(), text.Quads());
    });

    [Fact]
    public void The_preferred_width_can_be_capped() => Launch.Run(app =>
    {
        var text = Cut(LongName, 200);
        float natural = text.preferredWidth;
        (text.LimitPreferredWidth, text.MaxPreferredWidth) = (true, 50);
        Assert.Equal(50, text.preferredWidth);

        text.MaxPreferredWidth = natural + 1;
        Assert.Equal(natural, text.preferredWidth);
    });

    private static CustomText Cut(string value, float width)
    {
        var text = Elements.Create<CustomText>(width, 40);
        (text.Value, text.UseEllipsis) = (value, true);
        return text;
    }
}
