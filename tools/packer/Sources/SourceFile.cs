using System.Text.Json;

namespace Tresk.Packing;

/// <summary>A file that becomes an asset.</summary>
public sealed record SourceFile(string FullPath)
{
    /// <summary>
    /// The name in the package. A code module gets a further ending, so that its address keeps the ".dll".
    /// </summary>
    public string StoredName =>
        Path.GetFileName(FullPath) + (FullPath.EndsWith(".dll", StringComparison.Ordinal) ? ".bytes" : "");

    public string Address => AssetFile.NameOf(StoredName);

    // Templates, scenes, data assets and sprites have a double ending; any other JSON file is plain text.
    private bool CanRefer =>
        StoredName.EndsWith(".json", StringComparison.Ordinal)
            && Address != Path.GetFileNameWithoutExtension(StoredName);

    /// <summary>The other assets that the file names.</summary>
    /// <remarks>
    /// The packer does not know the game's types, so it takes every text that is an address for a reference.
    /// A chance match only makes a bundle arrive earlier than it had to.
    /// </remarks>
    internal string[] FindReferences(IReadOnlySet<string> addresses)
    {
        if (!CanRefer)
            return [];

        try
        {
            return JsonFields.Parse<string[]>(File.ReadAllBytes(FullPath), json =>
                [.. TextsIn(json).Where(text => text != Address && addresses.Contains(text)).Distinct()]);
        }
        catch (ContentException error)
        {
            throw new ContentException($"{FullPath}: {error.Message}", error);
        }
    }

    private static IEnumerable<string> TextsIn(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => [json.GetString()!],
        JsonValueKind.Array => json.EnumerateArray().SelectMany(TextsIn),
        JsonValueKind.Object => json.EnumerateObject().SelectMany(member => TextsIn(member.Value)),
        _ => [],
    };
}
