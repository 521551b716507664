namespace UIBinding;

/// <summary>Follows one observable value: reads it on the thread that wrote it, then shows what it read.</summary>
/// <typeparam name="TProperty">The kind of value that is followed.</typeparam>
/// <typeparam name="TShown">What the element is given.</typeparam>
public abstract class ValueBinding<TProperty, TShown> : SingleBinding where TProperty : Property
{
    private TProperty? _property;
    private Action<TShown>? _apply;

    /// <summary>The value that is followed; none while unbound.</summary>
    private protected TProperty? Bound => _property;

    public override void OnChange(bool forceChange)
    {
        if (!Ignores(forceChange))
            Show(_apply ??= ApplyNewValue, Read());
    }

    protected override void Bind()
    {
        _property = Follow(Find());
        IsPropertyFound = _property is not null;
    }

    protected override void Unbind() => Unfollow(ref _property);

    /// <summary>Shows a value on the element.</summary>
    protected abstract void ApplyNewValue(TShown value);

    /// <summary>
    /// By default the value at the path; one of another kind leaves the binding unbound without a word.
    /// </summary>
    private protected virtual TProperty? Find() => FindAnyKind(ref Path, ProcessedPath) as TProperty;

    /// <summary>What to show now, bound or not.</summary>
    private protected abstract TShown Read();

    private protected void WriteBack<T>(Property<T>? property, T value)
    {
        using (IgnoringChanges())
            property?.SetValue(value);
    }
}
