/*
 * Reads two observable values on the thread that calls OnChange and sends them as one pair through
 * the main-thread dispatch to ApplyNewValue. Bind looks both properties up and keeps them for the
 * two getters, and Unbind lets go of both.
 */
namespace UIBinding;

/// <summary>Shows two values together, always on the main thread.</summary>
public abstract class GenericBinding<T, V> : BaseBinding
{
    public string Path1 = "";
    public string ProcessedPath1 = "";
    public string Path2 = "";
    public string ProcessedPath2 = "";

    private Property<T>? _property1;
    private Property<V>? _property2;
    private Action<(T, V)>? _apply;

    internal override bool ClimbsScope => Climbs(Path1);

    public override void OnChange(bool forceChange)
    {
        // The pair is read before it is dispatched, so a call that runs later shows the values as
        // they were at this change.
        if (!Ignores(forceChange))
            DispatchToMainThread(_apply ??= pair => ApplyNewValue(pair.Item1, pair.Item2), (GetValue1(), GetValue2()));
    }

    protected override void Bind()
    {
        _property1 = Follow(FillProperty<Property<T>>(ref Path1, ProcessedPath1));
        _property2 = Follow(FillProperty<Property<V>>(ref Path2, ProcessedPath2));
        // Finding just one is not enough here, yet that one stays followed, and OnChange pairs its
        // value with the default of the missing one.
        IsPropertyFound = _property1 is not null && _property2 is not null;
    }

    protected override void Unbind()
    {
        Unfollow(ref _property1);
        Unfollow(ref _property2);
    }

    protected override void OnValidated()
    {
        ValidatePath(ref Path1, ref ProcessedPath1, nameof(Path1));
        ValidatePath(ref Path2, ref ProcessedPath2, nameof(Path2));
    }

    protected abstract void ApplyNewValue(T val1, V val2);

    private T GetValue1() => _property1 is null ? default! : _property1.Value;

    private V GetValue2() => _property2 is null ? default! : _property2.Value;
}
