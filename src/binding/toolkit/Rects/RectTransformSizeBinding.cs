/// <summary>Binds its rectangle's size, relative to the anchors, to the x and y of a 3-vector.</summary>
public class RectTransformSizeBinding : PollingVector3Binding
{
    private RectNode? Rect => Node as RectNode;

    public override Vector3 GetValue() => Rect?.SizeDelta ?? Vector2.Zero;

    public override void ApplyNewPollingValue(Vector3 value) => Rect?.SizeDelta = (Vector2)value;

    protected override void OnCreated() => OnValidated();
}
