namespace Tresk.Content;

/// <summary>The assets of one version of a package.</summary>
internal sealed class PackageAssets(Manifest manifest, PackageStore store) : AssetSource
{
    private readonly HashSet<string> _opened = [];

    // Files that a pool thread has read for the load that is being decoded right now.
    private Dictionary<string, AssetFile>? _readAhead;

    public Manifest Manifest => manifest;

    public PackageStore Store => store;

    public async Task<T?> LoadAsync<T>(string address) where T : class
    {
        if (manifest.Find(address) is null)
            throw new ContentException($"Version {manifest.Version} of {manifest.Package} has no asset \"{address}\"");

        // A loop rather than a query: the query's code for these pairs is not precompiled, so the first load would wait
        // for it to be compiled.
        List<(BundleEntry Bundle, AssetEntry Asset)> needed = [];
        foreach (var found in manifest.WithReferences([address]))
        {
            if (!_opened.Contains(found.Asset.Address))
                needed.Add(found);
        }

        _readAhead = needed.Count > 0 ? await FetchAndRead(needed) : null;
        try
        {
            return Load<T>(address);
        }
        finally
        {
            _readAhead = null;
        }
    }

    public void Unload()
    {
        UnloadAll();
        _opened.Clear();
    }

    protected override AssetFile? Open(string name)
    {
        if (manifest.Find(name) is not var (bundle, asset))
            return null;

        var file = _readAhead?.GetValueOrDefault(name) ?? ReadNow(Locate(bundle, asset));
        _opened.Add(name);
        return file;
    }

    private AssetFile ReadNow(StoredAsset stored)
    {
        try
        {
            return stored.Read(store.Decoder);
        }
        catch (DamagedBundleException damage)
        {
            store.Distrust(stored.Bundle, stored.Path);
            throw new ContentException(damage.Message, damage);
        }
    }

    private async Task<Dictionary<string, AssetFile>> FetchAndRead(List<(BundleEntry Bundle, AssetEntry Asset)> needed)
    {
        HashSet<string> damagedPaths = [];
        while (true)
        {
            if (store.Missing(needed.Select(found => found.Bundle)) is { Length: > 0 } missing)
                await store.Download(missing, DownloadLimits.OnDemand).Completion;

            var stored = needed.ConvertAll(found => Locate(found.Bundle, found.Asset));
            try
            {
                return await Task.Run(() => ReadAll(stored));
            }
            catch (DamagedBundleException damage)
            {
                // A file that is still bad after it has been replaced will not get better.
                if (!damagedPaths.Add(damage.Stored.Path))
                    throw;

                Log.Warning(damage.Message);
                store.Distrust(damage.Stored.Bundle, damage.Stored.Path);
            }
        }
    }

    /// <summary>
    /// Reads the files one after the other, as the decoder may not be shared, and has other cores look up the types
    /// that each names as soon as it is read, so that the load on the main thread finds them ready.
    /// </summary>
    private Dictionary<string, AssetFile> ReadAll(List<StoredAsset> stored)
    {
        var files = new Dictionary<string, AssetFile>();
        foreach (var one in stored)
        {
            var file = files[one.Asset.Address] = one.Read(store.Decoder);
            _ = Task.Run(() => AssetSerializer.Prepare(file));
        }

        return files;
    }

    private StoredAsset Locate(BundleEntry bundle, AssetEntry asset) => store.Locate(bundle) is { } path
        ? new(bundle, asset, path)
        : throw new ContentException(
            $"\"{asset.Address}\" is in the bundle \"{bundle.Name}\", which is not on the device; "
            + "download it first, or load the asset asynchronously");
}
