namespace Tresk.Content;

/// <summary>An asset's place in its bundle's content.</summary>
/// <param name="FileName">Without a folder; its ending tells the kind of asset.</param>
/// <param name="References">The addresses of the assets that loading this one may load too.</param>
public sealed record AssetEntry(string FileName, long Offset, int Length, string Sha256, IReadOnlyList<string> References)
{
    public string Address => AssetFile.NameOf(FileName);
}
