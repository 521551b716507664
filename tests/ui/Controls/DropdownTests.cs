/*
 * Checks how a dropdown's list opens, takes a choice and goes away. `Opened` builds a dropdown,
 * fills it and clicks it open; `CenterOfRow` then finds a row through its object's name, which is
 * the option's text, and so works only while the list is open.
 */
namespace Tresk.Engine.UI.Tests;

public class DropdownTests
{
    [Fact]
    public void Picking_a_row_chooses_its_option_and_closes_the_list() => Launch.Run(app =>
    {
        var dropdown = Opened(app, options: 3, chosen: 0);
        List<int> heard = [];
        // Subscribed after the setup, so the initial value is not heard and the click must report
        // exactly once.
        dropdown.ValueChanged += heard.Add;

        app.Click(CenterOfRow(2));

        Assert.Equal([2], heard);
        Assert.Equal(("Option 2", false), (dropdown.Caption!.Value, dropdown.IsOpen));
    });

    [Theory]
    [InlineData("click outside"), InlineData("escape"), InlineData("new options"), InlineData("destroyed")]
    public void The_list_goes_away_without_a_choice(string cause) => Launch.Run(app =>
    {
        var dropdown = Opened(app, options: 3, chosen: 1);

        if (cause == "click outside")
            app.Click(new Vector2(5, 5));
        else if (cause == "escape")
            app.Press(Key.Escape);
        else if (cause == "new options")
            dropdown.Options = [];
        else
            dropdown.Owner.DestroyNow();

        // The value stays 1 even when the options are emptied.
        Assert.Equal(1, dropdown.Value);
        // An open list has a canvas of its own, so a single one left means the list is gone. New
        // options and destruction must achieve this at once, as no frame runs after them here.
        Assert.Single(Scene.FindAll<Canvas>());
    });

    [Theory]
    [InlineData(0), InlineData(30), InlineData(59)]
    public void A_long_list_opens_with_the_chosen_row_in_reach(int chosen) => Launch.Run(app =>
    {
        Opened(app, options: 60, chosen);

        // A row scrolled out of view would not be hit at its centre. The hit may be a graphic
        // inside the row, hence the search up to its button.
        Assert.Equal($"Option {chosen}", Canvases.GraphicAt(CenterOfRow(chosen))?.Owner.FindInParents<Button>()?.Name);
    });

    private static Vector2 CenterOfRow(int index) => Scene.FindObject($"Option {index}")!.Get<Button>()!.ScreenRect.Center;

    private static Dropdown Opened(TestApp app, int options, int chosen)
    {
        // "#self" points the caption at the text on the same object, which is why `Caption` can be
        // read in the tests.
        var dropdown = app.Show<Dropdown>("""
            {
              "id": "self", "rect": { "SizeDelta": [300, 50] },
              "components": [{ "type": "Text" }, { "type": "Dropdown", "Caption": "#self" }]
            }
            """);
        // Set while there are no options yet; the dropdown has to keep it until they arrive.
        dropdown.Value = chosen;
        dropdown.Options = [.. Enumerable.Range(0, options).Select(index => new DropdownOption { Text = $"Option {index}" })];
        app.Click(dropdown);
        Assert.True(dropdown.IsOpen);
        return dropdown;
    }
}
