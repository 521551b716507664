using System.Runtime.Serialization;

/// <summary>The root of the dictionaries that can be stored in assets.</summary>
public abstract class SerializableDictionaryBase
{
    /// <summary>Base of the wrappers in which values are stored.</summary>
    public abstract class Storage;

    /// <summary>The live map; it exists to reach the runtime's protected serialization constructor.</summary>
    protected class Dictionary<TKey, TValue> : System.Collections.Generic.Dictionary<TKey, TValue> where TKey : notnull
    {
        public Dictionary() { }

        public Dictionary(IEqualityComparer<TKey>? comparer) : base(comparer) { }

        public Dictionary(int capacity) : base(capacity) { }

        public Dictionary(int capacity, IEqualityComparer<TKey>? comparer) : base(capacity, comparer) { }

        public Dictionary(IDictionary<TKey, TValue> dict) : base(dict) { }

        public Dictionary(SerializationInfo record, StreamingContext context) : base(record, context) { }
    }
}
