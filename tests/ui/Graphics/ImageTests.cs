/*
 * Checks the geometry that images build and what they draw with once an asset they refer to is
 * destroyed. Geometry is read straight from the mesh, while textures and materials are read from
 * the draws of a frame. An image may keep its reference to a destroyed asset, so each draw after a
 * Destroy has to find the replacement.
 */
namespace Tresk.Engine.UI.Tests;

public class ImageTests
{
    /// <summary>
    /// The borders are 10 on the left and 30 on the right. At 100 wide they cut at 10 and 100 - 30
    /// = 70; at 20 wide their sum of 40 is halved to fit, so they meet at 5. Tiling 96 with a
    /// texture 64 wide leaves a second tile of 32, which ends at U 0.5.
    /// </summary>
    [Theory]
    [InlineData(ImageKind.Simple, 100, new[] { 0f, 100 }, 1)]
    [InlineData(ImageKind.Sliced, 100, new[] { 0f, 10, 70, 100 }, 1)]
    [InlineData(ImageKind.Sliced, 20, new[] { 0f, 5, 20 }, 1)]
    [InlineData(ImageKind.Tiled, 96, new[] { 0f, 64, 96 }, 0.5f)]
    [InlineData(ImageKind.Filled, 100, new[] { 0f, 25 }, 0.25f)]
    public void Each_kind_cuts_its_rectangle_in_its_own_way(ImageKind kind, float width, float[] cuts, float lastU) =>
        Launch.Run(app =>
        {
            var image = Build.Canvas().Child<Image>(0, 0, width, 32);
            image.Sprite = new(new PixelTexture(64, 32), new Vector4(10, 4, 30, 4));
            (image.Kind, image.FillAmount) = (kind, 0.25f);

            var vertices = image.CurrentMesh().Vertices.ToArray();
            Assert.Equal(cuts, vertices.Select(vertex => vertex.Position.X).Distinct().Order());
            Assert.Equal(lastU, vertices[^1].Uv0.X);
        });

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_destroyed_sprite_or_sprite_texture_draws_as_none(bool spriteItself) => Launch.Run(app =>
    {
        var image = Build.Canvas().Child<Image>(0, 0, 100, 100);
        var sprite = new Sprite(new PixelTexture(16, 16), new Vector4(4, 4, 4, 4));
        (image.Sprite, image.Kind) = (sprite, ImageKind.Sliced);
        Assert.Same(sprite.Texture, app.Draw()[0].Texture);

        (spriteItself ? sprite : (EngineObject)sprite.Texture).Destroy();
        var draw = Assert.Single(app.Draw());
        Assert.Null(draw.Texture);
        // Six indices are one quad: without a sprite there are no borders, so the sliced grid goes
        // too.
        Assert.Equal(6, draw.IndexCount);
    });

    [Fact]
    public void A_destroyed_texture_or_material_gives_way_to_the_default() => Launch.Run(app =>
    {
        var image = Build.Canvas().Child<RawImage>(0, 0, 100, 100);
        (image.Texture, image.Material) = (new PixelTexture(2, 2), new(Material.Default.Shader));
        Assert.Same(image.Material, app.Draw()[0].Material);

        image.Texture.Destroy();
        Assert.Null(app.Draw()[0].Texture);
        image.Material.Destroy();
        Assert.Same(Material.Default, app.Draw()[0].Material);
    });
}
