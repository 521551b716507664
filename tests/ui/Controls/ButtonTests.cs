/*
 * Drives buttons with pointer and key events sent through the host, and checks their clicks, tints
 * and selection. `app.Do` runs a frame before the first event and one after each, so a button has
 * reacted by the time a test looks at it. `app.Click`, `app.Drag` and `app.Press` all go through
 * it.
 */
namespace Tresk.Engine.UI.Tests;

public class ButtonTests
{
    /// <summary>
    /// Relative to a button at the origin with the default size of 100 by 100.
    /// </summary>
    private static readonly Vector2 Inside = new(50, 50), Outside = new(500, 500);

    [Fact]
    public void A_click_goes_down_and_up_on_a_usable_uncovered_button() => Launch.Run(app =>
    {
        // The screen is smaller than the display, so the host's positions have to be scaled.
        Display.SetResolution(960, 540, fullScreen: true);
        var canvas = Build.Canvas();
        var button = canvas.Control<Button>(200, 200);
        // Covers the button completely, so the pointer hits this child and the click has to reach
        // the button through its parent.
        button.Child<Image>(0, 0, 100, 100);
        int clicks = 0;
        button.Clicked += () => clicks++;
        app.Click(button);
        Assert.Equal(1, clicks);

        // Each drag has just one end on the button, so neither makes a click.
        app.Drag(button.Center(), Outside);
        app.Drag(Outside, button.Center());
        button.Interactable = false;
        app.Click(button);
        button.Interactable = true;
        var cover = canvas.Child<Image>(200, 200, 100, 100);
        app.Click(button);
        // Still 1 after four attempts: two drags, a disabled button and a covered one.
        Assert.Equal(1, clicks);

        cover.StopsPointer = false;
        app.Click(button);
        Assert.Equal(2, clicks);
    });

    [Fact]
    public void A_button_shows_its_state() => Launch.Run(app =>
    {
        var button = Build.Canvas().Control<Button>(0, 0);
        // Drawing runs a frame, so the tint of the latest state is in the vertices.
        void Shows(Color tint) => Assert.Equal((Color32)tint, app.Draw()[0].FirstVertex().Color);

        Shows(button.NormalTint);
        app.Do(new HostEvent(HostEventKind.PointerMoved, Inside));
        Shows(button.HoverTint);
        app.Do(new HostEvent(HostEventKind.PointerDown, Inside));
        Shows(button.PressedTint);
        app.Do(new HostEvent(HostEventKind.PointerMoved, Outside));
        app.Do(new HostEvent(HostEventKind.PointerUp, Outside));
        Shows(button.NormalTint);
        button.Interactable = false;
        Shows(button.DisabledTint);
    });

    [Fact]
    public void A_button_destroyed_while_pressed_is_forgotten() => Launch.Run(app =>
    {
        var button = Build.Canvas().Control<Button>(0, 0);
        button.Clicked += () => Log.Error("clicked");
        app.Do(new HostEvent(HostEventKind.PointerDown, Inside));
        // The press alone selects, before any release.
        Assert.Same(button, UiInput.Selected);

        // Falls between press and release, so both the release and Enter meet a button that is
        // gone.
        button.Owner.DestroyNow();
        app.Do(new HostEvent(HostEventKind.PointerUp, Inside));
        app.Press(Key.Enter);
        Assert.Null(UiInput.Selected);
    });

    [Fact]
    public void Enter_presses_the_selected_button_or_else_the_topmost_default_one() => Launch.Run(app =>
    {
        Canvas lower = Build.Canvas(), upper = Build.Canvas();
        upper.SortOrder = 1;
        List<string> pressed = [];
        Button Add(Canvas canvas, string name, float x, bool isDefault)
        {
            // Buttons are 100 wide and placed 100 apart, so none covers another.
            var button = canvas.Control<Button>(x, 0);
            button.IsDefault = isDefault;
            button.Clicked += () => pressed.Add(name);
            return button;
        }

        string Enter()
        {
            // Forgets earlier presses, so an empty result means that no button reacted to this
            // one.
            pressed.Clear();
            app.Press(Key.Enter);
            return string.Join(' ', pressed);
        }

        var plain = Add(lower, "plain", 0, isDefault: false);
        Add(lower, "first", 100, isDefault: true);
        Assert.Equal("first", Enter());
        var popup = Add(upper, "popup", 200, isDefault: true);
        Add(lower, "second", 300, isDefault: true);
        // "second" is newer, but the popup's canvas has the higher sort order.
        Assert.Equal("popup", Enter());
        popup.Owner.IsActive = false;
        // Within one canvas the later button lies on top, so "second" wins over "first".
        Assert.Equal("second", Enter());
        UiInput.Selected = plain;
        Assert.Equal("plain", Enter());
        // Covers the lower canvas, and then even the selected button ignores Enter.
        upper.Child<Image>(0, 0, 1920, 1080);
        Assert.Equal("", Enter());
    });
}
