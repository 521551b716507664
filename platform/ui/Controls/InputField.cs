/*
 * Lets the user edit one line, held in an EditBuffer and shown through Label. Changes to the text,
 * caret or selection go through Edit, which alters the buffer, restarts the blinking, redraws with
 * Show and raises ValueChanged if the text differs. Being selected creates the marker and starts
 * text input; losing the selection removes both and raises EditEnded.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tresk.Engine.UI;

/// <summary>
/// One line of editable text. The label's parent is the window through which the line slides, so it should clip.
/// </summary>
public class InputField : Control, IDraggable
{
    private const float BlinkSeconds = 0.5f;

    public Text? Label;

    /// <summary>Shown while there is no text.</summary>
    public Graphic? Placeholder;

    /// <summary>The most characters that the user can enter; 0 for no limit.</summary>
    public int CharacterLimit;
    public Color SelectionColor = new(0.3f, 0.55f, 1, 0.4f);

    private readonly EditBuffer _line = new();
    /// <summary>
    /// Text the input method has not committed yet: shown at the caret, but not part of Value.
    /// </summary>
    private string _composing = "";
    /// <summary>
    /// Exists only while the field is selected and has a label.
    /// </summary>
    private Image? _marker;
    private double _editedAt;
    /// <summary>
    /// How far the label is currently moved to the left, in its own units.
    /// </summary>
    private float _slid;

    /// <summary>Raised at every change of the text, also by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when the field gives the keyboard up.</summary>
    public event Action<string>? EditEnded;

    [Stored]
    [AllowNull]
    public string Value
    {
        get => _line.Text;
        set
        {
            // Null counts as empty. Setting the same text again leaves caret and selection alone,
            // whereas a new text puts the caret at its end.
            if (_line.Text != (value ?? ""))
                Edit(line => line.Reset(value ?? ""));
        }
    }

    void IDraggable.OnDrag(Vector2 point) => PlaceCaret(point, select: true);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    protected override void OnFrame()
    {
        // Shown for half a second, hidden for the next: visible 0.2 seconds after an edit, hidden
        // at 0.7, visible again at 1.2. A selection does not blink.
        bool caretShows = (Clock.UnscaledTime - _editedAt) % (2 * BlinkSeconds) < BlinkSeconds;
        _marker?.Enabled = _line.Start != _line.End || caretShows;
    }

    /// <summary>
    /// The base is not called, so the field does not enter the pressed state.
    /// </summary>
    protected override void OnPointerDown(HostEvent happened) =>
        PlaceCaret(happened.Position, select: (happened.Modifiers & KeyModifiers.Shift) != 0);

    protected override void OnSelectionChanged(bool selected)
    {
        _marker?.Owner.Destroy();
        _marker = selected && Label is not null ? CreateMarker(Label) : null;
        _composing = "";
        // Without a marker this also slides the line back to its start.
        Show();
        if (selected)
        {
            Input.BeginTextInput(ScreenRect);
            return;
        }

        Input.EndTextInput();
        EditEnded?.Invoke(Value);
    }

    protected override void OnKeyboard(HostEvent happened)
    {
        // While a text is being composed, the keys are the input method's.
        if (happened.Kind == HostEventKind.KeyDown && _composing.Length > 0)
            return;

        // Any other event that gets this far ends the composition. A composing event goes on to
        // the last branch, where Edit redraws the line even if ApplyKey changes nothing.
        _composing = happened.Kind == HostEventKind.TextComposing ? happened.Text : "";
        if (happened.Key is Key.Enter or Key.Escape or Key.Tab)
            UiInput.Selected = null;
        else if (happened.Kind == HostEventKind.TextTyped)
            Edit(line => line.Insert(happened.Text, CharacterLimit));
        else if ((happened.Modifiers & KeyModifiers.Shortcut) != 0)
            Edit(line => ApplyShortcut(line, happened.Key));
        else
            Edit(line => ApplyKey(line, happened.Key, (happened.Modifiers & KeyModifiers.Shift) != 0));
    }

    private static Image CreateMarker(Text label)
    {
        var marker = SceneObject.CreateRect("Caret", label.Node).Add<Image>();
        // Otherwise the marker would take clicks meant for the field beneath it.
        marker.StopsPointer = false;
        // With the pivot at the left edge, the marker's position is where a selection begins and
        // its width grows to the right.
        marker.RectNode.AnchorMin = marker.RectNode.AnchorMax = marker.RectNode.Pivot = new(0, 0.5f);
        return marker;
    }

    private static void ApplyKey(EditBuffer line, Key key, bool select)
    {
        if (key is Key.Left or Key.Right)
            line.Step(key == Key.Right, select);
        else if (key is Key.Home or Key.End)
            line.MoveTo(key == Key.Home ? 0 : line.Text.Length, select);
        else if (key is Key.Backspace or Key.Delete)
            line.Erase(key == Key.Delete);
    }

    private void ApplyShortcut(EditBuffer line, Key key)
    {
        // Copied before the cut below removes the selection; with nothing selected the clipboard
        // keeps its content.
        if (key is Key.C or Key.X && line.Selection.Length > 0)
            Input.Clipboard = line.Selection;

        if (key == Key.A)
            line.SelectAll();
        else if (key is Key.V or Key.X)
            line.Insert(key == Key.V ? Input.Clipboard : "", CharacterLimit);
    }

    private void PlaceCaret(Vector2 point, bool select)
    {
        // XOf measures the label, which holds the composed text too, so its places match the
        // buffer's only while nothing is being composed.
        if (!IsUsable || Label is null || _composing.Length > 0)
            return;

        float x = Label.Node.ScreenToLocal(point).X - Label.RectNode.Rect.X;
        // Picks the nearest of the buffer's stops, so the caret cannot land inside a combined
        // character.
        Edit(line => line.MoveTo(line.Stops.MinBy(stop => MathF.Abs(XOf(stop) - x)), select));
    }

    private void Edit(Action<EditBuffer> change)
    {
        string before = _line.Text;
        change(_line);
        _editedAt = Clock.UnscaledTime;
        // Redrawn before the event, so handlers find the label up to date.
        Show();
        if (_line.Text != before)
            ValueChanged?.Invoke(_line.Text);
    }

    private float XOf(int place)
    {
        // Measures what the label holds now, so Label.Value must be set before this is called.
        Label!.Layout.Arrange(Label.Value, Label.Settings());
        return Label.Layout.CaretX(place) / Label.PixelsPerUnit;
    }

    private void Show()
    {
        if (Label is null || !IsActiveAndEnabled)
            return;

        (Label.RichText, Label.Wrap, Label.Alignment) = (false, false, Alignment.MiddleLeft);
        // With "abcd", the caret at 2 and "xy" being composed, the label shows "abxycd" and the
        // marker spans 2 to 4.
        Label.Value = _line.Text.Insert(_line.Caret, _composing);
        Placeholder?.Enabled = Label.Value.Length == 0;
        Slide();
        if (_marker is null)
            return;

        // One marker serves as caret, as selection and as the mark on text that is still being composed.
        var (from, to) = _composing.Length > 0
            ? (_line.Caret, _line.Caret + _composing.Length)
            : (_line.Start, _line.End);
        _marker.Color = from == to ? Label.Color : SelectionColor;
        _marker.RectNode.AnchoredPosition = new(XOf(from), 0);
        // A bare caret has no width of its own, so it gets two pixels, converted to units.
        _marker.RectNode.SizeDelta = new(MathF.Max(XOf(to) - XOf(from), 2 / Label.PixelsPerUnit), Label.Size * 1.2f);
    }

    /// <summary>Slides the line no further than it takes to keep the caret in sight.</summary>
    private void Slide()
    {
        float room = MathF.Max(0, Label!.RectNode.Size.X - 4), slid = 0;
        if (_marker is not null)
        {
            float caret = XOf(_line.Caret + _composing.Length);
            // With room 100, text 150 wide and the caret at 130, a slide of 0 becomes 30; moving
            // the caret to 20 then makes it 20. Both maxima with 0 keep the lower bounds from
            // passing the upper ones, on which Clamp would throw.
            slid = Math.Clamp(Math.Clamp(_slid, caret - room, caret), 0, MathF.Max(0, XOf(Label.Value.Length) - room));
        }

        // Moves by the difference only, so _slid must match what was last applied.
        Label.RectNode.AnchoredPosition += new Vector2(_slid - slid, 0);
        _slid = slid;
    }
}
