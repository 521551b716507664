/*
 * Holds the dictionary given to the constructor and does not copy it, so a change made through
 * this object or directly to that dictionary shows in both. The indexer, the two-argument Add,
 * ContainsKey and TryGetValue are virtual for derived classes to override. Members do not call one
 * another's overrides, so changing one lookup leaves the others as they were.
 */
using System.Collections;

namespace Tresk;

/// <summary>
/// A dictionary of loosely typed values that passes everything on to another; the base of results and parameter maps.
/// </summary>
public abstract class ForwardingDictionary(IDictionary<string, object?> entries) : IDictionary<string, object?>
{
    public ICollection<string> Keys => entries.Keys;

    public ICollection<object?> Values => entries.Values;

    public int Count => entries.Count;

    public bool IsReadOnly => false;

    /// <summary>
    /// Reaches the inner dictionary past any override; JsonRPCResult reads its code and message
    /// this way.
    /// </summary>
    protected IDictionary<string, object?> Entries => entries;

    public virtual object? this[string key]
    {
        get => entries[key];
        set => entries[key] = value;
    }

    public virtual void Add(string key, object? value) => entries.Add(key, value);

    public virtual bool ContainsKey(string key) => entries.ContainsKey(key);

    public virtual bool TryGetValue(string key, out object? value) => entries.TryGetValue(key, out value);

    public bool Remove(string key) => entries.Remove(key);

    /// <summary>
    /// Uses the inner pair overload, so an overridden two-argument Add does not run.
    /// </summary>
    public void Add(KeyValuePair<string, object?> item) => entries.Add(item);

    public bool Contains(KeyValuePair<string, object?> item) => entries.Contains(item);

    public bool Remove(KeyValuePair<string, object?> item) => entries.Remove(item);

    public void Clear() => entries.Clear();

    public void CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex) => entries.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
