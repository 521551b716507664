using System.Text.Json;

namespace Tresk.Engine;

/// <summary>Builds plain values straight from the tokens, without an intermediate document.</summary>
internal static class JsonTreeReader
{
    // Boxes of the small whole numbers that replies are full of (codes, counts, flags), shared by every tree.
    private const int SmallestShared = -128;
    private const int LargestShared = 1023;
    private static readonly object?[] SharedWholes = new object?[LargestShared - SmallestShared + 1];

    /// <exception cref="JsonException">The text is not one complete JSON value.</exception>
    public static object? Read(ReadOnlySpan<byte> utf8, int deepest)
    {
        // The reader itself refuses an empty text, and anything but white space after the value.
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = deepest });
        reader.Read();
        object? tree = ReadValue(ref reader);
        reader.Read();
        return tree;
    }

    private static object? ReadValue(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => ReadObject(ref reader),
        JsonTokenType.StartArray => ReadArray(ref reader),
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number => reader.TryGetInt64(out long whole) ? Box(whole) : reader.GetDouble(),
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => null,
    };

    private static Dictionary<string, object?> ReadObject(ref Utf8JsonReader reader)
    {
        Dictionary<string, object?> members = [];
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = JsonNameCache.NameOf(ref reader);
            reader.Read();
            members[name] = ReadValue(ref reader);
        }

        return members;
    }

    private static List<object?> ReadArray(ref Utf8JsonReader reader)
    {
        List<object?> items = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            items.Add(ReadValue(ref reader));
        return items;
    }

    private static object Box(long whole)
    {
        if (whole is < SmallestShared or > LargestShared)
            return whole;

        // Two threads may both box the same number; either box serves.
        ref object? shared = ref SharedWholes[whole - SmallestShared];
        return shared ??= whole;
    }
}
