/*
 * Supplies the two conversions that the base dictionary uses to move values between its map and
 * its stored array, for values kept inside a wrapper object. The base calls SetValue for each
 * entry before storing and GetValue for each entry after loading; lookups in between work on plain
 * values and touch no wrapper.
 */
using System.Runtime.Serialization;

/// <summary>Stores each value inside a wrapper. A stored field needs a subclass that is marked serializable.</summary>
public class SerializableDictionary<TKey, TValue, TValueStorage>
    : SerializableDictionaryBase<TKey, TValue, TValueStorage>
    where TKey : notnull
    where TValueStorage : SerializableDictionary.Storage<TValue>, new()
{
    public SerializableDictionary() { }

    public SerializableDictionary(IDictionary<TKey, TValue> dict) : base(dict) { }

    public SerializableDictionary(int capacity) : base(capacity) { }

    public SerializableDictionary(int capacity, IEqualityComparer<TKey>? comparer) : base(capacity, comparer) { }

    public SerializableDictionary(IEqualityComparer<TKey>? comparer) : base(comparer) { }

    protected SerializableDictionary(SerializationInfo record, StreamingContext context) : base(record, context) { }

    /// <summary>
    /// The array starts with null slots, so each entry needs a wrapper of its own before its value
    /// can be put in.
    /// </summary>
    protected override void SetValue(TValueStorage[] storage, int i, TValue value) =>
        storage[i] = new() { Data = value };

    protected override TValue GetValue(TValueStorage[] storage, int i) => storage[i].Data;
}
