/*
 * Checks that a toggle and a slider keep their value, their graphics and their announcements in
 * step, whether the change comes from code or from the pointer.
 */
namespace Tresk.Engine.UI.Tests;

public class ValueControlTests
{
    [Fact]
    public void A_toggle_from_a_template_starts_as_stored_and_announces_only_changes() => Launch.Run(app =>
    {
        var toggle = TestApp.Template("""
            {
              "rect": { "SizeDelta": [40, 40] },
              "components": [{ "type": "Image" }, { "type": "Toggle", "IsOn": true, "Mark": "#mark" }],
              "children": [{ "name": "Mark", "id": "mark", "rect": {}, "components": [{ "type": "Image" }] }]
            }
            """).Copy(Build.Canvas().Node).Get<Toggle>()!;
        List<bool> changes = [];
        toggle.ValueChanged += changes.Add;
        Assert.True(toggle.IsOn && toggle.Mark!.Enabled);

        // Setting the value it already has is no change, so only the click that follows is heard.
        toggle.IsOn = true;
        app.Click(toggle);
        Assert.Equal([false], changes);
        Assert.False(toggle.Mark!.Enabled);
    });

    [Fact]
    public void A_slider_follows_the_pointer_as_far_as_its_ends() => Launch.Run(app =>
    {
        var slider = Build.Canvas().Control<Slider>(100, 0, 200, 20);
        slider.Fill = slider.Child<Image>(0, 0, 0, 20).RectNode;
        // The bar spans 100 to 300, so a pointer at 150 gives (150 - 100) / 200 = 0.25, and the
        // fill is 0.25 * 200 = 50 wide.
        app.Click(new Vector2(150, 10));
        Assert.Equal(0.25f, slider.Value);
        Assert.Equal(50, slider.Fill.Size.X);

        // The move is longer than the bar and leaves it sideways and upwards, yet the slider holds
        // on to the pointer and stops at 1.
        app.Drag(slider, new(500, 300));
        Assert.Equal(1, slider.Value);

        slider.Interactable = false;
        app.Drag(slider, new(-50, 0));
        Assert.Equal(1, slider.Value);
    });
}
