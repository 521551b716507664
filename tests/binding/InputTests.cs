/*
 * Drives input controls with simulated clicks, keys and scrolling and checks what reaches the
 * model, and what must not. Each test builds one element from a template bound to a Hangar, acts
 * on it or on the model, and compares both sides. Several tests guard against an echo, where a
 * value shown by the model comes back altered by the control. Time moves only when a test advances
 * it, which makes the click intervals exact.
 */
namespace Tresk.Binding.Tests;

public class InputTests
{
    /// <summary>
    /// The label is the Text on the same element, so screen.Label reads what the field shows.
    /// </summary>
    private const string Field = """{ "type": "Text" }, { "type": "InputField", "Label": "#self" }""";

    /// <summary>
    /// Gold starts at 3, so typing 1 makes "31" and the letter makes "31a", which is no number and
    /// leaves the model as it was. The delayed binding holds on to 3 until Enter.
    /// </summary>
    [Theory]
    [InlineData("GuiInputBinding", 31), InlineData("GuiInputDelayBinding", 3)]
    public void Typing_writes_the_model_when_the_text_is_a_number(string view, int whileTyping) => Launch.Run(app =>
    {
        var screen = new Screen(app, $$"""{{Field}}, { "type": "{{view}}", "Path": "Gold" }""");
        var gold = screen.Model.GoldProperty;
        app.Click(screen.Element);
        app.Type("1");
        app.Type("a");
        Assert.Equal((whileTyping, "31a"), (gold.Value, screen.Label));

        app.Press(Key.Backspace);
        app.Press(Key.Enter);
        Assert.Equal(31, gold.Value);
    });

    [Fact]
    public void What_the_model_shows_is_not_written_back_even_after_failing_handlers() => Launch.Run(app =>
    {
        var screen = new Screen(app, $$"""{{Field}}, { "type": "GuiInputBinding", "Path": "Name", "Format": "{0}!" }""");
        var (name, input) = (screen.Model.NameProperty, screen.Get<InputField>());
        // The format is applied for display only. Had the field's text been written back, the name
        // would now be "Hawk!".
        Assert.Equal(("Hawk", "Hawk!"), (name.Value, input.Value));

        // Both handlers throw for one particular text, so each direction fails once in the middle
        // of an update and can then be tried again.
        input.ValueChanged += text => ArgumentOutOfRangeException.ThrowIfEqual(text, "shown badly!");
        name.OnChange += _ => ArgumentOutOfRangeException.ThrowIfEqual(name.Value, "typed badly");
        Assert.Throws<ArgumentOutOfRangeException>(() => name.SetValue("shown badly"));
        Assert.Throws<ArgumentOutOfRangeException>(() => input.Value = "typed badly");

        // Both directions must work after the failures, so no state that suppresses the echo may
        // be left set by an exception. Typed text stays without the format until the model next
        // changes.
        input.Value = "typed";
        Assert.Equal(("typed", "typed"), (name.Value, input.Value));
        name.SetValue("shown");
        Assert.Equal("shown!", input.Value);
    });

    /// <summary>
    /// Ready starts false. Inverted, the toggle starts on, and switching it off writes true. With a
    /// CheckType the click still moves the toggle, but Ready stays false, as the result of a check
    /// is not written back.
    /// </summary>
    [Theory]
    [InlineData("", false, true), InlineData(""" "Invert": true """, true, true), InlineData(""" "CheckType": 1 """, true, false)]
    public void A_toggle_writes_back_only_a_plain_bool(
        string settings, bool onAtStart, bool readyAfterClick) => Launch.Run(app =>
    {
        var screen = new Screen(app, $$"""
            { "type": "Image" }, { "type": "Toggle" }, { "type": "GuiToggleBinding", "Path": "Ready", {{settings}} }
            """);
        Assert.Equal(onAtStart, screen.Get<Toggle>().IsOn);
        app.Click(screen.Element);
        Assert.Equal((!onAtStart, readyAfterClick), (screen.Get<Toggle>().IsOn, screen.Model.ReadyProperty.Value));
    });

    [Fact]
    public void A_slider_maps_its_bounds_both_ways() => Launch.Run(app =>
    {
        var screen = new Screen(app, """
            { "type": "Image" }, { "type": "Slider" },
            { "type": "GuiSliderBinding", "Path": "Fuel", "Min": 10, "Max": 20, "Direction": "TwoWay" }
            """);
        // Fuel's 15 is halfway from 10 to 20. The click 60 to the right of the centre sets the
        // slider to 0.8, which maps to 10 + 0.8 * 10 = 18.
        Assert.Equal(0.5f, screen.Get<Slider>().Value);
        app.Click(screen.Element.Center() + new Vector2(60, 0));
        Assert.Equal(18, screen.Model.FuelProperty.Value, 3);

        // 99 lies beyond the slider's maximum. The frame polls the slider, and its limited value
        // must not replace the model's.
        screen.Model.FuelProperty.SetValue(99);
        app.Step();
        Assert.Equal(99, screen.Model.FuelProperty.Value);
    });

    [Fact]
    public void A_scroll_position_is_bound_both_ways() => Launch.Run(app =>
    {
        var screen = new Screen(app, """
            { "type": "Image" }, { "type": "ScrollView", "Content": "#content", "WheelStep": 100 },
            { "type": "GuiScrollRectNormalizedPositionBinding", "Path": "Fuel", "Horizontal": false, "Direction": "TwoWay" }
            """, """{ "id": "content", "rect": { "SizeDelta": [200, 600] } }""");
        // Minus two notches scroll up by 200. The position grows upwards, and going from 0.25 to
        // 0.75 is half of a 400 range.
        screen.Model.FuelProperty.SetValue(0.25f);
        app.ScrollDown(screen.Element, -2);
        Assert.Equal(0.75f, screen.Model.FuelProperty.Value);
    });

    [Fact]
    public void A_dropdown_lists_the_options_and_writes_the_choice() => Launch.Run(app =>
    {
        var screen = new Screen(app, """
            { "type": "Text" }, { "type": "Dropdown", "Caption": "#self" },
            { "type": "GuiDropdownBinding", "Path": "Fuel" }, { "type": "GuiDropdownOptionBinding", "Path": "Options" }
            """);
        // The index is cut to 2, which selects "c", while the model keeps its 2.9. Only the
        // player's choice below writes a whole number.
        screen.Model.FuelProperty.SetValue(2.9f);
        Assert.Equal(("c", 2.9f), (screen.Label, screen.Model.FuelProperty.Value));

        app.Click(screen.Element);
        app.Click(Scene.FindObject("d")!.Node);
        Assert.Equal(("d", 3f), (screen.Label, screen.Model.FuelProperty.Value));

        // A null option is listed with an empty text, so the indexes of those after it stay right.
        screen.Model.OptionsProperty.SetValue([new("x"), null!, new("z")]);
        Assert.Equal(["x", "", "z"], screen.Get<Dropdown>().Options.Select(option => option.Text));
    });

    /// <summary>
    /// A single click runs only if at least 0.5 s have passed since the last run, not the last
    /// click: 10.5 counts despite the click at 10.3. A double click uses up its pair: 10.4
    /// completes one, so 10.7 starts afresh and 10.9 completes the next. 12 and 13 are too far
    /// apart.
    /// </summary>
    [Theory]
    [InlineData("GuiOnClickBinding", new[] { 10, 10.3, 10.5, 10.9, 11.1 }, new[] { 10, 10.5, 11.1 })]
    [InlineData("GuiDoubleClickBinding", new[] { 10, 10.4, 10.7, 10.9, 12, 13 }, new[] { 10.4, 10.9 })]
    public void Clicks_run_the_command_by_their_timing(string view, double[] clicks, double[] runs) => Launch.Run(app =>
    {
        var screen = Button(app, $""" "{view}", "Path": "Launch" """);
        // Remove tells whether this click ran the command and also clears the note, so each click
        // is judged by itself.
        Assert.Equal(runs, clicks.Where(time =>
        {
            app.Advance(time - Clock.RealTime);
            app.Click(screen.Element);
            return screen.Model.Calls.Remove("launch");
        }).ToArray());
    });

    [Fact]
    public void Arguments_come_from_the_template_until_code_supplies_them() => Launch.Run(app =>
    {
        // A missing or unreadable number becomes 0, as in the Float and the middle of the Vector3.
        // A Vector2 with one number gives zero for both parts.
        var screen = Button(app, """
            "GuiOnClickParamsBinding", "Path": "Buy", "Params": [
              { "Type": "Int", "Value": "5" }, { "Type": "Float" }, { "Type": "String", "Value": "abc" },
              { "Type": "Vector3", "Value": "(1, x,3.5)" }, { "Type": "Vector2", "Value": "3.5" }]
            """);
        var binding = screen.Get<GuiOnClickParamsBinding>();
        app.Click(screen.Element);

        app.Advance(1);
        binding.Block = true;
        app.Click(screen.Element);
        binding.Block = false;
        binding.SetParams(true);
        // Binding again must not bring the template's parameters back over those set by code.
        binding.OnContextChange();
        app.Click(screen.Element);

        // Two entries for three clicks: the blocked one left no call.
        Assert.Equal(
            ["Int32:5 Single:0 String:abc Vector3:(1.00, 0.00, 3.50) Vector2:(0.00, 0.00)", "Boolean:True"], screen.Model.Calls);
    });

    [Fact]
    public void A_bad_parameter_and_a_failing_command_are_both_logged() => Launch.Run(app =>
    {
        var screen = Button(
            app, """ "GuiOnClickParamsBinding", "Path": "Crash", "Params": [{ "Type": "Int", "Value": "1.5" }] """);
        app.Click(screen.Element);
        app.Click(screen.Element);
        // Two clicks give two errors in this order, the unreadable parameter before the command's
        // own exception. Neither reaches the test as an exception.
        Assert.Equal(
            ["FormatException: The command parameter \"1.5\" is not a valid Int.", "InvalidOperationException: crashed"],
            app.TakeErrors());
    });

    private static Screen Button(TestApp app, string view)
    {
        // Moves the clock off its start before the button is made, so that the first click is not
        // measured against time zero.
        app.Advance(1);
        return new(app, $$"""{ "type": "Image" }, { "type": "Button" }, { "type": {{view}} }""");
    }
}
