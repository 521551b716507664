namespace Tresk.Engine.UI;

/// <summary>A value from 0 to 1, chosen from left to right along the control's rectangle.</summary>
public class Slider : Control, IDraggable
{
    /// <summary>Anchored from its parent's left edge to the value.</summary>
    public RectNode? Fill;

    /// <summary>Anchored at the value.</summary>
    public RectNode? Handle;

    [Stored]
    public float Value
    {
        get;
        set
        {
            if (Change(ref field, FloatMath.Clamp01(value)))
                ShowValue();
        }
    }

    void IDraggable.OnGrab(Vector2 point) => MoveTo(point);

    void IDraggable.OnDrag(Vector2 point) => MoveTo(point);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }

    private void MoveTo(Vector2 point)
    {
        if (IsUsable)
            Value = FloatMath.InverseLerp(RectNode.Rect.X, RectNode.Rect.XMax, Node.ScreenToLocal(point).X);
    }

    private void ShowValue()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Value };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Value };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Value };
    }
}
