using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tresk.Engine;

/// <summary>JSON as plain values: dictionaries in text order, lists, longs, doubles, texts, flags and null.</summary>
public static class JsonTree
{
    private const int Deepest = 64;

    /// <summary>
    /// Numbers with ".", "e" or "E", and those too large for a long, become doubles; of two equal keys the last wins.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or is nested too deeply.</exception>
    public static object? Parse(string text)
    {
        ReadOnlySpan<char> chars = text.AsSpan().TrimStart('\uFEFF');
        byte[] utf8 = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(chars));
        try
        {
            int length = Encoding.UTF8.GetBytes(chars, utf8);
            return JsonTreeReader.Read(utf8.AsSpan(0, length), Deepest);
        }
        catch (InvalidOperationException error)
        {
            // An escape that is half of a surrogate pair is found only when its text is read.
            throw new JsonException(error.Message, error);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(utf8);
        }
    }

    /// <summary>Like <see cref="Parse"/>, but a missing or unreadable text gives null.</summary>
    public static object? ParseOrNull(string? text)
    {
        try
        {
            return text is null ? null : Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Like <see cref="Parse"/>, for a text that must be an object.</summary>
    public static Dictionary<string, object?> ParseObject(string text) =>
        Parse(text) as Dictionary<string, object?> ?? throw new JsonException("Expected a JSON object.");

    /// <summary>Compact JSON; only quotes, backslashes and control characters are escaped.</summary>
    public static string Write(object? tree)
    {
        var json = new StringBuilder();
        Append(json, tree, 0);
        return json.ToString();
    }

    private static void Append(StringBuilder json, object? value, int depth)
    {
        if (depth > Deepest)
            throw new JsonException("The value is nested too deeply, or holds itself.");

        _ = value switch
        {
            null => json.Append("null"),
            bool flag => json.Append(flag ? "true" : "false"),
            IDictionary members => AppendAll(json, '{', members.Keys, '}', key =>
                Append(AppendText(json, $"{key}").Append(':'), members[key!], depth + 1)),
            IDictionary<string, object?> members => AppendAll(json, '{', members.Keys, '}', key =>
                Append(AppendText(json, (string)key!).Append(':'), members[(string)key!], depth + 1)),
            IEnumerable items and not string => AppendAll(json, '[', items, ']', item => Append(json, item, depth + 1)),
            float or double when !double.IsFinite(Convert.ToDouble(value)) => json.Append("null"),
            sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal =>
                json.Append(Convert.ToString(value, CultureInfo.InvariantCulture)),
            _ => AppendText(json, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
        };
    }

    private static StringBuilder AppendAll(
        StringBuilder json, char open, IEnumerable items, char close, Action<object?> append)
    {
        int start = json.Append(open).Length;
        foreach (object? item in items)
        {
            if (json.Length > start)
                json.Append(',');
            append(item);
        }

        return json.Append(close);
    }

    private static StringBuilder AppendText(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (char letter in text)
        {
            _ = letter switch
            {
                '"' or '\\' => json.Append('\\').Append(letter),
                '\n' => json.Append("\\n"),
                '\r' => json.Append("\\r"),
                '\t' => json.Append("\\t"),
                < ' ' => json.Append($"\\u{(int)letter:x4}"),
                _ => json.Append(letter),
            };
        }

        return json.Append('"');
    }
}
