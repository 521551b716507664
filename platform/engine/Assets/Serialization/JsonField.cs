/*
 * Wraps a JSON element with the path that led to it. Find, Items and Members hand out children
 * with extended paths, and Expect checks the kind before a read, so a mismatch becomes an
 * InvalidDataException that AssetSerializer wraps with the file's name. Fields are usable only
 * until their JsonDocument is disposed.
 */
using System.Text.Json;

namespace Tresk.Engine;

/// <summary>A JSON value that knows its place in the file, so that every complaint can name it.</summary>
internal readonly record struct JsonField(JsonElement Value, string Path = "")
{
    public bool IsNull => Value.ValueKind == JsonValueKind.Null;

    public string Text
    {
        get
        {
            // GetString throws InvalidOperationException for text such as an unpaired surrogate
            // escape. A wrong kind raises InvalidDataException instead, which passes this catch
            // unchanged.
            try
            {
                return Expect(JsonValueKind.String, "a text").GetString()!;
            }
            catch (InvalidOperationException error)
            {
                throw Error("the text is not valid Unicode", error);
            }
        }
    }

    public bool Flag =>
        Value.ValueKind == JsonValueKind.True || Expect(JsonValueKind.False, "true or false").GetBoolean();

    public List<JsonField> Items()
    {
        List<JsonField> items = [];
        foreach (var item in Expect(JsonValueKind.Array, "a list").EnumerateArray())
            items.Add(new(item, $"{Path}[{items.Count}]"));
        return items;
    }

    /// <summary>
    /// Runs lazily, so a value that is not an object is reported when enumeration starts, not at
    /// the call.
    /// </summary>
    public IEnumerable<(string Name, JsonField Field)> Members()
    {
        foreach (var member in Expect(JsonValueKind.Object, "an object").EnumerateObject())
            yield return (member.Name, Member(member.Name, member.Value));
    }

    public JsonField? Find(string name) =>
        Expect(JsonValueKind.Object, "an object").TryGetProperty(name, out var value) ? Member(name, value) : null;

    public JsonElement Expect(JsonValueKind kind, string description) =>
        Value.ValueKind == kind ? Value : throw Error($"expected {description}");

    public InvalidDataException Error(string problem, Exception? cause = null) =>
        new(Path.Length == 0 ? problem : $"{Path}: {problem}", cause);

    /// <summary>
    /// The root's path is empty and adds no dot: "node" under the root, then "node.Size" below it.
    /// </summary>
    private JsonField Member(string name, JsonElement value) => new(value, Path.Length == 0 ? name : $"{Path}.{name}");
}
