/*
 * Checks text as it reaches the renderer, on a canvas or through the immediate GUI. Most tests
 * show the Label template and then read the draws of the latest frame, so changes made by code
 * need a step before they can be seen there. Vertices come four to a glyph, and texture
 * coordinates refer to the current atlas.
 */
namespace Tresk.Engine.UI.Tests;

public class TextTests
{
    private const string Label = """
        { "rect": { "SizeDelta": [300, 100] }, "components": [{ "type": "Text", "Value": "Ready to fly", "Size": 40 }] }
        """;

    [Theory]
    [InlineData(1, 0.4f), InlineData(1.5f, 0), InlineData(0.75f, 10.3f)]
    public void Glyphs_cover_whole_screen_pixels_one_for_one_after_scaling_or_moving(float scale, float shift) => Launch.Run(app =>
    {
        var text = app.Show<Text>(Label);

        text.Canvas!.ScaleFactor = scale;
        text.RectNode.AnchoredPosition = new(shift, shift);
        app.Step();

        var drawn = Assert.Single(app.Host.Renderer.Draws).Call.Vertices.Drawn();
        Assert.All(drawn, vertex => Assert.Equal(MathF.Round(vertex.Position.X), vertex.Position.X, 0.01f));
        Assert.All(drawn, vertex => Assert.Equal(MathF.Round(vertex.Position.Y), vertex.Position.Y, 0.01f));
        // The quad is as wide on screen as in the atlas, so a glyph has to be painted at its size
        // on screen: at a scale of 1.5, size 40 becomes 60.
        Assert.Equal((drawn[1].Uv0.X - drawn[0].Uv0.X) * GlyphAtlas.Texture.Width, drawn[1].Position.X - drawn[0].Position.X, 0.01f);
    });

    [Fact]
    public void Shown_text_keeps_its_glyphs_when_another_grows_the_atlas() => Launch.Run(app =>
    {
        app.Show<Text>(Label);
        int sizeBefore = GlyphAtlas.Texture.Width;

        app.Show<Text>("""{ "rect": {}, "components": [{ "type": "Text", "Value": "ABCDEFGHIJKLMNOP", "Size": 400 }] }""");

        // The first draw is the label shown before the atlas grew. It must have both the new
        // texture and new coordinates, since the old ones would point at other pixels.
        var draw = app.Host.Renderer.Draws[0].Call;
        Assert.True(GlyphAtlas.Texture.Width > sizeBefore);
        Assert.Same(GlyphAtlas.Texture, draw.Texture);
        // R is the label's first letter, and its size of 40 is the one that Ink.Of draws at.
        Assert.Equal(Ink.Of("R"), Ink.Under(draw.Vertices.Drawn()[1], draw.Vertices.Drawn()[3]));
    });

    [Fact]
    public void The_preferred_width_is_just_enough_for_one_line() => Launch.Run(app =>
    {
        var text = app.Show<Text>(Label);
        float oneLine = text.preferredHeight;

        text.RectNode.Size = new(text.preferredWidth, 0);
        Assert.Equal(oneLine, text.preferredHeight);

        // One unit less than the preferred width no longer holds the line, so it wraps into
        // exactly two.
        text.RectNode.Size = new(text.preferredWidth - 1, 0);
        Assert.Equal(2 * oneLine, text.preferredHeight);
    });

    [Fact]
    public void A_copy_keeps_its_font() => Launch.Run(app =>
    {
        var text = app.Show<Text>(Label);
        text.Font = Font.Named("Noto Serif CJK SC");

        Assert.Same(text.Font, text.Owner.Copy().Get<Text>()!.Font);
    });

    [Fact]
    public void An_immediate_label_is_drawn_in_its_colour_from_the_top_left() => Launch.Run(app =>
    {
        new SceneObject("Mark").Add<RedLabel>();
        app.Step();

        var drawn = Assert.Single(app.Host.Renderer.Draws).Call.Vertices.Drawn();
        // Four characters make 16 vertices, so the size tag was obeyed and not drawn.
        Assert.Equal(16, drawn.Length);
        Assert.All(drawn, vertex => Assert.Equal((Color32)Color.Red, vertex.Color));
        // The GUI places its label from the top left, but drawn vertices count from the bottom, so
        // the top 70 pixels begin at Display.Height - 70.
        Assert.All(drawn, vertex => Assert.True(new Rect(0, Display.Height - 70, 210, 70).Contains((Vector2)vertex.Position)));
    });

    [Fact]
    public void A_frame_without_changes_rebuilds_and_allocates_nothing() => Launch.Run(app =>
    {
        new SceneObject("Mark").Add<RedLabel>();
        app.Show<Text>(Label);
        var canvasVertices = app.Host.Renderer.Draws[0].Call.Vertices;
        int version = canvasVertices.Version;

        // The scene holds both a canvas text and a label that OnGui issues anew, so the zero
        // covers both ways of drawing.
        Assert.Equal(0, Allocations.Of(() => app.Step()));
        Assert.Equal(version, canvasVertices.Version);
    });

    private sealed class RedLabel : SceneComponent, IGuiSource
    {
        public void OnGui()
        {
            // The colour has to be set before the label that is to take it.
            ImmediateGui.Color = Color.Red;
            // The text is a constant: a string put together here would count as an allocation in
            // the test of the unchanged frame.
            ImmediateGui.Label(new(0, 0, Display.Width, Display.Height), "<size=50>测试设备</size>");
        }
    }
}
