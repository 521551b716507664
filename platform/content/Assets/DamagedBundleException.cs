namespace Tresk.Content;

/// <summary>
/// Carries the news of a bad file from the thread that read it to the main thread, which can replace it.
/// </summary>
internal sealed class DamagedBundleException(StoredAsset stored, Exception cause) : Exception(
    $"\"{stored.Asset.Address}\" cannot be read from the bundle \"{stored.Bundle.Name}\" ({stored.Path}): {cause.Message}",
        cause)
{
    public StoredAsset Stored => stored;
}
