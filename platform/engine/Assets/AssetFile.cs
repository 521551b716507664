namespace Tresk.Engine;

/// <summary>The bytes of an asset, with the file name whose ending says what kind it is.</summary>
public sealed record AssetFile(string FileName, byte[] Bytes)
{
    private static readonly (string Ending, AssetKind Kind)[] Endings =
    [
        (".template.json", AssetKind.Template),
        (".scene.json", AssetKind.Template),
        (".asset.json", AssetKind.Data),
        (".sprite.json", AssetKind.Sprite),
        (".picture.json", AssetKind.Picture),
        (".png", AssetKind.Image),
        (".jpg", AssetKind.Image),
        (".glsl", AssetKind.Shader),
    ];

    internal AssetKind Kind => Classify(FileName).Kind;

    /// <summary>
    /// The name by which a file's asset is asked for: its path without the ending of its kind, or else without its last
    /// extension.
    /// </summary>
    public static string NameOf(string fileName) => fileName[..^Classify(fileName).Ending.Length];

    private static (string Ending, AssetKind Kind) Classify(string fileName)
    {
        var match = Array.Find(Endings, known => fileName.EndsWith(known.Ending, StringComparison.Ordinal));
        return match.Ending is null ? (Path.GetExtension(fileName), AssetKind.Text) : match;
    }
}
