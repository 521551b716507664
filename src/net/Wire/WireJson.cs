using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tresk.Engine;

namespace Tresk.Net;

/// <summary>JSON as the realtime and account servers speak it: only seven characters are ever escaped.</summary>
internal static class WireJson
{
    private const int Deepest = 64;

    public static string Write(object? value) => new StringBuilder().AppendValue(value, 0).ToString();

    /// <summary>The members of a JSON object; null for any other text.</summary>
    public static Dictionary<string, object?>? ReadObject(string? text)
    {
        try
        {
            return text is null ? null : JsonTree.Parse(EscapeControls(text)) as Dictionary<string, object?>;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text form of a member's value; null when the member is missing or null.</summary>
    public static string? TextOf(this IDictionary<string, object?> members, string key) =>
        members.TryGetValue(key, out object? value) && value is not null ? TextForm(value) : null;

    private static string TextForm(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>A peer that writes as we do leaves control characters bare, which a strict parser refuses.</summary>
    private static string EscapeControls(string text) =>
        text.AsSpan().ContainsAnyInRange('\0', '\x1F') ? string.Concat(text.Select(EscapeControl)) : text;

    private static string EscapeControl(char letter) =>
        letter is < ' ' and not ('\t' or '\n' or '\r') ? $"\\u{(int)letter:x4}" : $"{letter}";

    private static StringBuilder AppendValue(this StringBuilder json, object? value, int depth) => value switch
    {
        _ when depth > Deepest => throw new JsonException("The value is nested too deeply, or holds itself."),
        null => json.Append("null"),
        string text => json.AppendText(text),
        bool flag => json.Append(flag ? "true" : "false"),

        // JSON has no word for these, and a strict peer closes on a bare NaN; the engine writes null too.
        double number when !double.IsFinite(number) => json.Append("null"),
        float number when !float.IsFinite(number) => json.Append("null"),
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double =>
            json.Append(TextForm(value)),
        decimal number => json.Append(TextForm((double)number)),
        IDictionary<string, object?> members => json.AppendMembers(members, depth),
        IDictionary members => json.AppendMembers(PairsOf(members), depth),
        IList items => json.AppendItems(items, depth),
        _ => json.AppendText(TextForm(value)),
    };

    private static IEnumerable<KeyValuePair<string, object?>> PairsOf(IDictionary members)
    {
        foreach (DictionaryEntry member in members)
            yield return new(TextForm(member.Key), member.Value);
    }

    private static StringBuilder AppendMembers(
        this StringBuilder json, IEnumerable<KeyValuePair<string, object?>> members, int depth)
    {
        int start = json.Append('{').Length;
        foreach (var (key, value) in members)
            json.Separate(start).AppendText(key).Append(':').AppendValue(value, depth + 1);
        return json.Append('}');
    }

    private static StringBuilder AppendItems(this StringBuilder json, IList items, int depth)
    {
        int start = json.Append('[').Length;
        foreach (object? item in items)
            json.Separate(start).AppendValue(item, depth + 1);
        return json.Append(']');
    }

    private static StringBuilder Separate(this StringBuilder json, int start) =>
        json.Length > start ? json.Append(',') : json;

    private static StringBuilder AppendText(this StringBuilder json, string text)
    {
        json.Append('"');
        foreach (char letter in text)
        {
            int escape = "\"\\\b\f\n\r\t".IndexOf(letter);
            if (escape < 0)
                json.Append(letter);
            else
                json.Append('\\').Append("\"\\bfnrt"[escape]);
        }

        return json.Append('"');
    }
}
