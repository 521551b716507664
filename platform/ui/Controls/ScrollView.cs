namespace Tresk.Engine.UI;

/// <summary>
/// Moves a content rectangle inside its parent, the viewport, by dragging, by the wheel and by inertia.
/// </summary>
public class ScrollView : UiComponent, IDraggable
{
    // The share of its speed that released content keeps after a second.
    private const float SpeedKept = 0.1f;
    private const float SlowestSpeed = 10;

    public RectNode? Content;
    public bool Horizontal;
    public bool Vertical = true;

    /// <summary>Units moved by one notch of the wheel.</summary>
    public float WheelStep = 90;

    private Vector2 _velocity;
    private Vector2 _draggedThisFrame;
    private Vector2? _heldAt;
    private Vector2? _announcedAt;

    /// <summary>Raised with the <see cref="NormalizedPosition"/> whenever the content has moved.</summary>
    public event Action<Vector2>? ValueChanged;

    public RectNode? Viewport => Content?.Parent as RectNode;

    /// <summary>
    /// From (0, 0), showing the content's bottom left, to (1, 1); content that fits counts as at its top left.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(Range.X > 0 ? Offset.X / Range.X : 0, Range.Y > 0 ? Offset.Y / Range.Y : 1);
        set => MoveContent(Offset - value * Range);
    }

    /// <summary>By how much the content is larger than the viewport.</summary>
    private Vector2 Range => Viewport is { } viewport ? Content!.Size - viewport.Size : default;

    /// <summary>The viewport's bottom left corner, measured from the content's.</summary>
    private Vector2 Offset =>
        Viewport is { } viewport ? viewport.Rect.Min - ((Vector2)Content!.LocalPosition + Content.Rect.Min) : default;

    public void StopMovement() => _velocity = default;

    void IDraggable.OnGrab(Vector2 point) => (_heldAt, _velocity) = (Node.ScreenToLocal(point), default);

    void IDraggable.OnDrag(Vector2 point)
    {
        var held = Node.ScreenToLocal(point);
        var moved = held - (_heldAt ?? held);
        (_heldAt, _draggedThisFrame) = (held, _draggedThisFrame + moved);
        MoveContent(moved);
    }

    void IDraggable.OnRelease() => _heldAt = null;

    internal void ScrollByWheel(Vector2 notches)
    {
        StopMovement();
        MoveContent(-WheelStep * (Vertical ? notches : new(notches.X - notches.Y, 0)));
    }

    protected override void OnFrame()
    {
        float time = Clock.UnscaledFrameTime;
        if (_heldAt is not null && time > 0)
            _velocity = Vector2.Lerp(_velocity, _draggedThisFrame / time, FloatMath.Clamp01(time * 15));
        else if (_heldAt is null)
            _velocity = _velocity.Length < SlowestSpeed ? default : _velocity * MathF.Pow(SpeedKept, time);

        // Also without speed: the content may have been resized or moved by others.
        MoveContent(_heldAt is null ? _velocity * time : default);
        _draggedThisFrame = default;
    }

    private void MoveContent(Vector2 by)
    {
        if (Viewport is null)
            return;

        var (offset, range) = (Offset, Range);
        var wanted = offset - by;
        var allowed = new Vector2(
            Horizontal ? Math.Clamp(wanted.X, 0, MathF.Max(range.X, 0)) : offset.X,
            Vertical ? Math.Clamp(wanted.Y, MathF.Min(range.Y, 0), range.Y) : offset.Y);
        _velocity = new(allowed.X == wanted.X ? _velocity.X : 0, allowed.Y == wanted.Y ? _velocity.Y : 0);
        Content!.AnchoredPosition += offset - allowed;
        if (_announcedAt == Content.AnchoredPosition)
            return;

        _announcedAt = Content.AnchoredPosition;
        ValueChanged?.Invoke(NormalizedPosition);
    }
}
