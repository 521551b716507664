namespace UIBinding;

/// <summary>Puts its object in one of several places.</summary>
public class IndexActivePositionBinding : IndexActiveBinding
{
    public Vector3[] Positions = [];
    public CoordinateSpace Space = CoordinateSpace.Self;

    protected override void ApplyNewValue(int value)
    {
        if (TryChoose(Positions, value, out var position))
            Node.SetPosition(Space, position);
    }
}
