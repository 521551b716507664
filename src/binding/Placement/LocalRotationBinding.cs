namespace UIBinding;

/// <summary>Binds the local Euler angles, in degrees.</summary>
public class LocalRotationBinding : PollingVector3Binding
{
    public override Vector3 GetValue() => Node.LocalEulerAngles;

    public override void ApplyNewPollingValue(Vector3 value) => Node.LocalEulerAngles = value;
}
