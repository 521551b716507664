/*
 * Runs scenes of texts, images and controls in a real window and looks at the pixels. The controls
 * are worked with the display's pointer and keyboard, and each action is followed by a wait for
 * its visible effect or its log line, because the app runs in a process of its own and answers in
 * its own time.
 */
namespace Tresk.Window.Tests;

public class GalleryTests
{
    private const string Background = "#182030", Blue = "#2f74e0", Green = "#40c070", Orange = "#ff8000";

    [Fact]
    public void Every_script_and_every_kind_of_image_is_drawn()
    {
        using var stage = new Stage("Gallery", 960, 540);

        var shot = stage.Display.WaitFor(shot => shot.Is(5, 5, Background) && shot.Is(700, 500, Green));
        shot.Save("gallery");

        // Seven lines of text, 40 pixels apart. Of the 12,000 pixels in each, fewer than 150 white
        // ones mean a missing line and more than 3000 a filled area.
        Assert.All(Enumerable.Range(0, 7), line => Assert.InRange(shot.Count(20, 20 + 40 * line, 300, 40, IsWhite), 150, 3000));
        Assert.True(shot.Is(80, 460, Orange) && shot.Is(24, 424, Background), "The simple image is a stretched disc.");
        Assert.True(shot.Is(148, 428, Blue) && shot.Is(140, 420, Background), "The sliced image keeps its small corners.");
        Assert.True(shot.Is(280, 480, Orange) && shot.Is(320, 440, Orange) && shot.Is(300, 460, Background), "The disc is tiled.");
        Assert.True(shot.Is(420, 460, Orange) && shot.Is(445, 460, Background), "The filled image ends halfway.");
        Assert.True(shot.Is(503, 497, Orange) && shot.Is(597, 423, Background), "The raw image shows a quarter of the disc.");
    }

    [Fact]
    public void A_picture_that_the_device_dropped_before_each_frame_is_drawn_in_each()
    {
        using var stage = new Stage("Released");

        stage.App.WaitForLine("The picture was released ten times");
        // Captured once rather than waited for, so that a frame without the picture is not passed
        // over.
        var shot = stage.Display.Capture();
        Assert.True(shot.Is(300, 200, Orange) && shot.Is(275, 135, Background), "The disc is drawn with its corners left out.");
    }

    [Fact]
    public void Every_control_answers_the_real_pointer_and_keyboard()
    {
        using var stage = new Stage("Gallery", 960, 540);
        var display = stage.Display;

        display.Click(700, 40);
        stage.App.WaitForLine("Start was clicked");

        display.Click(660, 100);
        display.WaitFor(shot => shot.Is(654, 96, Green));

        display.Drag(730, 160, 920, 160);
        display.WaitFor(shot => shot.Is(880, 160, Blue));

        // The system sends no text until the field has asked for it, which its caret shows.
        display.Click(800, 220);
        display.WaitFor(shot => shot.Count(650, 210, 12, 20, pixel => pixel.R < 90) > 0);
        // BackSpace removes the x again, so that "Ac" and "e 7" make the expected "Ace 7".
        display.Type("Acx");
        display.Press("BackSpace");
        display.Type("e 7");
        display.Press("Return");
        stage.App.WaitForLine("Call sign holds \"Ace 7\"");

        display.ScrollDown(700, 400, notches: 3);
        // (700, 500) is green before scrolling, as the first test shows, so orange there means
        // that the content has moved.
        display.WaitFor(shot => shot.Is(700, 500, Orange) && shot.Is(700, 330, Background));

        display.Click(800, 280);
        // The opened list covers (930, 330), and its option can be clicked only once it is there.
        display.WaitFor(shot => !shot.Is(930, 330, Background)).Save("gallery-in-use");
        display.Click(800, 390);
        stage.App.WaitForLine("Language shows option 2");
    }

    private static bool IsWhite(Color32 pixel) => pixel is { R: > 200, G: > 200, B: > 200 };
}
