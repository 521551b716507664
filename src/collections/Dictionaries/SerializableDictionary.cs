using System.Runtime.Serialization;

public static class SerializableDictionary
{
    /// <summary>Wraps a stored value; derive a serializable class from it for each type of value.</summary>
    public class Storage<T> : SerializableDictionaryBase.Storage
    {
        public T Data = default!;
    }
}

/// <summary>Stores each value as it is. A stored field needs a subclass that is marked serializable.</summary>
public class SerializableDictionary<TKey, TValue> : SerializableDictionaryBase<TKey, TValue, TValue>
    where TKey : notnull
{
    public SerializableDictionary() { }

    public SerializableDictionary(IDictionary<TKey, TValue> dict) : base(dict) { }

    public SerializableDictionary(int capacity) : base(capacity) { }

    public SerializableDictionary(int capacity, IEqualityComparer<TKey>? comparer) : base(capacity, comparer) { }

    public SerializableDictionary(IEqualityComparer<TKey>? comparer) : base(comparer) { }

    protected SerializableDictionary(SerializationInfo record, StreamingContext context) : base(record, context) { }

    protected override void SetValue(TValue[] storage, int i, TValue value) => storage[i] = value;

    protected override TValue GetValue(TValue[] storage, int i) => storage[i];
}
