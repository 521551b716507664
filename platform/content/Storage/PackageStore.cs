namespace Tresk.Content;

/// <summary>
/// Every place that has files of a package: the application, outside delivery, the cache and the server.
/// </summary>
/// <remarks>Main thread only; reading, hashing and downloading happen on pool threads.</remarks>
internal sealed partial class PackageStore(string package, PackageSetup setup, ContentClient client)
{
    private readonly HostSetup? _host = setup as HostSetup;
    private readonly string _shippedFolder = ContentManager.ShippedFolder(package);
    private readonly BundleCache _cache = new(ContentManager.CacheFolder(package));

    // Shipped and delivered files are not ours to replace; a damaged one is passed over for a download.
    private readonly HashSet<string> _damagedPaths = [];

    public IBundleDecoder Decoder => setup.Decoder;

    /// <summary>The path of a bundle's file, or none when it is not local.</summary>
    public string? Locate(BundleEntry bundle) =>
        Usable(DeliveredPath(bundle.FileName))
        ?? Usable(ShippedPath(bundle.FileName))
        ?? (_cache.Has(bundle) ? _cache.PathOf(bundle) : null);

    /// <summary>Those of the bundles that are not local, each file once.</summary>
    public BundleEntry[] Missing(IEnumerable<BundleEntry> bundles) =>
        [.. bundles.DistinctBy(bundle => bundle.FileName).Where(bundle => Locate(bundle) is null)];

    /// <summary>Takes note that a bundle's file did not hold what the manifest says.</summary>
    public void Distrust(BundleEntry bundle, string path)
    {
        if (path == _cache.PathOf(bundle))
            _cache.Distrust(bundle);
        else if (_host is not null)
            _damagedPaths.Add(path);
    }

    /// <summary>The bytes that earlier tries left of the bundles' downloads.</summary>
    public long KeptBytes(IEnumerable<BundleEntry> bundles) => bundles.Sum(_cache.KeptBytes);

    public DownloadBatch Download(BundleEntry[] bundles, DownloadLimits limits) =>
        new(bundles, RemoteFor($"the bundle \"{bundles[0].Name}\""), client, _cache, limits);

    public Task RemoveAllBut(Manifest manifest)
    {
        HashSet<string> keep =
            [SavedVersion.FileName, manifest.FileName, .. manifest.Bundles.Select(bundle => bundle.FileName)];
        return _host is null ? Task.CompletedTask : Task.Run(() => _cache.RemoveAllBut(keep));
    }

    private IRemoteAddresses RemoteFor(string what) =>
        _host?.Remote
            ?? throw new ContentException($"{package} is offline, and {what} is not shipped with the application");

    private string? Usable(string? path) => path is null || _damagedPaths.Contains(path) ? null : path;

    private string? DeliveredPath(string fileName) => _host?.Delivery.QueryDeliveryFiles(package, fileName) == true
        ? _host.Delivery.GetDeliveryFileInfo(package, fileName).FilePath
        : null;

    private string? ShippedPath(string fileName)
    {
        string path = Path.Combine(_shippedFolder, fileName);
        return _host?.Shipped.QueryStreamingAssets(package, fileName) ?? File.Exists(path) ? path : null;
    }
}
