using System.Diagnostics.CodeAnalysis;
using Tresk.Engine;
using Tree = System.Collections.Generic.IDictionary<string, object?>;

namespace Tresk;

/// <summary>
/// Tolerant readers of parsed JSON and of the short texts in configuration tables: what is missing or unreadable gives
/// a default.
/// </summary>
public static class DataUtil
{
    public static int TryGetInt(Tree? dic, string key, int defaultVal = 0) => Number(dic, key, defaultVal);

    public static long TryGetLong(Tree? dic, string key, long defaultVal = 0) => Number(dic, key, defaultVal);

    public static float TryGetFloat(Tree? dic, string key, float defaultVal = 0) => Number(dic, key, defaultVal);

    public static double TryGetDouble(Tree? dic, string key, double defaultVal = 0) => Number(dic, key, defaultVal);

    [return: NotNullIfNotNull(nameof(defaultVal))]
    public static string? TryGetString(Tree? dic, string key, string? defaultVal = "") =>
        Find(dic, key)?.ToString() ?? defaultVal;

    public static Dictionary<string, object?>? TryGetDictionary(Tree? dic, string key) =>
        Find(dic, key) as Dictionary<string, object?>;

    public static List<object?>? TryGetList(Tree? dic, string key) => Find(dic, key) as List<object?>;

    /// <summary>
    /// A reply's "code": 0 when it is missing or null, <paramref name="unreadable"/> when it is not a 32-bit integer.
    /// </summary>
    public static int ReadCode(Tree? reply, int unreadable) =>
        Find(reply, "code") is null ? 0 : TryGetInt(reply, "code", unreadable);

    /// <summary>The list's elements as integers, up to the first that is not one; that one is logged.</summary>
    public static List<int> TryGetIntList(Tree? dic, string key)
    {
        List<int> numbers = [];
        try
        {
            foreach (object? element in TryGetList(dic, key) ?? [])
                numbers.Add(Convert.ToInt32(element));
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            Log.Error(error.StackTrace);
        }

        return numbers;
    }

    /// <summary>
    /// The member named in any letter case; zero when the key is absent, and also, logged, when its value is
    /// unreadable.
    /// </summary>
    public static T TryGetEnum<T>(Tree? dic, string key) where T : struct, Enum
    {
        try
        {
            ArgumentNullException.ThrowIfNull(dic);
            return dic.TryGetValue(key, out object? value)
                ? Enum.Parse<T>(value?.ToString()!, ignoreCase: true)
                : default;
        }
        catch (Exception error) when (error is ArgumentException or OverflowException)
        {
            Log.Error(error.StackTrace);
            return default;
        }
    }

    public static Vector3 TryGetVector3(Tree? dic, string key, Vector3 defaultVal = default) =>
        Find(dic, key) is { } value ? ParseVector3(value.ToString()) : defaultVal;

    public static Vector3 TryGetVector2(Tree? dic, string key, Vector2 defaultVal) =>
        Find(dic, key) is { } value ? ParseVector2(value.ToString()) : defaultVal;

    /// <summary>The first three comma-separated numbers; any failure is logged and gives zero.</summary>
    public static Vector3 ParseVector3(string? valStr) =>
        Leading(valStr, 3, "ParseVector3 error :") is [var x, var y, var z] ? new(x, y, z) : Vector3.Zero;

    public static Vector2 ParseVector2(string? valStr) =>
        Leading(valStr, 2, "ParseVector2 error :") is [var x, var y] ? new(x, y) : Vector2.Zero;

    public static int[] ParseIntList(string? str, char split = '|') => Numbers<int>(str, split);

    public static float[] ParseFloatList(string? str, char split = '|') => Numbers<float>(str, split);

    public static string[] ParseStringList(string? str, char split = ',') => str?.Split(split) ?? [];

    public static string CombineList<T>(IEnumerable<T> list, char split) => string.Join(split, list);

    public static void ParserIntVector3Dic(Tree? rawDic, IDictionary<int, Vector3>? outputDic) =>
        ByIntegerKey(rawDic, outputDic, value => ParseVector3(value.ToString()));

    public static void ParseIntStringDic(Tree? rawDic, IDictionary<int, string>? outputDic) =>
        ByIntegerKey(rawDic, outputDic, value => $"{value}");

    public static void ParseIntFloatDic(Tree? rawDic, IDictionary<int, float>? outputDic) =>
        ByIntegerKey(rawDic, outputDic, value => float.Parse($"{value}"));

    public static void ParserIntIntDic(Tree? rawDic, IDictionary<int, int>? outputDic) =>
        ByIntegerKey(rawDic, outputDic, Convert.ToInt32);

    private static object? Find(Tree? dic, string? key) =>
        key is not null && dic?.TryGetValue(key, out object? value) == true ? value : null;

    private static T Number<T>(Tree? dic, string key, T fallback) where T : struct, IParsable<T> =>
        Find(dic, key) switch
        {
            T exact => exact,
            var other => T.TryParse(other?.ToString(), null, out var parsed) ? parsed : fallback,
        };

    private static T[] Numbers<T>(string? text, char split) where T : struct, IParsable<T> =>
        string.IsNullOrEmpty(text) ? [] : Array.ConvertAll(text.Split(split), NumberTuple.ParseOrZero<T>);

    private static float[]? Leading(string? text, int count, string complaint)
    {
        text = text is ['(', ..] ? text.Trim('(', ')') : text;
        string[] pieces = text?.Split(',') ?? [];
        float[] numbers = new float[count];
        for (int i = 0; i < count; i++)
        {
            if (!float.TryParse(pieces.ElementAtOrDefault(i), out numbers[i]))
            {
                Log.Error(complaint + text);
                return null;
            }
        }

        return numbers;
    }

    /// <summary>
    /// Entries whose key is no integer are skipped; a value that does not convert ends the pass with its error.
    /// </summary>
    private static void ByIntegerKey<T>(Tree? raw, IDictionary<int, T>? output, Func<object, T> convert)
    {
        if (raw is null || output is null)
        {
            Log.Error("参数不能为空!");
            return;
        }

        foreach (var (key, value) in raw)
        {
            if (int.TryParse(key, out int number))
                output[number] = convert(value ?? throw new FormatException($"The value under \"{key}\" is null."));
        }
    }
}
