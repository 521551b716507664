/*
 * Turns host events into hovering, presses, clicks, drags, scrolling and keyboard input. Route is
 * the way in, and Under finds the component that a screen point belongs to. A press remembers both
 * a control and a draggable, which may be different objects; moving far enough starts the drag and
 * can cancel the control's press. A release ends both, then clicks the control if it was still
 * pressed and is still under the pointer. This state is static, so there is one pointer and one
 * selection.
 */
namespace Tresk.Engine.UI;

/// <summary>Routes the pointer to what lies under it and the keyboard to the selected control.</summary>
public static class UiInput
{
    private const float DragThreshold = 8;

    private static Control? _hovered;
    private static Control? _pressed;
    private static IDraggable? _draggable;
    private static Vector2 _pressedAt;
    private static bool _dragging;

    /// <summary>The control that gets the keyboard.</summary>
    public static Control? Selected
    {
        get;
        set
        {
            if (field == value)
                return;

            // The field changes before either control is told, so handlers that read Selected
            // already see the new one.
            var before = field;
            field = value;
            before?.NotifySelection(false);
            value?.NotifySelection(true);
        }
    }

    internal static void Route(HostEvent happened)
    {
        switch (happened.Kind)
        {
            case HostEventKind.PointerMoved:
                Move(happened.Position);
                break;
            case HostEventKind.PointerDown:
                Press(happened);
                break;
            case HostEventKind.PointerUp:
                Release(happened.Position);
                break;
            case HostEventKind.Scrolled:
                Under<ScrollView>(happened.Position)?.ScrollByWheel(happened.Scroll);
                break;
            // Must stand before the general keyboard case: Enter presses a button even while a
            // toggle is selected, and reaches the selected control only if that is an input field.
            case HostEventKind.KeyDown when happened.Key == Key.Enter && Selected is not InputField:
                ButtonForEnter()?.Click();
                break;
            case HostEventKind.KeyDown or HostEventKind.TextTyped or HostEventKind.TextComposing
                when Selected is { IsUsable: true }:
                Selected.NotifyKeyboard(happened);
                break;
        }
    }

    private static T? Under<T>(Vector2 point) where T : class
    {
        var found = Canvases.GraphicAt(point)?.Owner.FindInParents<T>();
        // A disabled find counts as nothing; the search does not go on above it.
        return found is SceneComponent { IsActiveAndEnabled: true } ? found : null;
    }

    /// <summary>The selected button, else the topmost default one; but never one that another page covers.</summary>
    private static Button? ButtonForEnter() => Canvases.TopDown<Button>()
        .Where(button => button.IsDefault)
        .Prepend(Selected as Button)
        .FirstOrDefault(button => button is { IsUsable: true } && Under<Control>(button.ScreenRect.Center) == button);

    private static void Move(Vector2 point)
    {
        Hover(Under<Control>(point));
        if (_draggable is not SceneComponent { IsActiveAndEnabled: true })
            return;

        if (!_dragging && Vector2.Distance(point, _pressedAt) > DragThreshold)
        {
            // Stays set until the drag ends, so moving back within the threshold keeps dragging. A
            // slider is both pressed and dragged, and so keeps its press.
            _dragging = true;

            // Dragging a list takes the press away from a button inside it.
            if (!ReferenceEquals(_pressed, _draggable))
                EndPress(point);
        }

        if (_dragging)
            _draggable.OnDrag(point);
    }

    private static void Press(HostEvent happened)
    {
        // Ends what an earlier press left open, in case its release never arrived.
        EndDrag();
        EndPress(happened.Position);
        _pressedAt = happened.Position;
        _pressed = Under<Control>(_pressedAt);
        _draggable = Under<IDraggable>(_pressedAt);
        Hover(_pressed);
        Selected = _pressed is { IsUsable: true } ? _pressed : null;
        _draggable?.OnGrab(_pressedAt);
        _pressed?.NotifyDown(happened);
    }

    private static void Release(Vector2 point)
    {
        // Kept here because EndPress clears the field; the control hears of the release before the
        // click.
        var pressed = _pressed;
        EndDrag();
        EndPress(point);
        if (pressed is { IsUsable: true } && Under<Control>(point) == pressed)
            pressed.NotifyClick();
    }

    private static void EndPress(Vector2 point)
    {
        var pressed = _pressed;
        // Cleared first, so that a handler leading back here does not report the same release
        // twice.
        _pressed = null;
        if (pressed.IsAlive())
            pressed.NotifyUp(point);
    }

    private static void EndDrag()
    {
        _draggable?.OnRelease();
        (_draggable, _dragging) = (null, false);
    }

    private static void Hover(Control? control)
    {
        if (_hovered == control)
            return;

        _hovered?.IsHovered = false;
        _hovered = control;
        _hovered?.IsHovered = true;
    }
}
