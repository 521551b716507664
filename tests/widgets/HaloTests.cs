/*
 * Checks the quads and shader inputs that ImageHalo and TextHalo add to a graphic. Halo quads come
 * first in the mesh, so they are drawn behind the graphic's own, and the second texture coordinate
 * picks their part of the halo sprite. ImageWithHalo prepares the images; the text tests set the
 * static TextHalo.SpriteLoader themselves. The last tests cover switching a halo off and on, and a
 * device without its shader.
 */
using UIEffect;

namespace Tresk.Widgets.Tests;

public class HaloTests
{
    /// <summary>
    /// The ring needs both useSlicedType and a sprite with a border; with only one of them the halo
    /// is a single enlarged quad.
    /// </summary>
    [Theory]
    [InlineData(false, 2), InlineData(true, 0)]
    public void An_image_gets_an_enlarged_copy_behind_it(bool sliced, float border) => Launch.Run(app =>
    {
        var (image, halo) = ImageWithHalo(border);
        halo.useSlicedType = sliced;

        var quads = image.Quads();

        Assert.Equal([new(-6, -4, 112, 58), new Rect(0, 0, 100, 50)], quads.Select(Elements.Area));
        // The sprite covers x 8 to 16 of a texture 16 wide, hence 0.5 to 1.
        Assert.Equal([new(0.5f, 0), new(0.5f, 1), new(1, 1), new Vector2(1, 0)], quads[0].HaloUvs());
        Assert.All(quads[1].HaloUvs(), uv => Assert.Equal(Vector2.Zero, uv));
        Assert.Same(halo.haloSprite!.Texture, image.Material!.GetTexture(Shader.InputId("_HaloTex")));
    });

    [Fact]
    public void A_sliced_halo_is_a_ring_of_eight_cells() => Launch.Run(app =>
    {
        var (image, halo) = ImageWithHalo(border: 2);
        halo.useSlicedType = true;
        halo.SetColorAndSize(1, 0.5f, 0, 1, 10, 5);

        var quads = image.Quads();

        // Columns from left to right, each from the bottom up, without the middle cell that the
        // image itself covers. The reach of 10 and 5 sets the thickness of the cells, and the
        // image's 100 by 50 their length along its sides.
        Rect[] cells =
        [
            new(-10, -5, 10, 5), new(-10, 0, 10, 50), new(-10, 50, 10, 5), new(0, -5, 100, 5),
            new(0, 50, 100, 5), new(100, -5, 10, 5), new(100, 0, 10, 50), new(100, 50, 10, 5),
        ];
        Assert.Equal([.. cells, new(0, 0, 100, 50)], quads.Select(Elements.Area));
        // The left cell shows the sprite's left border, 2 of 16 texels wide: 0.5 to 0.625. Its
        // height lies between the other borders: 2/8 to 6/8.
        Assert.Equal([new(0.5f, 0.25f), new(0.5f, 0.75f), new(0.625f, 0.75f), new Vector2(0.625f, 0.25f)], quads[1].HaloUvs());
        Assert.Equal(new(255, 128, 0, 255), quads[0][0].Color);
        Assert.Equal(new(1, 0.5f, 0, 1), image.Material!.GetVector(Shader.InputId("_HaloColor")));
    });

    [Fact]
    public void Nothing_is_added_without_a_sprite_or_to_a_quad_without_height() => Launch.Run(app =>
    {
        var (plain, halo) = ImageWithHalo();
        halo.haloSprite = null;
        // Filled to 0, this image still has a quad, but one of height 0.
        var (flat, _) = ImageWithHalo();
        (flat.Kind, flat.FillAxis, flat.FillAmount) = (ImageKind.Filled, Axis.Vertical, 0);

        Assert.Single(plain.Quads());
        Assert.Single(flat.Quads());
    });

    [Fact]
    public void Every_glyph_gets_a_halo_of_the_sprite_that_the_game_supplies() => Launch.Run(app =>
    {
        var glow = new Sprite(new PixelTexture(8, 8));
        var text = Elements.Create<Text>(300, 40);
        text.Value = "Ace";
        var glyphs = text.Quads();
        text.Owner.Add<TextHalo>();
        // The loader is set after the component was added, so the sprite must not be looked up for
        // good at that earlier moment.
        TextHalo.SpriteLoader = (name, _) => name == "Glow_Round" ? glow : null;

        var quads = text.Quads();

        Assert.Equal(glyphs, quads[3..]);
        Assert.Equal(
            glyphs.Select(Elements.Area).Select(area => new Rect(area.X - 20, area.Y - 20, area.Width + 40, area.Height + 40)),
            quads[..3].Select(Elements.Area));
        Assert.Equal([new(0, 1), new(1, 1), new(1, 0), new Vector2(0, 0)], quads[0].HaloUvs());
        Assert.Same(glow.Texture, text.Material!.GetTexture(Shader.InputId("_HaloTex")));
    });

    [Fact]
    public void Without_its_sprite_a_text_halo_keeps_its_quads_and_draws_them_clear() => Launch.Run(app =>
    {
        var text = Elements.Create<Text>(300, 40);
        text.Value = "Ace";
        var glyphs = text.Quads();
        text.Owner.Add<TextHalo>();
        TextHalo.SpriteLoader = null;

        var quads = text.Quads();

        Assert.Equal(glyphs, quads[3..]);
        Assert.All(quads[..3].SelectMany(quad => quad.HaloUvs()), uv => Assert.Equal(Vector2.Zero, uv));
        Assert.Equal(Vector4.Zero, text.Material!.GetVector(Shader.InputId("_HaloColor")));
    });

    [Fact]
    public void Enabling_asks_the_canvas_for_its_channel_and_disabling_undoes_the_halo() => Launch.Run(app =>
    {
        var (image, halo) = ImageWithHalo();
        // Kept here because image.Material is null once the halo is off.
        var material = image.Material;
        halo.Enabled = false;
        app.Step();
        Assert.Equal((false, null, 1), (material.IsAlive(), image.Material, image.Quads().Length));

        // A channel that is already on must survive: Uv1 is added to Normal and does not replace
        // it.
        image.Canvas!.ExtraChannels = ShaderChannels.Normal;
        halo.Enabled = true;
        app.Step();
        Assert.Equal(ShaderChannels.Normal | ShaderChannels.Uv1, image.Canvas.ExtraChannels);
        // Twelve indices are two quads of six: the halo and the image.
        var draw = Assert.Single(app.Host.Renderer.Draws).Call;
        Assert.Equal(("Hidden/TextHalo", 12), (draw.Material.Shader.Name, draw.IndexCount));
    });

    [Fact]
    public void On_a_device_without_the_shader_a_halo_switches_itself_off() => Launch.Run(app =>
    {
        app.Host.Renderer.UnsupportedShaders.Add("Hidden/TextHalo");
        var (image, halo) = ImageWithHalo();

        Assert.Equal((false, null, 1), (halo.Enabled, image.Material, image.Quads().Length));
    });

    /// <summary>An image of 100 by 50 whose halo sprite is the right half of its texture.</summary>
    private static (Image, ImageHalo) ImageWithHalo(float border = 0)
    {
        var image = Elements.Create<Image>(100, 50);
        var halo = image.Owner.Add<ImageHalo>();
        halo.haloSprite = new(new PixelTexture(16, 8), new Rect(8, 0, 8, 8), new(border, border, border, border));
        return (image, halo);
    }
}
