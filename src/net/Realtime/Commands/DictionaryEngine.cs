namespace Tresk.Realtime;

internal static class DictionaryEngine
{
    /// <summary>Writes every pair of the right dictionary into the left one, and gives that.</summary>
    public static IDictionary<string, object?> Merge(
        this IDictionary<string, object?> dataLeft, IDictionary<string, object?>? dataRight)
    {
        if (dataRight is null)
            return dataLeft;

        foreach (var (key, value) in dataRight)
            dataLeft[key] = value;
        return dataLeft;
    }

    /// <summary>The value at a dotted path through nested dictionaries; a missing segment is an error.</summary>
    public static object? Grab(this IDictionary<string, object?> data, string path)
    {
        object? found = data;
        foreach (string segment in path.Split('.'))
        {
            found = found is IDictionary<string, object?> inner
                ? inner[segment]
                : throw new KeyNotFoundException($"\"{path}\" has no dictionary to hold \"{segment}\".");
        }

        return found;
    }

    /// <summary>A copy without the null values.</summary>
    public static Dictionary<TKey, TValue> Trim<TKey, TValue>(this IDictionary<TKey, TValue> data) where TKey : notnull =>
        data.Where(pair => pair.Value is not null).ToDictionary();
}
