using System.Runtime.Serialization;

/// <summary>The root of the sets that can be stored in assets.</summary>
public abstract class SerializableHashSetBase
{
    /// <summary>Base for wrappers in which elements are stored.</summary>
    public abstract class Storage;

    /// <summary>The live set; it exists to reach the runtime's protected serialization constructor.</summary>
    protected class HashSet<TValue> : System.Collections.Generic.HashSet<TValue>
    {
        public HashSet() { }

        public HashSet(ISet<TValue> set) : base(set) { }

        public HashSet(SerializationInfo record, StreamingContext context) : base(record, context) { }
    }
}
