/// <summary>Puts its rectangle at one of two anchored positions.</summary>
public class GuiActiveAnchorPositionBinding : BooleanBinding
{
    public Vector2 ActivePosition;
    public Vector2 DeactivePosition;

    private RectNode? _rectTransform;

    /// <summary>
    /// The cast happens once; on a node that is not a RectNode the field stays null, and
    /// ApplyNewValue then does nothing.
    /// </summary>
    protected override void OnCreated() => _rectTransform = Node as RectNode;

    protected override void ApplyNewValue(bool value)
    {
        if (_rectTransform.IsAlive())
            _rectTransform.AnchoredPosition = value ? ActivePosition : DeactivePosition;
    }
}
