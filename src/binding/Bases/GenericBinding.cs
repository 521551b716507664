namespace UIBinding;

/// <summary>Shows a value of any one kind, or that kind's default while unbound.</summary>
public abstract class GenericBinding<T> : ValueBinding<Property<T>, T>
{
    /// <summary>Writes the model without hearing of it.</summary>
    protected void SetValue(T val) => WriteBack(Bound, val);

    private protected override Property<T>? Find() => FillProperty<Property<T>>(ref Path, ProcessedPath);

    private protected override T Read() => Bound is { } bound ? bound.Value : default!;
}
