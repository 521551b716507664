namespace Tresk.Content;

/// <summary>A bundle as its manifest describes it; the size and the digest are those of the stored file.</summary>
public sealed record BundleEntry(
    string Name, BundleForm Form, long Size, string Sha256, IReadOnlyList<string> Tags, IReadOnlyList<AssetEntry> Assets)
{
    /// <summary>
    /// Named for its bytes, so that versions share the bundles that did not change and never overwrite others.
    /// </summary>
    public string FileName => Sha256 + PackageFiles.BundleEnding;
}
