namespace UIBinding;

/// <summary>Holds a flag up until the end of a using block, even when the block fails.</summary>
internal readonly ref struct RaisedFlag
{
    private readonly ref bool _flag;
    private readonly bool _before;

    public RaisedFlag(ref bool flag)
    {
        _flag = ref flag;
        _before = flag;
        flag = true;
    }

    public void Dispose() => _flag = _before;
}
