/*
 * Checks how text is broken into lines, aligned, sized and styled. Arranged lays out a text with a
 * variation of Plain, and most tests measure one arrangement against another instead of against
 * fixed numbers, so they don't depend on the metrics of the font. Visible glyphs take four
 * vertices each, which lets a test count the letters shown.
 */
namespace Tresk.Engine.UI.Tests;

public class TextLayoutTests
{
    private static TextSettings Plain => new(Font.Default, 20, Color.White, new(0, 0, 400, 200));

    /// <summary>
    /// The second text only measures the room. "one two th" has room for part of the third word, so
    /// the line goes back to the break after "two ". A word without a break is cut where the room
    /// ends. A Chinese full stop may not begin a line and an opening bracket may not end one, so a
    /// character moves down with them. Korean breaks at the space.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two th", "one two ")]
    [InlineData("well-known", "well-kno", "well-")]
    [InlineData("unbreakable", "unbre", "unbre")]
    [InlineData("one\ntwo", "one two", "one\n")]
    [InlineData("正在下载资源", "正在下载", "正在下载")]
    [InlineData("正在下载。资源", "正在下载", "正在下")]
    [InlineData("正在下「资源」", "正在下「", "正在下")]
    [InlineData("게임 업데이트", "게임 업데", "게임 ")]
    public void A_line_ends_at_the_last_break_that_fits(string text, string room, string firstLine) => Launch.Run(_ =>
    {
        var oneLine = new Rect(Vector2.Zero, Arranged(room, Plain).Size);

        // The area is one line high and Truncate hides what doesn't fit, so the visible characters
        // are those of the first line, with the space or line break that ends it.
        var layout = Arranged(text, Plain with { Area = oneLine, Wrap = true, Truncate = true });

        Assert.Equal(firstLine, text[..layout.VisibleCharacterCount]);
        Assert.Equal(4 * firstLine.Trim().Replace(" ", "").Length, layout.Vertices.Count);
    });

    /// <summary>
    /// The last two numbers are the shares of the spare room left of the text and above it.
    /// UpperRight has all of the width and none of the height. Y runs upwards, so room above makes
    /// the move negative.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperRight, 1, 0), InlineData(Alignment.MiddleCenter, 0.5f, 0.5f), InlineData(Alignment.LowerLeft, 0, 1)]
    public void Alignment_shares_out_the_spare_room(Alignment alignment, float left, float above) => Launch.Run(_ =>
    {
        var upperLeft = Arranged("Fly", Plain);
        var spare = Plain.Area.Size - upperLeft.Size;

        var moved = Arranged("Fly", Plain with { Alignment = alignment }).Vertices[0].Position - upperLeft.Vertices[0].Position;

        Assert.Equal(spare.X * left, moved.X, tolerance: 1);
        Assert.Equal(-spare.Y * above, moved.Y, tolerance: 1);
    });

    [Fact]
    public void A_glyph_is_a_quad_from_its_top_left_clockwise() => Launch.Run(_ =>
    {
        var quad = Arranged("H", Plain).Vertices.Select(vertex => vertex.Position).ToArray();

        // Corner 0 is the top left and 2 the bottom right, which makes 1 the top right and 3 the
        // bottom left, the two that Ink.Under takes.
        Assert.True(quad[0].X < quad[2].X && quad[0].Y > quad[2].Y);
        Assert.Equal([quad[0], quad[0] with { X = quad[2].X }, quad[2], quad[0] with { Y = quad[2].Y }], quad);
    });

    /// <summary>
    /// The first line keeps its height and the two others take double: 1 + 2 + 2 = 5.
    /// </summary>
    [Fact]
    public void Line_spacing_spreads_the_lines_after_the_first() => Launch.Run(_ =>
        Assert.Equal(5 * Arranged("a", Plain).Size.Y, Arranged("a\nb\nc", Plain with { LineSpacing = 2 }).Size.Y, tolerance: 2));

    /// <summary>
    /// The room is measured from the text at the first size. Room for 5 still gives the minimum of
    /// 10, even though that overflows, and room for 90 stops at the maximum of 40 unless the
    /// maximum is out of reach.
    /// </summary>
    [Theory]
    [InlineData(5, 40, 10), InlineData(23, 40, 23), InlineData(90, 40, 40), InlineData(90, int.MaxValue, 90)]
    public void Best_fit_takes_the_largest_allowed_size_that_fits(
        int roomForSize, int maxSize, int expected) => Launch.Run(_ =>
    {
        var room = new Rect(Vector2.Zero, Arranged("Take off", Plain with { Size = roomForSize }).Size);

        var fitted = Arranged("Take off", Plain with { Area = room, BestFit = true, MinSize = 10, MaxSize = maxSize });

        Assert.Equal(Arranged("Take off", Plain with { Size = expected }).Size, fitted.Size);
    });

    [Fact]
    public void Tags_nest_and_end_where_they_are_closed() => Launch.Run(_ =>
    {
        var layout = Arranged("<color=#ff0000>H<size=40>H</size></color><b>H</b><i>H</i>H", Plain);
        var quads = layout.Vertices.Chunk(4).ToArray();
        string[] inks = [.. quads.Select(quad => Ink.Under(quad[1], quad[3]))];

        // Green tells the colours apart: 0 in the red of the tag, 255 in the white of the
        // settings.
        Assert.Equal([0, 0, 255, 255, 255], quads.Select(quad => (int)quad[0].Color.G));
        Assert.Equal(inks[0], inks[4]);
        // The first and last H look alike, so five letters give four shapes: plain, large, bold
        // and italic.
        Assert.Equal(4, inks.Distinct().Count());
    });

    /// <summary>
    /// An unknown tag, a close without an open, a bad or empty value, an unfinished tag, and a good
    /// tag with rich text off. None of the texts has a space, so every character must give four
    /// vertices.
    /// </summary>
    [Theory]
    [InlineData("<u>a</u>", true), InlineData("a</b>", true), InlineData("<size=x>", true), InlineData("<color=>", true)]
    [InlineData("a<b", true), InlineData("<b>a</b>", false)]
    public void What_is_not_an_obeyed_tag_is_shown_as_it_stands(string text, bool rich) => Launch.Run(_ =>
        Assert.Equal(4 * text.Length, Arranged(text, Plain with { RichText = rich }).Vertices.Count));

    private static TextLayout Arranged(string text, TextSettings settings)
    {
        var layout = new TextLayout();
        layout.Arrange(text, settings);
        return layout;
    }
}
