namespace UIBinding;

/// <summary>
/// Binds the position. <see cref="Scale"/> and <see cref="Offset"/> are not taken out again on reading back.
/// </summary>
public class PositionBinding : PollingVector3Binding
{
    public Vector3 Offset;
    public Vector3 Scale = Vector3.One;
    public CoordinateSpace Space;

    public override Vector3 GetValue() => Space == CoordinateSpace.Self ? Node.LocalPosition : Node.Position;

    public override void ApplyNewPollingValue(Vector3 value) => Node.SetPosition(Space, value * Scale + Offset);
}
