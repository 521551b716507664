/*
 * Keeps the elements in a live hash set, to which the set operations are forwarded, and uses an
 * array only to carry them through storage. OnBeforeStore writes the array and OnAfterLoad turns
 * it back into the set. Runtime serialization is a separate path that bypasses the array:
 * GetObjectData writes, the protected constructor reads, and OnDeserialization completes the set.
 */
using System.Collections;
using System.Runtime.Serialization;
using Tresk.Engine;

/// <summary>A hash set in memory that assets store as one array, <c>_keys</c>.</summary>
/// <remarks>A stored field needs a subclass that is marked serializable.</remarks>
[Serializable]
public abstract class SerializableHashSet<T>
    : SerializableHashSetBase, ISet<T>, IStorageHooks, IDeserializationCallback, ISerializable
{
    /// <summary>
    /// The name binds to the nested class inherited from the base, not to the runtime's own
    /// HashSet, whose serialization constructor is protected.
    /// </summary>
    private readonly HashSet<T> _hashSet;

    [Stored]
    private T[]? _keys;

    public SerializableHashSet() => _hashSet = new();

    public SerializableHashSet(ISet<T> set) => _hashSet = new(set);

    /// <summary>
    /// The set only holds on to the record here; its elements appear once OnDeserialization has
    /// run.
    /// </summary>
    protected SerializableHashSet(SerializationInfo record, StreamingContext context) =>
        _hashSet = new(record, context);

    public int Count => _hashSet.Count;

    public bool IsReadOnly => false;

    /// <summary>Replaces all elements with those of another set.</summary>
    public void CopyFrom(ISet<T> set)
    {
        ArgumentNullException.ThrowIfNull(set);
        // Refill clears first, so copying a set onto itself would lose all its elements.
        if (!ReferenceEquals(set, this))
            Refill(set);
    }

    /// <summary>Fills the stored array from the set, in its order.</summary>
    public void OnBeforeStore()
    {
        // An empty set gives an empty array, not null, so loading it still clears the target.
        _keys = new T[_hashSet.Count];
        _hashSet.CopyTo(_keys);
    }

    /// <summary>Refills the set from the stored array, when there is one.</summary>
    public void OnAfterLoad()
    {
        // Null means nothing was stored, and the present elements stay.
        if (_keys is null)
            return;

        // Duplicates collapse: the array [1, 2, 1] gives a Count of 2.
        Refill(_keys);
        _keys = null;
    }

    public void OnDeserialization(object? sender) => _hashSet.OnDeserialization(sender);

    public void GetObjectData(SerializationInfo record, StreamingContext context) =>
        _hashSet.GetObjectData(record, context);

    public bool Add(T item) => _hashSet.Add(item);

    public bool Remove(T item) => _hashSet.Remove(item);

    public bool Contains(T item) => _hashSet.Contains(item);

    public void Clear() => _hashSet.Clear();

    public void CopyTo(T[] array, int arrayIndex) => _hashSet.CopyTo(array, arrayIndex);

    public void UnionWith(IEnumerable<T> other) => _hashSet.UnionWith(other);

    public void IntersectWith(IEnumerable<T> other) => _hashSet.IntersectWith(other);

    public void ExceptWith(IEnumerable<T> other) => _hashSet.ExceptWith(other);

    public void SymmetricExceptWith(IEnumerable<T> other) => _hashSet.SymmetricExceptWith(other);

    public bool IsSubsetOf(IEnumerable<T> other) => _hashSet.IsSubsetOf(other);

    public bool IsSupersetOf(IEnumerable<T> other) => _hashSet.IsSupersetOf(other);

    public bool IsProperSubsetOf(IEnumerable<T> other) => _hashSet.IsProperSubsetOf(other);

    public bool IsProperSupersetOf(IEnumerable<T> other) => _hashSet.IsProperSupersetOf(other);

    public bool Overlaps(IEnumerable<T> other) => _hashSet.Overlaps(other);

    public bool SetEquals(IEnumerable<T> other) => _hashSet.SetEquals(other);

    public IEnumerator<T> GetEnumerator() => _hashSet.GetEnumerator();

    void ICollection<T>.Add(T item) => Add(item);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Refill(IEnumerable<T> elements)
    {
        // UnionWith only adds, so old elements must go first.
        _hashSet.Clear();
        _hashSet.UnionWith(elements);
    }
}
