/*
 * Scrolls, drags and flings a list taller than its view and checks where the content comes to
 * rest. ListAtItsTop builds the scene for each test, with the content's top edge on the view's.
 * The normalized position runs from 1 at the top to 0 at the bottom, over the 900 units that don't
 * fit.
 */
namespace Tresk.Engine.UI.Tests;

public class ScrollViewTests
{
    [Fact]
    public void The_wheel_moves_the_content_as_far_as_its_ends() => Launch.Run(app =>
    {
        var view = ListAtItsTop(app);
        List<float> announced = [];
        view.ValueChanged += position => announced.Add(position.Y);

        // Already at the top, this turn moves nothing and so must not be announced. The next goes
        // from 1 to 0.9, which is 90 of the 900 units: -900 becomes -810.
        app.ScrollDown(view, -1);
        app.ScrollDown(view, 1);
        Assert.Equal(-810, view.Content!.AnchoredPosition.Y);
        app.ScrollDown(view, 50);
        Assert.Equal([0.9f, 0], announced);
    });

    [Fact]
    public void A_drag_takes_the_press_from_a_button_but_a_tremble_does_not() => Launch.Run(app =>
    {
        var view = ListAtItsTop(app);
        var button = view.Content!.Control<Button>(0, 900);
        int clicks = 0;
        button.Clicked += () => clicks++;

        app.Drag(button, new(0, 4));
        Assert.Equal((1, 1f), (clicks, view.NormalizedPosition.Y));

        app.Drag(button, new(0, 40));
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
        // The content starts at -900, so it has followed the full 40 units, including those that
        // told the drag from a click.
        Assert.True(view.Content!.AnchoredPosition.Y >= -860);
    });

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Flung_content_glides_to_a_halt_unless_it_is_stopped(bool stopped) => Launch.Run(app =>
    {
        var view = ListAtItsTop(app);
        app.Drag(view, new(0, 40));
        float released = view.NormalizedPosition.Y;
        if (stopped)
            view.StopMovement();

        app.Step(300);
        float rest = view.NormalizedPosition.Y;
        Assert.Equal(stopped, rest == released);
        Assert.InRange(rest, 0.1f, released);
        // Exact equality after more steps shows a real halt, not a glide too slow to notice.
        app.Step(10);
        Assert.Equal(rest, view.NormalizedPosition.Y);
    });

    [Fact]
    public void Content_that_shrinks_to_fit_returns_to_the_top() => Launch.Run(app =>
    {
        var view = ListAtItsTop(app);
        view.NormalizedPosition = new(0, 0.5f);
        view.Content!.SizeDelta = new(100, 30);
        app.Step();
        Assert.Equal(new Rect(0, 70, 100, 30), view.Content.ScreenRect());
    });

    /// <summary>A view 100 high onto content 1000 high.</summary>
    private static ScrollView ListAtItsTop(TestApp app)
    {
        var view = Build.Canvas().Control<ScrollView>(0, 0);
        view.Owner.Add<RectClip>();
        // From -900 the content reaches up to 100, the top edge of the view.
        view.Content = view.Child<Image>(0, -900, 100, 1000).RectNode;
        app.Step();
        return view;
    }
}
