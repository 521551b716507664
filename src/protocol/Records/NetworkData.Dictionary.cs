/*
 * Lets a record be used as a dictionary by handing the calls on to Parameters. Writes do not pass
 * through SetCheck, so the base class cannot tell that a pair has changed.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tresk.NetSync;

/// <summary>A record that is also a dictionary; its pairs take no part in the flag or the size.</summary>
public abstract class NetworkData<TKey, TValue>(int capacity = 0) : NetworkData, IDictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>
    /// Looked up anew at each call, so assigning another dictionary redirects the members below at
    /// once; it must not be null.
    /// </summary>
    public Dictionary<TKey, TValue> Parameters = new(capacity);

    public ICollection<TKey> Keys => Parameters.Keys;

    public ICollection<TValue> Values => Parameters.Values;

    public int Count => Parameters.Count;

    public bool IsReadOnly => false;

    /// <summary>
    /// Dictionary implements the calls that take a whole pair explicitly, so they can be reached
    /// only through this interface.
    /// </summary>
    private ICollection<KeyValuePair<TKey, TValue>> Pairs => Parameters;

    public TValue this[TKey key]
    {
        // Throws KeyNotFoundException for a missing key. The setter adds or overwrites, whereas
        // Add throws on a duplicate.
        get => Parameters[key];
        set => Parameters[key] = value;
    }

    public bool ContainsKey(TKey key) => Parameters.ContainsKey(key);
    public void Add(TKey key, TValue value) => Parameters.Add(key, value);
    public bool Remove(TKey key) => Parameters.Remove(key);
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        Parameters.TryGetValue(key, out value);
    public void Add(KeyValuePair<TKey, TValue> item) => Pairs.Add(item);
    public void Clear() => Parameters.Clear();
    public bool Contains(KeyValuePair<TKey, TValue> item) => Pairs.Contains(item);
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => Pairs.CopyTo(array, arrayIndex);
    /// <summary>
    /// Removes the entry only if its value matches as well as its key.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Pairs.Remove(item);
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => Parameters.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
