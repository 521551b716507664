using System.Runtime.Serialization;
using Tresk.Engine;

/// <summary>A hash map in memory that assets store as two parallel arrays, <c>_keys</c> and <c>_values</c>.</summary>
/// <typeparam name="TKey">The type of the keys.</typeparam>
/// <typeparam name="TValue">The type of the values.</typeparam>
/// <typeparam name="TValueStorage">What a value is stored as: itself, or a wrapper.</typeparam>
[Serializable]
public abstract partial class SerializableDictionaryBase<TKey, TValue, TValueStorage>
    : SerializableDictionaryBase, IStorageHooks, IDeserializationCallback, ISerializable
    where TKey : notnull
{
    private Dictionary<TKey, TValue> _dict;

    [Stored]
    private TKey[]? _keys;

    [Stored]
    private TValueStorage[]? _values;

    public SerializableDictionaryBase() => _dict = new();

    public SerializableDictionaryBase(int capacity) => _dict = new(capacity);

    public SerializableDictionaryBase(IDictionary<TKey, TValue> dict) => _dict = new(dict);

    public SerializableDictionaryBase(int capacity, IEqualityComparer<TKey>? comparer) =>
        _dict = new(capacity, comparer);

    public SerializableDictionaryBase(IEqualityComparer<TKey>? comparer) => _dict = new(comparer);

    protected SerializableDictionaryBase(SerializationInfo record, StreamingContext context) =>
        _dict = new(record, context);

    /// <summary>Replaces all entries with those of another dictionary, keeping this one's key equality.</summary>
    public void CopyFrom(IDictionary<TKey, TValue> dict)
    {
        ArgumentNullException.ThrowIfNull(dict);
        if (ReferenceEquals(dict, this))
            return;

        _dict.Clear();
        foreach (var (key, value) in dict)
            _dict[key] = value;
    }

    /// <summary>Fills the stored arrays from the map, in its order.</summary>
    public void OnBeforeStore()
    {
        _keys = new TKey[_dict.Count];
        _values = new TValueStorage[_dict.Count];
        int i = 0;
        foreach (var (key, value) in _dict)
        {
            _keys[i] = key;
            SetValue(_values, i++, value);
        }
    }

    /// <summary>Builds a new map from the stored arrays, if they match; a repeated key keeps its last value.</summary>
    public void OnAfterLoad()
    {
        if (_keys is null || _values is null || _keys.Length != _values.Length)
            return;

        _dict = new(_keys.Length, _dict.Comparer);
        for (int i = 0; i < _keys.Length; i++)
            _dict[_keys[i]] = GetValue(_values, i);
        _keys = null;
        _values = null;
    }

    public void OnDeserialization(object? sender) => _dict.OnDeserialization(sender);

    public void GetObjectData(SerializationInfo record, StreamingContext context) =>
        _dict.GetObjectData(record, context);

    protected abstract void SetValue(TValueStorage[] storage, int i, TValue value);

    protected abstract TValue GetValue(TValueStorage[] storage, int i);
}
