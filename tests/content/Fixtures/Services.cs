/*
 * Plays all the roles a package asks of its application: it finds shipped and delivered files,
 * builds remote addresses and decodes bundles. Host passes this one object for each role, so a
 * test sets up a single instance and hands over its Host.
 */
namespace Tresk.Content.Tests;

/// <summary>The service objects that an application gives to its package.</summary>
internal sealed class Services(string serverUrl = "") : IShippedFileQuery, IDeliveryQuery, IRemoteAddresses, IBundleDecoder
{
    public string? FallbackUrl { get; init; }

    /// <summary>The paths of files delivered from outside, by file name.</summary>
    public Dictionary<string, string> Delivered { get; } = [];

    public HostSetup Host => new(this, this, this, this);

    public bool QueryStreamingAssets(string packageName, string fileName) =>
        File.Exists(Path.Combine(ContentManager.ShippedFolder(packageName), fileName));

    public bool QueryDeliveryFiles(string packageName, string fileName) => Delivered.ContainsKey(fileName);

    public DeliveredFile GetDeliveryFileInfo(string packageName, string fileName) => new(Delivered[fileName]);

    public string GetRemoteMainURL(string fileName) => Combine(serverUrl, fileName);

    /// <summary>
    /// Without a fallback, both addresses are the same.
    /// </summary>
    public string GetRemoteFallbackURL(string fileName) => Combine(FallbackUrl ?? serverUrl, fileName);

    public ulong LoadFromFileOffset(BundleFileInfo fileInfo) => 50;

    public byte[] LoadFromMemory(BundleFileInfo fileInfo) => throw new NotSupportedException();

    public Stream LoadFromStream(BundleFileInfo fileInfo) => new CodedStream(fileInfo);

    public int GetManagedReadBufferSize() => 4;

    /// <summary>
    /// An empty base address makes Uri throw, so an instance without a server suits only packages
    /// that never ask for a remote address.
    /// </summary>
    private static string Combine(string baseUrl, string fileName) => new Uri(new Uri(baseUrl), fileName).ToString();

    private sealed class CodedStream(BundleFileInfo file) : FileStream(file.FilePath, FileMode.Open, FileAccess.Read)
    {
        public override int Read(byte[] buffer, int offset, int count)
        {
            // Holds the reader to the buffer size of 4 given by GetManagedReadBufferSize.
            Assert.InRange(count, 1, 4);
            int read = base.Read(buffer, offset, count);
            // Decodes only the bytes just read; at the end of the file that is none.
            foreach (ref byte value in buffer.AsSpan(offset, read))
                value ^= BundleCoding.KeyOf(file.BundleName);
            return read;
        }
    }
}
