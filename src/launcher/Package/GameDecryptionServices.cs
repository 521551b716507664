using Tresk.Content;

namespace Tresk;

/// <summary>Opens the bundles that are stored after a prefix or coded with a key byte.</summary>
public class GameDecryptionServices : IBundleDecoder
{
    public static byte[] HeaderData = BundleCoding.Prefix.ToArray();

    public ulong LoadFromFileOffset(BundleFileInfo fileInfo) => (ulong)HeaderData.Length;

    public byte[] LoadFromMemory(BundleFileInfo fileInfo) =>
        throw new NotImplementedException("No bundle is stored for decoding in memory.");

    public Stream LoadFromStream(BundleFileInfo fileInfo) =>
        new BundleStream(fileInfo, FileMode.Open, FileAccess.Read, FileShare.Read);

    public int GetManagedReadBufferSize() => 1024;
}
