/*
 * Checks how JSON pictures are painted into textures and how faulty ones are refused. Paint wraps
 * one shape in a 20 by 20 picture, and Load passes the JSON directly to the serializer. Pictures
 * count rows from the top while GetPixel counts from the bottom, so the tests turn y over when
 * they look up a pixel.
 */
using System.Text;

namespace Tresk.Engine.Tests;

public class PictureTests
{
    [Fact]
    public void A_picture_is_a_bordered_sprite_and_a_texture_drawn_from_the_top_left() => Launch.Run(app =>
    {
        app.AddResource("Art.picture.json", """
            { "Size": [8, 8], "Border": [1, 2, 3, 4], "Shapes": [{ "Rect": [0, 0, 4, 4], "Color": "#F00" }] }
            """);

        var sprite = BuiltinResources.Load<Sprite>("Art")!;
        var texture = BuiltinResources.Load<PixelTexture>("Art")!;

        // Both loads use the same name, and the requested type selects the sprite or its texture.
        Assert.Same(sprite.Texture, texture);
        Assert.Equal(new(1, 2, 3, 4), sprite.Border);
        // Row 7 is the top of an 8-pixel picture, where the shape lies.
        Assert.Equal(new(255, 0, 0, 255), texture.GetPixel(0, 7));
        Assert.Equal(default, texture.GetPixel(0, 0));

        // Filtering blends these into the edge, which would darken if they were black.
        Assert.Equal(new(255, 0, 0, 0), texture.GetPixel(4, 7));
        Assert.Equal(new(255, 0, 0, 0), texture.GetPixel(0, 3));
        Assert.Equal(default, texture.GetPixel(7, 5));
    });

    /// <summary>
    /// In the last case the 4 by 1 bar grows to 8 by 2, turns to point down and moves to x 8 to 10
    /// and y 10 to 18. That covers 9,17 but not 11,11, which an unturned bar would cover.
    /// </summary>
    [Theory]
    [InlineData(""" "Rect": [0, 0, 20, 20], "Radius": 8 """, "10,0", "0,0")]
    [InlineData(""" "Ellipse": [0, 0, 20, 20], "Stroke": 4 """, "10,0", "10,10")]
    [InlineData(""" "Path": "M0 0H20L0 20Z" """, "3,3", "16,16")]
    [InlineData(""" "Rect": [0, 0, 4, 1], "Scale": 2, "Angle": 90, "Move": [10, 10] """, "9,17", "11,11")]
    public void A_shape_covers_what_it_should(string shape, string inside, string outside)
    {
        var texture = Paint(shape);
        byte AlphaAt(string point) => point.Split(',').Select(int.Parse).ToArray() is [var x, var y]
            ? texture.GetPixel(x, 19 - y).A
            : throw new FormatException(point);

        Assert.Equal((255, 0), (AlphaAt(inside), AlphaAt(outside)));
    }

    [Fact]
    public void Gradients_opacity_and_blur_keep_colours_unpremultiplied()
    {
        const string Ramp = """ "Rect": [0, 0, 20, 20], "Gradient": ["#F00", "#00F"], "To": [20, 10] """;
        var linear = Paint(Ramp + """, "From": [0, 10], "Opacity": 0.5 """);
        var radial = Paint(Ramp + """, "From": [10, 10], "Radial": true """);
        var glow = Paint(""" "Rect": [6, 6, 8, 8], "Blur": 2 """);

        // Half opacity halves only the alpha. Were the colour premultiplied, red would be near 127
        // here instead of above 235.
        Assert.True(linear.GetPixel(0, 5) is { R: > 235, B: < 20, A: 127 or 128 });
        Assert.True(linear.GetPixel(19, 5) is { R: < 20, B: > 235 });
        // The gradient has a radius of 10 around the centre, so it is nearly red there and nearly
        // blue at the left edge.
        Assert.True(radial.GetPixel(10, 10).R > 220 && radial.GetPixel(0, 10).B > 220);
        // Column 4 lies outside the shape, which begins at 6, so only the blur reaches it: faint,
        // yet with red still at 255.
        Assert.True(glow.GetPixel(4, 10) is { R: 255, A: > 0 and < 128 });
    }

    /// <summary>
    /// The borders fail because 5 + 5 exceeds the width of 8. A shape with both a Rect and a Path
    /// is refused as a whole, since neither field alone is wrong.
    /// </summary>
    [Theory]
    [InlineData("{}", "Size")]
    [InlineData("""{ "Size": [8193, 1] }""", "Size")]
    [InlineData("""{ "Size": [8, 8], "Border": [5, 0, 5, 0] }""", "Border")]
    [InlineData("""{ "Size": [8, 8], "Shapes": [null] }""", "Shapes[0]")]
    [InlineData("""{ "Size": [8, 8], "Shapes": [{ "Path": "nonsense" }] }""", "Shapes[0].Path")]
    [InlineData("""{ "Size": [8, 8], "Shapes": [{ "Rect": [0, 0, 1, 1], "Path": "M0 0" }] }""", "Shapes[0]")]
    [InlineData("""{ "Size": [8, 8], "Shapes": [{ "Path": "M0 0", "Gradient": ["#FFF"] }] }""", "Shapes[0].Gradient")]
    [InlineData("""{ "Size": [8, 8], "Shapes": [{ "Path": "M0 0", "Blur": 1000 }] }""", "Shapes[0].Blur")]
    [InlineData("""{ "Size": [8, 8], "Shapes": [{ "Path": "M0 0", "Opacity": 50 }] }""", "Shapes[0].Opacity")]
    public void A_bad_picture_is_refused_by_file_and_field(string json, string field) =>
        Assert.StartsWith($"Art.picture.json: {field}: ", Assert.Throws<AssetException>(() => Load(json)).Message);

    private static PixelTexture Paint(string shape) =>
        (PixelTexture)Load($$"""{ "Size": [20, 20], "Shapes": [{ {{shape}} }] }""").Texture;

    private static Sprite Load(string json) =>
        (Sprite)AssetSerializer.Load(new("Art.picture.json", Encoding.UTF8.GetBytes(json)));
}
