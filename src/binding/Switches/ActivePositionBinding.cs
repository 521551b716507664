namespace UIBinding;

/// <summary>Puts its object in one of two places.</summary>
public class ActivePositionBinding : BooleanBinding
{
    public Vector3 ActivePosition;
    public Vector3 DeactivePosition;
    public CoordinateSpace Space = CoordinateSpace.Self;

    protected override void ApplyNewValue(bool value) => Node.SetPosition(Space, value ? ActivePosition : DeactivePosition);
}
