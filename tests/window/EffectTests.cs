/*
 * Runs scenes in a real window and judges the drawn effects by single pixels and by counts of
 * pixels in a region. Each test waits for a screenshot that meets its first condition, saves it
 * and makes all further checks on that one shot. In these coordinates y grows downwards from the
 * top of the window.
 */
namespace Tresk.Window.Tests;

public class EffectTests
{
    private const string Background = "#000040", White = "#ffffff";

    [Fact]
    public void Halos_fade_outwards_from_behind_images_and_glyphs()
    {
        using var stage = new Stage("Halos");

        var shot = stage.Display.WaitFor(shot => shot.Is(160, 100, White) && shot.Is(460, 100, White) && shot.Is(5, 355, Background));
        shot.Save("halos");

        Assert.True(shot[195, 100].R > shot[220, 100].R && shot[220, 100] is { R: > 30, G: 0 }, "The simple halo fades.");
        Assert.True(shot[460, 135].R > shot[460, 150].R && shot[460, 150] is { R: > 30, G: 0 }, "The ring fades.");
        // Two points at the same distance below the image have nearly the same red, so the halo
        // stays even along the side.
        Assert.InRange(shot[460, 145].R - shot[380, 145].R, -4, 4);
        Assert.True(shot.Is(245, 100, Background) && shot.Is(460, 165, Background), "Both end at their reach.");
        Assert.InRange(shot.Count(120, 240, 400, 60, pixel => pixel is { R: > 200, G: > 200, B: > 200 }), 1000, 6000);
        // This region reaches 20 pixels further on every side than the one for the text, which
        // leaves room for the halo around it.
        Assert.InRange(shot.Count(100, 220, 440, 100, pixel => pixel is { R: < 20, G: > 60 }), 6000, 30_000);
    }

    [Fact]
    public void A_text_halo_without_its_sprite_leaves_the_text_as_it_is()
    {
        using var stage = new Stage("BareHalo");

        var shot = stage.Display.WaitFor(shot => shot.Count(120, 50, 400, 40, IsInk) > 500 && shot.Count(120, 270, 400, 40, IsInk) > 500);
        shot.Save("bare-halo");

        // The same text without a halo stands 220 pixels higher; the centre, where the pointer may be, lies between.
        Assert.Equal(InkRows(shot, 10), InkRows(shot, 230));
        // A halo drawn in green anywhere in the window would fail here.
        Assert.Equal(0, shot.Count(0, 0, 640, 360, pixel => pixel.G > pixel.R + 30));
    }

    [Fact]
    public void Only_what_is_bright_blooms()
    {
        using var stage = new Stage("Bloom");

        var shot = stage.Display.WaitFor(shot => shot.Is(160, 100, White) && shot.Is(635, 355, Background));
        shot.Save("bloom");

        Assert.True(shot[194, 100].R > shot[205, 100].R && shot[205, 100].R > 10, "The glow fades outwards.");
        Assert.True(shot[194, 100].R > shot[194, 100].G, "It has the bloom's colour.");
        Assert.True(shot.Is(480, 100, "#606060") && shot.Is(514, 100, Background), "The dim square stays as it is.");
        // This is the bright point (160, 100) mirrored top to bottom in a window 360 high: 360 -
        // 100 = 260.
        Assert.True(shot.Is(160, 260, Background), "The glow is not mirrored.");
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Shapes_rulers_and_the_frame_rate_are_drawn_and_debug_lines_only_in_the_editor(bool editor)
    {
        using var stage = new Stage("Overlays", editor: editor);

        // The counter is green or yellow, depending on how busy the machine is.
        var shot = stage.Display.WaitFor(shot => shot.Count(20, 10, 100, 60, pixel => pixel is { G: > 200, B: < 60 }) > 50);
        shot.Save(editor ? "overlays-editor" : "overlays");

        Assert.True(shot.Is(22, 302, "#0000ff") && shot.Is(98, 338, "#0000ff") && shot.Is(102, 320, Background), "The rectangle is filled.");
        Assert.True(shot.Is(125, 319, White) && shot.Is(160, 305, White) && shot.Is(125, 305, Background), "The cross joins the edges.");
        Assert.Equal(40 * 40, shot.Count(240, 300, 40, 40, pixel => pixel is { R: 255, G: 0, B: 255 }));
        // The corner (240, 300) of the square counted above is filled, and six pixels further out
        // on the diagonal the disc has ended.
        Assert.True(shot.Is(234, 294, Background), "The disc is round.");
        Assert.True(shot.Is(600, 89, "#00ff00") && shot.Is(480, 300, "#ff0000"), "The rulers are scaled to the screen.");
        // One check for both cases: more than 40 cyan pixels with the editor flag, and no more
        // than 40 without it.
        Assert.Equal(editor, shot.Count(280, 140, 80, 80, pixel => pixel is { R: 0, G: 255, B: 255 }) > 40);
    }

    /// <summary>
    /// Green and blue are ignored, so neither a pure green halo nor a dark blue ground counts as
    /// ink.
    /// </summary>
    private static bool IsInk(Color32 pixel) => pixel.R > 60;

    /// <summary>How many pixels of ink each of 120 rows holds, from the given one down.</summary>
    private static int[] InkRows(Screenshot shot, int top) =>
        [.. Enumerable.Range(top, 120).Select(y => shot.Count(0, y, 640, 1, IsInk))];
}
