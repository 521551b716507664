/*
 * Finds the orange viewport's right edge by its pixels: between x 10 and 330 at first, between 150
 * and 170 once the window is halved.
 */
namespace Tresk.Window.Tests;

public class CameraTests
{
    [Fact]
    public void Cameras_draw_by_depth_into_their_viewports_and_follow_a_resized_window()
    {
        using var stage = new Stage("Cameras");
        stage.Display.WaitFor(shot => shot.Is(10, 10, "#203040") && shot.Is(10, 350, "#ff8000") && shot.Is(330, 350, "#203040"));

        stage.Display.ResizeWindow(320, 180);
        stage.Display.WaitFor(shot => shot.Is(150, 170, "#ff8000") && shot.Is(170, 170, "#203040"));
    }
}
