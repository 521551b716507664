namespace UIBinding;

/// <summary>Binds the Euler angles, in degrees.</summary>
public class RotationBinding : PollingVector3Binding
{
    public CoordinateSpace Space;

    public override Vector3 GetValue() => Space == CoordinateSpace.Self ? Node.LocalEulerAngles : Node.EulerAngles;

    public override void ApplyNewPollingValue(Vector3 value)
    {
        if (Space == CoordinateSpace.Self)
            Node.LocalEulerAngles = value;
        else
            Node.EulerAngles = value;
    }
}
