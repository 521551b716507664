/*
 * Drives a text field with simulated clicks, keys and typed text, and checks its value, label,
 * clipboard and announcements. Each test gets its field from Focused, which shows the template,
 * clicks the field so that it takes the keyboard, and then sets the text, leaving the caret at its
 * end. Typing names no target, so it has to come after that call.
 */
namespace Tresk.Engine.UI.Tests;

public class InputFieldTests
{
    private const string Field = """
        {
          "rect": { "SizeDelta": [300, 50] },
          "components": [{ "type": "Image" }, { "type": "RectClip" }, { "type": "InputField", "Label": "#label", "Placeholder": "#hint" }],
          "children": [
            { "id": "hint", "rect": {}, "components": [{ "type": "Text", "Value": "Name" }] },
            { "id": "label", "rect": { "AnchorMin": [0, 0], "AnchorMax": [1, 1] }, "components": [{ "type": "Text" }] }
          ]
        }
        """;

    [Fact]
    public void Every_edit_is_announced_and_the_end_of_editing_once() => Launch.Run(app =>
    {
        var field = Focused(app);
        List<string> heard = [];
        field.ValueChanged += heard.Add;
        field.EditEnded += text => heard.Add($"ended {text}");
        Assert.True(field.Placeholder!.Enabled);
        Assert.Equal(field.ScreenRect, app.Host.TextInputArea);

        field.Value = "a";
        app.Type("b");
        // Left only moves the caret and so adds nothing to the list. Enter ends the editing, after
        // which typed text no longer reaches the field.
        app.Press(Key.Left);
        app.Press(Key.Enter);
        app.Type("unheard");

        Assert.Equal(["a", "ab", "ended ab"], heard);
        Assert.False(field.Placeholder.Enabled);
        Assert.Null(app.Host.TextInputArea);
    });

    /// <summary>
    /// The typed bar shows where the caret ended up. From "abc|", Left gives "ab|c" and Backspace
    /// takes the b, hence "a|c". At either end, a key with nothing to take changes nothing. The
    /// emoji is two UTF-16 units and the accented e two code points, yet one press erases or passes
    /// the whole of it.
    /// </summary>
    [Theory]
    [InlineData("abc", "a|c", Key.Left, Key.Backspace)]
    [InlineData("abc", "|bc", Key.Home, Key.Backspace, Key.Delete)]
    [InlineData("abc", "abc|", Key.Home, Key.End, Key.Right, Key.Delete)]
    [InlineData("a😀", "a|", Key.Backspace)]
    [InlineData("ae\u0301", "a|e\u0301", Key.Left)]
    public void Keys_move_and_erase_by_whole_characters(string text, string expected, params Key[] keys) => Launch.Run(app =>
    {
        var field = Focused(app, text);

        Array.ForEach(keys, key => app.Press(key));
        app.Type("|");

        Assert.Equal(expected, field.Value);
    });

    [Fact]
    public void A_selection_by_keys_or_by_dragging_goes_through_the_clipboard() => Launch.Run(app =>
    {
        var field = Focused(app, "wing");
        app.Press(Key.Left, KeyModifiers.Shift);
        app.Press(Key.X, KeyModifiers.Shortcut);
        app.Press(Key.Home);
        app.Press(Key.V, KeyModifiers.Shortcut);
        Assert.Equal("gwin", field.Value);

        // The press lands to the right of the short text, which anchors the selection at its end,
        // index 4. Dragging back to the caret position of index 2 leaves "in" selected.
        var middle = field.ScreenRect.Center;
        app.Do(new HostEvent(HostEventKind.PointerDown, middle));
        app.Do(new HostEvent(HostEventKind.PointerMoved, middle with { X = field.ScreenRect.X + field.Label!.Layout.CaretX(2) }));
        app.Press(Key.C, KeyModifiers.Shortcut);
        Assert.Equal("in", app.Host.Clipboard);
    });

    /// <summary>
    /// The limit of 4 counts UTF-16 units: "abc" has 3 and the emoji would make 5, so it is left
    /// out whole. A text that is already over the limit takes in nothing, but is not cut either.
    /// </summary>
    [Theory]
    [InlineData("ab", "cdef", "abcd"), InlineData("ab", "c😀", "abc"), InlineData("", "a\r\nb", "ab"), InlineData("too long", "x", "too long")]
    public void Pasting_keeps_to_one_line_and_to_the_limit(string text, string pasted, string expected) => Launch.Run(app =>
    {
        var field = Focused(app, text);
        (field.CharacterLimit, app.Host.Clipboard) = (4, pasted);

        app.Press(Key.V, KeyModifiers.Shortcut);

        Assert.Equal(expected, field.Value);
    });

    [Fact]
    public void Composed_text_is_shown_but_counts_only_once_it_is_committed() => Launch.Run(app =>
    {
        var field = Focused(app, "a");

        app.Do(new HostEvent(HostEventKind.TextComposing, Text: "fei"));
        // Backspace during a composition must not reach the committed "a".
        app.Press(Key.Backspace);
        Assert.Equal(("a", "afei"), (field.Value, field.Label!.Value));

        app.Type("飞");
        Assert.Equal(("a飞", "a飞"), (field.Value, field.Label.Value));
    });

    [Fact]
    public void A_long_line_slides_to_keep_the_caret_in_sight() => Launch.Run(app =>
    {
        var field = Focused(app, new string('w', 60));
        // The template has no such node; the field's caret is looked up by name beneath the label.
        var caret = field.Label!.Node.FindChild("Caret")!.Get<Image>()!;
        Assert.InRange(caret.ScreenRect.X, field.ScreenRect.XMax - 10, field.ScreenRect.XMax);

        app.Press(Key.Home);
        Assert.Equal(field.ScreenRect.X, caret.ScreenRect.X, 0.01f);
    });

    private static InputField Focused(TestApp app, string text = "")
    {
        var field = app.Show<InputField>(Field);
        app.Click(field);
        field.Value = text;
        return field;
    }
}
