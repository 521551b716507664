namespace UIBinding;

/// <summary>A <see cref="PositionBinding"/> that always works in local coordinates.</summary>
public class LocalPositionBinding : PollingVector3Binding
{
    public Vector3 Offset;
    public Vector3 Scale = Vector3.One;

    public override Vector3 GetValue() => Node.LocalPosition;

    public override void ApplyNewPollingValue(Vector3 value) => Node.LocalPosition = value * Scale + Offset;
}
