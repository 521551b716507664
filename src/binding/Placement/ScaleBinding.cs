namespace UIBinding;

/// <summary>Binds the local scale. <see cref="Scale"/> is not taken out again on reading back.</summary>
public class ScaleBinding : PollingVector3Binding
{
    public Vector3 Scale = Vector3.One;

    public override Vector3 GetValue() => Node.LocalScale;

    public override void ApplyNewPollingValue(Vector3 value) => Node.LocalScale = value * Scale;
}
