/*
 * Lets the stored dictionary be used through both the generic and the untyped dictionary
 * interfaces by passing each call to the inner map. Typed calls go straight to it, while members
 * that it implements only explicitly are reached through Pairs and Untyped. The stored arrays are
 * not touched here, so changes reach them only when OnBeforeStore next runs.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

public abstract partial class SerializableDictionaryBase<TKey, TValue, TValueStorage>
    : IDictionary<TKey, TValue>, IDictionary
{
    /// <summary>
    /// A live view of the current map; one taken before OnAfterLoad replaces the map keeps showing
    /// the old entries.
    /// </summary>
    public ICollection<TKey> Keys => _dict.Keys;

    public ICollection<TValue> Values => _dict.Values;

    public int Count => _dict.Count;

    public bool IsReadOnly => Pairs.IsReadOnly;

    public bool IsFixedSize => Untyped.IsFixedSize;

    public bool IsSynchronized => Untyped.IsSynchronized;

    public object SyncRoot => Untyped.SyncRoot;

    ICollection IDictionary.Keys => _dict.Keys;

    ICollection IDictionary.Values => _dict.Values;

    private ICollection<KeyValuePair<TKey, TValue>> Pairs => _dict;

    /// <summary>
    /// Read from the field at each use, because OnAfterLoad puts a new map there and a cached
    /// reference would go stale.
    /// </summary>
    private IDictionary Untyped => _dict;

    public TValue this[TKey key]
    {
        get => _dict[key];
        set => _dict[key] = value;
    }

    public object? this[object key]
    {
        // A missing key, or one of another type, gives null here, whereas the typed indexer throws
        // for a missing key.
        get => Untyped[key];
        set => Untyped[key] = value;
    }

    public bool ContainsKey(TKey key) => _dict.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dict.TryGetValue(key, out value);

    public void Add(TKey key, TValue value) => _dict.Add(key, value);

    public void Add(KeyValuePair<TKey, TValue> item) => Pairs.Add(item);

    /// <summary>
    /// Types are checked at run time: with string keys and int values, adding "a" with "x" compiles
    /// but throws an ArgumentException.
    /// </summary>
    public void Add(object key, object? value) => Untyped.Add(key, value);

    public bool Remove(TKey key) => _dict.Remove(key);

    /// <summary>
    /// Removes the entry only if its value equals the pair's as well, unlike removal by key.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Pairs.Remove(item);

    public void Remove(object key) => Untyped.Remove(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) => Pairs.Contains(item);

    public bool Contains(object key) => Untyped.Contains(key);

    public void Clear() => _dict.Clear();

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => Pairs.CopyTo(array, arrayIndex);

    public void CopyTo(Array array, int index) => Untyped.CopyTo(array, index);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dict.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    IDictionaryEnumerator IDictionary.GetEnumerator() => Untyped.GetEnumerator();
}
