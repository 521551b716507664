namespace UIBinding;

/// <summary>Shows a colour value, or white while unbound.</summary>
public abstract class ColorBinding : ValueBinding<Property<Color>, Color>
{
    public Color GetValue() => Bound?.Value ?? Color.White;

    /// <summary>Writes the model without hearing of it.</summary>
    public void SetValue(Color value) => WriteBack(Bound, value);

    private protected override Color Read() => GetValue();
}
