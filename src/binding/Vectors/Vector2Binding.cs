namespace UIBinding;

/// <summary>Shows a 2-vector value, or zero while unbound.</summary>
public abstract class Vector2Binding : ValueBinding<Property<Vector2>, Vector2>
{
    /// <summary>Writes the model without hearing of it.</summary>
    public void SetValue(Vector2 value) => WriteBack(Bound, value);

    private protected override Vector2 Read() => Bound?.Value ?? Vector2.Zero;
}
