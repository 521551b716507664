/*
 * Exercises lists bound to a Hangar's Planes in two forms: a plain one with an element for each
 * item, and a recycling one that moves a small pool of elements along a scroll view. Each test
 * builds a Screen, changes the collection or the scroll position, and compares the labels with the
 * expected item names. Recycling sets up the second form, and Shown reads its labels back from top
 * to bottom.
 */
namespace Tresk.Binding.Tests;

public class ListTests
{
    private const string Row = """
        { "rect": { "SizeDelta": [50, 50] }, "components": [{ "type": "Text" }, { "type": "GuiTextBinding", "Path": "Name" }] }
        """;

    [Fact]
    public void A_plain_list_keeps_one_element_for_each_item() => Launch.Run(app =>
    {
        app.AddResource("Row.template.json", Row);
        // The binding gets its template through this static delegate, which must be set before the
        // Screen, as its constructor already runs a step.
        GuiItemCollectionBinding.PrefabLoader = BuiltinResources.Load<Template>;
        var screen = new Screen(
            app, """{ "type": "GuiItemCollectionBinding", "Path": "Planes", "TemplatePath": "Row" }""", "", Hangar.Fleet(3));
        string Rows() => string.Join(' ', screen.Element.Children.Select(row => $"{row.Name}={row.Get<Text>()!.Value}"));

        // 0 1 2 becomes 0 new 1 2, then loses index 2, the plane named 1; the rows after it must
        // be renumbered too.
        screen.Model.Planes.Insert(Hangar.Named("new"), 1);
        screen.Model.Planes.Remove(2);
        Assert.Equal("Row_0=0 Row_1=new Row_2=2", Rows());

        screen.Model.Planes.Remove(0);
        screen.Get<GuiItemCollectionBinding>().OnContextChange();
        Assert.Equal("Row_0=new Row_1=2", Rows());

        screen.Model.Planes.Clear();
        Assert.Equal("", Rows());
    });

    [Fact]
    public void A_plain_list_without_a_template_says_so() => Launch.Run(app =>
    {
        _ = new Screen(
            app, """{ "type": "GuiItemCollectionBinding", "Path": "Planes", "TemplatePath": "Row" }""", "", Hangar.Fleet(1));
        Assert.Equal(["Template is Null"], app.TakeErrors());
    });

    [Theory]
    [InlineData(false, 1, 0, 100_000), InlineData(true, 1, 7, 1000), InlineData(false, 3, 5, 1000)]
    [InlineData(true, 2, 0, 13), InlineData(false, 1, 120, 50)]
    public void After_any_jump_every_slot_in_sight_shows_its_item(
        bool horizontal, int columns, int spacing, int count) => Launch.Run(app =>
    {
        var screen = Recycling(app, count, horizontal, columns, spacing);
        var (scroll, wrapper) = (screen.Get<ScrollView>(), screen.Get<GuiLoopItemWrapper>());
        // Rounds up: 13 items in 2 columns make 14 / 2 = 7 rows. Spacing lies only between rows,
        // so 1000 rows with spacing 7 are 1000 * 57 - 7 = 56993 long.
        int rows = (count + columns - 1) / columns;
        float length = rows * (50 + spacing) - spacing;
        Assert.Equal(length, wrapper.Content!.Size[horizontal ? 0 : 1]);

        foreach (float share in new[] { 0.5f, 0.501f, 1, 0.2f, 0.19f, 0 })
        {
            // The vertical position is 1 at the top, hence 1 - share. The 200 below is the
            // window's size, so at share 1 the window ends exactly with the content.
            scroll.NormalizedPosition = new(share, 1 - share);
            float from = share * (length - 200);
            for (int item = 0; item < count; item++)
            {
                // The slot's centre, from the content's start and from its middle line. Item 4 of
                // 3 columns with spacing 5 has row 1 and column 1: along = 55 + 25 = 80, across =
                // (1 - 1) * 50 = 0.
                float along = item / columns * (50 + spacing) + 25, across = (item % columns - (columns - 1) / 2f) * 50;
                if (along + 25 <= from || along - 25 >= from + 200)
                    continue;

                var element = wrapper.GetModeView(item);
                Assert.Equal($"{item}", element?.Get<Text>()!.Value);
                Assert.Equal(horizontal ? new(along, -across, 0) : new(across, -along, 0), element!.Node.LocalPosition);
            }
        }

        Assert.Equal(6 * columns, wrapper.Node.Children.Count);
    });

    [Fact]
    public void Only_the_element_that_left_the_window_moves_and_none_leaves_the_list() => Launch.Run(app =>
    {
        var screen = Recycling(app, 7);
        // Seven rows of 50 behind a window of 200 can scroll by 150, at 60 a notch. At 60 the
        // window touches rows 1 to 5, which the six elements cover already. At 120 it reaches row
        // 6, so row 0's element moves there. At 150 it stops, and no row 7 may appear.
        app.ScrollDown(screen.Element, 1);
        Assert.Equal("0 1 2 3 4 5", Shown(screen));
        app.ScrollDown(screen.Element, 1);
        Assert.Equal("1 2 3 4 5 6", Shown(screen));
        app.ScrollDown(screen.Element, 9);
        Assert.Equal("1 2 3 4 5 6", Shown(screen));

        screen.Get<GuiLoopItemWrapper>().SetMaxIndex(7);
        app.Step();
        Assert.Equal("0 1 2 3 4 5", Shown(screen));
    });

    [Fact]
    public void A_recycling_list_follows_inserts_removals_and_clearing() => Launch.Run(app =>
    {
        var screen = Recycling(app, 3, spacing: 5);
        var (planes, wrapper) = (screen.Model.Planes, screen.Get<GuiLoopItemWrapper>());
        Assert.Equal("0 1 2", Shown(screen));

        planes.Insert(Hangar.Named("new"), 1);
        Assert.Equal("0 new 1 2", Shown(screen));
        planes.Remove(0);
        Assert.Equal("new 1 2", Shown(screen));

        planes.Clear();
        wrapper.SetMaxIndex(0);
        app.Step();
        // With no rows the height must be 0, although rows * 55 - 5 would give -5.
        Assert.Equal(("", 0f), (Shown(screen), wrapper.Content!.Size.Y));

        planes.Add(Hangar.Named("again"));
        Assert.Equal("again", Shown(screen));
    });

    [Fact]
    public void Elements_past_the_last_item_stay_hidden_while_they_scroll() => Launch.Run(app =>
    {
        var screen = Recycling(app, 3);
        var (scroll, wrapper) = (screen.Get<ScrollView>(), screen.Get<GuiLoopItemWrapper>());
        // Makes the content 20 rows high for 3 items. At share 0.3 the window starts at 0.3 * 800
        // = 240, in row 4, where no item exists.
        wrapper.SetMaxIndex(20);
        List<string> shown = [];
        foreach (float share in new[] { 0.3f, 1, 0 })
        {
            scroll.NormalizedPosition = new(0.5f, 1 - share);
            shown.Add(Shown(screen));
        }

        Assert.Equal(["", "", "0 1 2"], shown);
    });

    [Fact]
    public void A_recycling_list_catches_up_with_items_that_code_changed_without_announcing() => Launch.Run(app =>
    {
        var screen = Recycling(app, 3);
        var planes = screen.Model.Planes;
        string Held() => string.Join(' ', planes.Items.Select(plane => plane.NameProperty.Value));

        // Going through Items raises no notice, so the announced insert that follows must bring in
        // both planes.
        planes.Items.Add(Hangar.Named("quiet"));
        planes.Insert(Hangar.Named("loud"), 4);
        Assert.Equal((5, Held()), (planes.Items.Count, Shown(screen)));

        planes.Items.Add(Hangar.Named("unseen"));
        planes.Remove(5);
        Assert.Equal((5, Held()), (planes.Items.Count, Shown(screen)));

        planes.Items.RemoveRange(0, 2);
        planes.Remove(0);
        Assert.Equal((2, Held()), (planes.Items.Count, Shown(screen)));
    });

    [Fact]
    public void Elements_do_not_hold_on_to_the_items_they_have_scrolled_past() => Launch.Run(app =>
    {
        var screen = Recycling(app, 200);
        var values = screen.Model.Planes.Items.ConvertAll(plane => new WeakReference(plane.NameProperty));
        // 200 notches of 60 exceed the 9800 that can be scrolled, so the list reaches its end.
        for (int i = 0; i < 200; i++)
            app.ScrollDown(screen.Element, 1);

        screen.Model.Planes.Clear();
        GC.Collect();

        // Unoptimised code may keep its last temporaries alive.
        Assert.InRange(values.Count(value => value.IsAlive), 0, 2);
    });

    [Fact]
    public void A_list_inside_an_element_keeps_its_own_items() => Launch.Run(app =>
    {
        var screen = Recycling(app, 0);
        var outer = screen.Element.Owner.Add<ItemModelView>();
        outer.SetContext(Hangar.Fleet(2), 0);
        app.Step();
        Assert.Equal("0 1", Shown(screen));
    });

    /// <summary>
    /// Pins the content to the edge where the list begins, left or top, so positions count from
    /// there. The window touches at most five rows of 50, so six rows of elements leave one spare.
    /// </summary>
    private static Screen Recycling(TestApp app, int count, bool horizontal = false, int columns = 1, int spacing = 0)
    {
        app.AddResource("Row.template.json", Row);
        string edge = horizontal ? "[0, 0.5]" : "[0.5, 1]";
        string axis = horizontal ? """ "Horizontal": true, "Vertical": false """ : "";
        return new(app, $$"""{ "type": "Image" }, { "type": "ScrollView", "Content": "#content", "WheelStep": 60, {{axis}} }""", $$"""
            { "id": "content", "rect": { "AnchorMin": {{edge}}, "AnchorMax": {{edge}}, "Pivot": {{edge}} }, "components": [
              { "type": "GuiLoopItemWrapper", "Template": "Row", "ItemSize": [50, 50], "InitialCount": {{6 * columns}},
                "Columns": {{columns}}, "Spacing": {{spacing}}, "MaxIndex": {{count}} },
              { "type": "GuiLoopItemBinding", "Path": "Planes" }] }
            """, Hangar.Fleet(count));
    }

    /// <summary>
    /// Sorts by height because moved elements no longer stand in item order among their siblings.
    /// This suits vertical lists of one column only, where each row has its own Y.
    /// </summary>
    private static string Shown(Screen screen) => string.Join(' ', screen.Root.FindAllInChildren<Text>()
        .OrderByDescending(label => label.Node.LocalPosition.Y)
        .Select(label => label.Value));
}
