using System.Collections;
using System.Runtime.CompilerServices;
using Tresk.Engine;

// Reading dictionaries with a default for an absent key.
public static partial class Extensions
{
    public static int Get(this Dictionary<byte, int> hashTable, byte key, int defaultValue = 0) =>
        hashTable.GetValueOrDefault(key, defaultValue);

    public static float Get(this Dictionary<byte, float> hashTable, byte key, float defaultValue = 0) =>
        hashTable.GetValueOrDefault(key, defaultValue);

    public static byte Get(this Dictionary<byte, byte> hashTable, byte key, byte defaultValue = 0) =>
        hashTable.GetValueOrDefault(key, defaultValue);

    public static float Get(this Dictionary<int, float> hashTable, int key, float defaultValue = 0) =>
        hashTable.GetValueOrDefault(key, defaultValue);

    public static int Get(this Dictionary<int, int> hashTable, int key, int defaultValue = 0) =>
        hashTable.GetValueOrDefault(key, defaultValue);

    /// <summary>
    /// The stored value as a <typeparamref name="T"/>; integers narrow when they fit, and any other mismatch is an
    /// invalid cast.
    /// </summary>
    public static T? Get<T>(this Dictionary<byte, object?> hashTable, byte key, T? defaultValue = default) =>
        hashTable.TryGetValue(key, out object? value) ? Narrow<T>(value) : defaultValue;

    /// <inheritdoc cref="Get{T}(Dictionary{byte, object}, byte, T)"/>
    public static T? Get<T>(this Dictionary<string, object?> hashTable, string key, T? defaultValue = default) =>
        hashTable.TryGetValue(key, out object? value) ? Narrow<T>(value) : defaultValue;

    /// <summary>The stored value cast to <typeparamref name="T"/>, without narrowing.</summary>
    [OverloadResolutionPriority(-1)]
    public static T? Get<T>(this IDictionary hashTable, object key, T? defaultValue = default) =>
        !hashTable.Contains(key) ? defaultValue : hashTable[key] is { } value ? (T)value : default;

    /// <summary>The stored value when it is a <typeparamref name="T"/>, else the default.</summary>
    public static T? SafeGet<T>(this Dictionary<byte, object?> hashTable, byte key, T? defaultValue = default) =>
        hashTable.GetValueOrDefault(key) is T value ? value : defaultValue;

    public static T? SafeGet<T>(this Dictionary<string, object?> hashTable, string key, T? defaultValue = default) =>
        ((IDictionary)hashTable).SafeGet(key, defaultValue);

    [OverloadResolutionPriority(-1)]
    public static T? SafeGet<T>(this IDictionary hashTable, object? key, T? defaultValue = default) =>
        key is not null && hashTable[key] is T value ? value : defaultValue;

    public static int GetInt<T>(this IDictionary<T, object?> dic, T key, int defaultValue = 0) =>
        Converted(dic, key, defaultValue, Convert.ToInt32);

    public static long GetLong<T>(this IDictionary<T, object?> dic, T key, long defaultValue = 0) =>
        Converted(dic, key, defaultValue, Convert.ToInt64);

    public static float GetFloat<T>(this IDictionary<T, object?> dic, T key, float defaultValue = 0) =>
        Converted(dic, key, defaultValue, Convert.ToSingle);

    public static double GetDouble<T>(this IDictionary<T, object?> dic, T key, double defaultValue = 0) =>
        Converted(dic, key, defaultValue, Convert.ToDouble);

    public static byte GetByte<T>(this IDictionary<T, object?> dic, T key, byte defaultValue = 0) =>
        Converted(dic, key, defaultValue, Convert.ToByte);

    /// <summary>The member that the stored name or number stands for, else the default.</summary>
    public static T GetEnum<T, R>(this IDictionary<R, object?> dic, R key, T defaultValue = default)
        where T : struct, Enum =>
        dic.TryGetValue(key, out object? value) && Enum.TryParse(value?.ToString(), out T member)
            ? member
            : defaultValue;

    public static void ForEach<T>(this IEnumerable<T> ie, Action<T> action)
    {
        foreach (var element in ie)
            action(element);
    }

    /// <summary>Copies the second dictionary into the first, warning of each key that both have.</summary>
    public static void Merge<T, V>(
        this IDictionary<T, V> dictionary, IDictionary<T, V> dictionary2, bool replaceDuplicatekey = true)
    {
        foreach (var (key, value) in dictionary2)
        {
            bool duplicate = dictionary.ContainsKey(key);
            if (duplicate)
                Log.Warning("duplicate key : " + key);
            if (!duplicate || replaceDuplicatekey)
                dictionary[key] = value;
        }
    }

    private static T? Narrow<T>(object? value) => value is null ? default : (T)(value switch
    {
        long wide when typeof(T) == typeof(int) =>
            wide == (int)wide ? (int)wide : throw new InvalidCastException("Can not Cast from long to int"),
        long wide when typeof(T) == typeof(byte) =>
            wide == (byte)wide ? (byte)wide : throw new InvalidCastException("Can not Cast from long to byte"),
        int wide when typeof(T) == typeof(byte) =>
            wide == (byte)wide ? (byte)wide : throw new InvalidCastException("Can not Cast from int to byte"),
        _ => value,
    });

    private static TValue Converted<TKey, TValue>(
        IDictionary<TKey, object?> dic, TKey key, TValue fallback, Func<object?, TValue> convert)
    {
        try
        {
            return dic.TryGetValue(key, out object? value) ? convert(value) : fallback;
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return fallback;
        }
    }
}
