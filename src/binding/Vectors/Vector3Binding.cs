namespace UIBinding;

/// <summary>Shows a 3-vector value, or zero while unbound.</summary>
public abstract class Vector3Binding : ValueBinding<Property<Vector3>, Vector3>
{
    /// <summary>Writes the model without hearing of it.</summary>
    public void SetValue(Vector3 value) => WriteBack(Bound, value);

    private protected override Vector3 Read() => Bound?.Value ?? Vector3.Zero;
}
