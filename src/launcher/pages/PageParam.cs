using System.Collections;
using Tresk;
using Tresk.Engine;

/// <summary>A page's parameters. For reading, a key whose value is null counts as absent.</summary>
public class PageParam(int capacity = 0) : ForwardingDictionary(new Dictionary<string, object?>(capacity))
{
    private Dictionary<string, object?> Map => (Dictionary<string, object?>)Entries;

    /// <summary>The value, or null for an absent key.</summary>
    public override object? this[string key] => Map.GetValueOrDefault(key);

    public static implicit operator PageParam(Hashtable table)
    {
        var parameters = new PageParam(table.Count);
        foreach (DictionaryEntry entry in table)
            parameters[$"{entry.Key}"] = entry.Value;
        return parameters;
    }

    /// <summary>Parameters from keys and values in turn; an odd count is logged and gives none.</summary>
    public static PageParam? Hash(params object?[] arguments)
    {
        if (arguments.Length % 2 != 0)
        {
            Log.Error("Hash requires an even number of arguments!");
            return null;
        }

        var parameters = new PageParam(arguments.Length / 2);
        foreach (object?[] pair in arguments.Chunk(2))
            parameters[(string)pair[0]!] = pair[1];
        return parameters;
    }

    /// <summary>Adds or replaces.</summary>
    public override void Add(string key, object? value) => this[key] = value;

    public override bool ContainsKey(string key) => this[key] is not null;

    public override bool TryGetValue(string key, out object? value) => (value = this[key]) is not null;

    public T? TryGet<T>(string key, T? defaultValue = default) => Map.Get(key, defaultValue);

    /// <summary>Reads a parameter and removes it.</summary>
    public T? TryPopGet<T>(string key, T? defaultValue = default)
    {
        var value = TryGet(key, defaultValue);
        Remove(key);
        return value;
    }

    /// <summary>Copies the other's entries in, null values too.</summary>
    public void MergeStringKeys(IDictionary<string, object?>? other)
    {
        if (other != this)
            other?.ForEach(entry => this[entry.Key] = entry.Value);
    }

    public PageParam StripKeysWithNullValues()
    {
        foreach (var (key, _) in Map.Where(entry => entry.Value is null))
            Map.Remove(key);
        return this;
    }

    public override string ToString() => Map.ToStringExt();
}
