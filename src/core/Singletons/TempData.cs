/// <summary>A scratch store that hands values from one scene to the next; nothing in it reaches the disk.</summary>
public class TempData : MonoSingletonAC<TempData>
{
    private const int InitialCapacity = 10;

    private Dictionary<string, object>? _dict = new(InitialCapacity);

    /// <summary>Empties the store, without creating it when there is none.</summary>
    public static void Clear()
    {
        if (Exist())
            Inst!._dict?.Clear();
    }

    /// <summary>Stores the value; a null value removes the key.</summary>
    public void Put(string key, object? value)
    {
        _dict ??= new(InitialCapacity);
        if (value is null)
            _dict.Remove(key);
        else
            _dict[key] = value;
    }

    public object? Get(string key) => _dict?.GetValueOrDefault(key);

    /// <summary>Takes the value out of the store.</summary>
    public object? Pop(string key) => _dict is not null && _dict.Remove(key, out object? value) ? value : null;

    public bool Has(string key) => _dict?.ContainsKey(key) ?? false;

    protected override void Construct()
    {
        Owner.KeepAcrossScenes();
        Name = GetType().FullName!;
    }

    protected override void Release() => _dict = null;
}
