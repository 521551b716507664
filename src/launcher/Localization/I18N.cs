using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Tresk.Engine;

namespace Tresk;

/// <summary>
/// A table of texts by key. A key without a text stands for itself; formatting also turns a written \n into a line
/// break.
/// </summary>
public class I18N
{
    private readonly Dictionary<string, CompositeFormat> _formats = [];
    private Dictionary<string, string?> _languageDict = [];

    /// <summary>The keys in the order in which they were added.</summary>
    public IReadOnlyCollection<string> AllKeys => _languageDict.Keys;

    public string GetValue(string? key) =>
        string.IsNullOrEmpty(key) ? "" : _languageDict.TryGetValue(key, out string? text) ? text ?? "" : key;

    public string GetValue(string? key, params object?[]? args) => FormatValue(GetValue(key), args);

    public string GetValue<T1>(string? key, T1 arg1) => FormatValue(GetValue(key), arg1);

    public string GetValue<T1, T2>(string? key, T1 arg1, T2 arg2) => FormatValue(GetValue(key), arg1, arg2);

    public string GetValue<T1, T2, T3>(string? key, T1 arg1, T2 arg2, T3 arg3) =>
        FormatValue(GetValue(key), arg1, arg2, arg3);

    public string GetValue<T1, T2, T3, T4>(string? key, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        FormatValue(GetValue(key), arg1, arg2, arg3, arg4);

    /// <summary>Without arguments the template is not formatted, so its braces stay.</summary>
    public string FormatValue(string template, params object?[]? args) =>
        BreakLines(args is null or [] ? template : string.Format(template, args));

    public string FormatValue<T1>(string template, T1 arg1) => BreakLines(string.Format(null, Parsed(template), arg1));

    public string FormatValue<T1, T2>(string template, T1 arg1, T2 arg2) =>
        BreakLines(string.Format(null, Parsed(template), arg1, arg2));

    public string FormatValue<T1, T2, T3>(string template, T1 arg1, T2 arg2, T3 arg3) =>
        BreakLines(string.Format(null, Parsed(template), arg1, arg2, arg3));

    public string FormatValue<T1, T2, T3, T4>(string template, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        BreakLines(string.Format(null, Parsed(template), arg1, arg2, arg3, arg4));

    public void AddKV(string key, string? text) => _languageDict[key] = text;

    public bool ContainsKey(string key) => _languageDict.ContainsKey(key);

    /// <summary>False also for a key whose text is blank.</summary>
    public bool TryGetValue(string key, [NotNullWhen(true)] out string? text) =>
        _languageDict.TryGetValue(key, out text) && !text.IsNullOrWhiteSpace();

    /// <summary>Merges the entries into the table.</summary>
    public void LoadLanguage(IEnumerable<KeyValuePair<string, string?>> texts) =>
        texts.ForEach(entry => AddKV(entry.Key, entry.Value));

    /// <summary>Merges a JSON object of texts into the table; when it is anything else, nothing changes.</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public void LoadLanguage(string json) => LoadLanguage(JsonTree.Parse(json) switch
    {
        null => [],
        Dictionary<string, object?> members => members.ToDictionary(member => member.Key, TextOf),
        _ => throw new JsonException("A text table must be a JSON object."),
    });

    /// <summary>Replaces the table with a binary one: a count, then keys and texts after their 7-bit lengths.</summary>
    /// <exception cref="InvalidDataException">It is faulty; nothing has changed.</exception>
    public void LoadLanguage(byte[] bytes)
    {
        try
        {
            _languageDict = ReadBinary(bytes);
        }
        catch (Exception error) when (error is IOException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"A text table of {bytes.Length} bytes is faulty: {error.Message}", error);
        }
    }

    private static Dictionary<string, string?> ReadBinary(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
        int count = reader.ReadInt32();

        // An entry takes at least two bytes, so a count can be refused before it sizes anything.
        if (count < 0 || count > bytes.Length / 2)
            throw new InvalidDataException($"A text table of {bytes.Length} bytes cannot hold {count} entries.");

        var table = new Dictionary<string, string?>(count);
        for (int i = 0; i < count; i++)
            table.Add(reader.ReadString(), reader.ReadString());
        return table;
    }

    private static string? TextOf(KeyValuePair<string, object?> member) => member.Value is null or string
        ? (string?)member.Value
        : throw new JsonException($"The text table's \"{member.Key}\" is not a text.");

    private static string BreakLines(string text) => text.Replace("\\n", "\n");

    // Callers may format texts of their own, so the cache must not grow without end.
    private CompositeFormat Parsed(string template)
    {
        if (_formats.Count > _languageDict.Count + 64)
            _formats.Clear();
        return _formats.GetValueOrDefault(template) ?? (_formats[template] = CompositeFormat.Parse(template));
    }
}
