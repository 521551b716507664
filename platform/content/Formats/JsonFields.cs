/*
 * Reads typed members out of JSON and writes lists into it. Parse opens the document and hands its
 * root to the caller's reader, which fetches members through the extension methods. Those lookups
 * end in Member, so a missing member and one of the wrong kind raise the same ContentException.
 */
using System.Text.Json;

namespace Tresk.Content;

/// <summary>Reads and writes the members of the package formats' JSON objects; a complaint names the member.</summary>
internal static class JsonFields
{
    /// <summary>
    /// A repeated member fails the parse; by default the last one would win unnoticed.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        MaxDepth = 128,
    };

    public static T Parse<T>(ReadOnlyMemory<byte> bytes, Func<JsonElement, T> read)
    {
        try
        {
            // JsonDocument refuses a UTF-8 byte order mark, so its three bytes are cut off first.
            using var document = JsonDocument.Parse(bytes.Span.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes, Options);
            // The document is disposed on return, so the result must not hold a JsonElement or an
            // unfinished query over one.
            return read(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // GetString throws InvalidOperationException for text it cannot decode, such as half a
            // surrogate pair. A ContentException from the reader passes through unchanged.
            throw new ContentException(error.Message, error);
        }
    }

    public static string Text(this JsonElement json, string name) =>
        json.Member(name, JsonValueKind.String, "a text").GetString()!;

    /// <summary>
    /// A value of 1.5 or 2^63 fails TryGetInt64, and -1 fails the comparison.
    /// </summary>
    public static long Number(this JsonElement json, string name) =>
        json.Member(name, JsonValueKind.Number, "a number").TryGetInt64(out long number) && number >= 0
            ? number
            : throw Expected(name, "a whole number from 0 up");

    public static BundleForm Form(this JsonElement json, string name) => json.Text(name) switch
    {
        "plain" => BundleForm.Plain,
        "offset" => BundleForm.Offset,
        "stream" => BundleForm.Stream,
        var other => throw Expected(name, $"\"plain\", \"offset\" or \"stream\", not \"{other}\""),
    };

    public static IEnumerable<JsonElement> Items(this JsonElement json, string name) =>
        json.Member(name, JsonValueKind.Array, "a list").EnumerateArray();

    public static string[] Texts(this JsonElement json, string name) =>
    [
        .. json.Items(name).Select(item =>
            item.ValueKind == JsonValueKind.String ? item.GetString()! : throw Expected(name, "a list of texts")),
    ];

    public static void WriteTexts(this Utf8JsonWriter json, string name, IEnumerable<string> texts)
    {
        json.WriteStartArray(name);
        foreach (string text in texts)
            json.WriteStringValue(text);
        json.WriteEndArray();
    }

    /// <summary>
    /// The braces are written here, so writeMembers must add members only.
    /// </summary>
    public static void WriteObjects<T>(
        this Utf8JsonWriter json, string name, IEnumerable<T> items, Action<Utf8JsonWriter, T> writeMembers)
    {
        json.WriteStartArray(name);
        foreach (var item in items)
        {
            json.WriteStartObject();
            writeMembers(json, item);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// The element's own kind is tested first because TryGetProperty throws on anything but an
    /// object.
    /// </summary>
    private static JsonElement Member(this JsonElement json, string name, JsonValueKind kind, string description) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var member) && member.ValueKind == kind
            ? member
            : throw Expected(name, description);

    private static ContentException Expected(string name, string description) => new($"\"{name}\" must be {description}");
}
