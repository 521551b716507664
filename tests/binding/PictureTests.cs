/*
 * Checks which picture each image view asks for and what size its element takes. InstallLoaders
 * replaces the static loaders with ones that return a 101 by 51 picture named after the request,
 * so the texture's name reveals the path and bundle used. The fragments below are spliced into a
 * component's JSON, right after its "type" key.
 */
namespace Tresk.Binding.Tests;

public class PictureTests
{
    private const string Simple = """ "Image" """;
    private const string Raw = """ "RawImage" """;
    private const string Custom = """ "Path": "Name", "MakePixelPerfect": false, "UseCustomSize": true, "FixedLength": true """;
    private const string TwoStates = """ "Path": "Ready", "ActivePath": "on", "DeactivePath": "off", "DeactiveScale": [2, 1] """;
    private const string Indexed = """ "Path": "Gold", "ImagePaths": ["a", "b"], "AssetBundleName": "ui" """;

    /// <summary>
    /// Scale 2 gives 202 by 102, but a sliced image keeps its 200 by 200. A fixed length derives
    /// the other side: width 202 gives 202 * 51 / 101 = 102, height 153 gives width 303. Index 3
    /// lies past the two paths, so the last one is used. Half of a texture in UvRect makes 50.5
    /// wide, expected as 50.
    /// </summary>
    [Theory]
    [InlineData(Simple, """ "GuiImageBinding", "Path": "Name", "Scale": [2, 2] """, "Hawk", 202, 102)]
    [InlineData(""" "Image", "Kind": "Sliced" """, """ "GuiImageBinding", "Path": "Name" """, "Hawk", 200, 200)]
    [InlineData(Simple, $""" "GuiImageBinding", {Custom}, "CustomSize": [202, 9] """, "Hawk", 202, 102)]
    [InlineData(Simple, $""" "GuiImageBinding", {Custom}, "CustomSize": [9, 153], "FixedAxis": 1 """, "Hawk", 303, 153)]
    [InlineData(Simple, $""" "GuiRuntimeImageBinding", {Custom} """, "runtime Hawk", 100, 100)]
    [InlineData(Simple, $""" "GuiActiveImageBinding", {TwoStates} """, "off", 202, 51)]
    [InlineData(Simple, $""" "GuiRuntimeActiveImageBinding", {TwoStates} """, "runtime off", 202, 51)]
    [InlineData(Simple, $""" "GuiButtonSpriteInteractableBinding", {TwoStates} """, "off", 202, 51)]
    [InlineData(Simple, $""" "GuiIndexActiveImageBinding", {Indexed} """, "uib", 101, 51)]
    [InlineData(Simple, """ "GuiResourcesImageBinding", "Path": "Name" """, "Hawk", 8, 4)]
    [InlineData(Raw, """ "GuiResourcesRawImageBinding", "Path": "Name" """, "Hawk", 8, 4)]
    [InlineData(Raw, """ "GuiRawImageBinding", "Path": "Name", "Scale": [2, 2] """, "Hawk", 600, 240)]
    [InlineData(""" "RawImage", "UvRect": [0, 0, 0.5, 1] """, """ "GuiRawImageBinding", "Path": "Gold" """, "3", 50, 51)]
    [InlineData(Raw, $""" "GuiActiveRawImageBinding", {TwoStates} """, "off", 202, 51)]
    [InlineData(Raw, $""" "GuiIndexActiveRawImageBinding", {Indexed} """, "uib", 101, 51)]
    public void A_picture_is_loaded_and_sized(
        string graphic, string view, string picture, float width, float height) => Launch.Run(app =>
    {
        InstallLoaders();
        File.WriteAllBytes(Path.Combine(app.Host.Profile.ResourcesFolder, "Hawk.png"), new PixelTexture(8, 4).EncodePng());

        var screen = new Screen(app, $$"""{ "type": {{graphic}} }, { "type": {{view}} }""");

        Assert.Equal(picture, screen.Get<Graphic>().mainTexture?.Name);
        Assert.Equal(new(width, height), screen.Element.SizeDelta);
    });

    [Fact]
    public void The_last_picture_stays_when_no_other_comes_and_can_be_rescaled() => Launch.Run(app =>
    {
        InstallLoaders();
        var screen = new Screen(app, """{ "type": "Image" }, { "type": "GuiImageBinding", "Path": "Name" }""");
        // An empty path, a loader that returns null and a missing loader must each leave Hawk in
        // place. UpdateScale then works from that picture: 3 * 101 by 3 * 51.
        screen.Model.NameProperty.SetValue("");
        GuiImageBinding.SpriteLoader = (_, _) => null;
        screen.Model.NameProperty.SetValue("missing");
        GuiImageBinding.SpriteLoader = null;
        screen.Model.NameProperty.SetValue("unloadable");
        screen.Element.Stretch();
        screen.Get<GuiImageBinding>().UpdateScale(3);

        Assert.Equal("Hawk", screen.Get<Image>().mainTexture?.Name);
        Assert.Equal(new(303, 153), screen.Element.Size);
    });

    private static void InstallLoaders()
    {
        // The sides are odd and unequal, so swapped axes or a wrong scale show in the result.
        static PixelTexture Named(string name) => new(101, 51) { Name = name };
        GuiImageBinding.SpriteLoader = (path, bundle) => new(Named(bundle + path));
        GuiRuntimeImageBinding.RuntimeSpriteLoader = path => new(Named("runtime " + path));
        GuiRawImageBinding.TextureLoader = (path, bundle) => Named(bundle + path);
        // Only Hawk has a size of its own, which gives 600 by 240 at scale 2; for other paths the
        // default size makes the view fall back on the texture's.
        GuiRawImageBinding.TextureSizeLoader = path => path == "Hawk" ? new(300, 120) : default;
    }
}
