namespace Tresk.Content;

internal sealed partial class PackageStore
{
    private readonly string _publicKey = Deployment.Current.ContentPublicKey;
    private string _shippedVersion = "";

    /// <summary>The saved version's manifest when that version can be used, and the shipped one otherwise.</summary>
    public async Task<Manifest> ChooseStartManifest()
    {
        if (File.Exists(Path.Combine(_shippedFolder, PackageFiles.VersionFile(package))))
            _shippedVersion = VersionFile.Load(_shippedFolder, package);

        if (_host is not null && await TrySavedManifest() is { } saved)
            return saved;
        return _shippedVersion.Length > 0
            ? await LoadManifest(_shippedFolder, _shippedVersion)
            : throw new ContentException($"{PackageFiles.VersionFile(package)} is missing from {_shippedFolder}");
    }

    public async Task<string> GetNewestVersion(bool bypassCaches, TimeSpan timeout)
    {
        if (_host is null)
            return _shippedVersion;

        var file = RemoteFile.Locate(_host.Remote, PackageFiles.VersionFile(package));
        if (bypassCaches)
            file = file.WithQuery($"t={Clock.UtcNow.UtcTicks}");
        return VersionFile.Parse(await client.Read(file, VersionFile.MaxSize, timeout), package);
    }

    /// <summary>
    /// A version's verified manifest from the nearest place that has it; afterwards its local bundles are known.
    /// </summary>
    public async Task<Manifest> GetManifest(string version, TimeSpan timeout)
    {
        string fileName = PackageFiles.ManifestFile(package, version);
        if (version == _shippedVersion)
            return await LoadManifest(_shippedFolder, version);

        var remote = RemoteFor($"version {version}");
        if (await TryCachedManifest(version) is { } cached)
            return cached;

        byte[] file = await client.Read(RemoteFile.Locate(remote, fileName), ManifestFile.MaxSize, timeout);
        return await Task.Run(() =>
        {
            var manifest = ManifestFile.Verify(file, package, version, _publicKey);
            AtomicFile.Write(Path.Combine(_cache.Folder, fileName), file);
            return Surveyed(manifest);
        });
    }

    /// <summary>Makes a version the one that later starts use.</summary>
    public Task SaveVersion(Manifest manifest)
    {
        if (_host is null)
            return Task.CompletedTask;

        var local = manifest.Bundles.Where(bundle => Locate(bundle) is not null).ToList();
        var saved = new SavedVersion(manifest.Version, _shippedVersion, [.. local.Select(bundle => bundle.FileName)]);
        return Task.Run(() =>
        {
            // The bundles were written without a flush each; the record may name them only once they are on the disk.
            _cache.MakeDurable(local);
            saved.Save(_cache.Folder);
        });
    }

    private async Task<Manifest?> TrySavedManifest()
    {
        try
        {
            var saved = SavedVersion.Load(_cache.Folder);
            if (saved is null || (_shippedVersion.Length > 0 && saved.YieldsTo(_shippedVersion)))
                return null;

            var manifest = await LoadManifest(_cache.Folder, saved.Version);
            var expected = saved.Files.ToHashSet();
            return Missing(manifest.Bundles.Where(bundle => expected.Contains(bundle.FileName))) is [var lost, ..]
                ? throw new ContentException($"the bundle \"{lost.Name}\" is missing or damaged")
                : manifest;
        }
        catch (Exception error) when (error.IsBadFile())
        {
            Log.Warning($"The saved version of {package} cannot be used, so the shipped one starts: {error.Message}");
            return null;
        }
    }

    private async Task<Manifest?> TryCachedManifest(string version)
    {
        if (!File.Exists(Path.Combine(_cache.Folder, PackageFiles.ManifestFile(package, version))))
            return null;

        try
        {
            return await LoadManifest(_cache.Folder, version);
        }
        catch (Exception error) when (error.IsBadFile())
        {
            Log.Warning($"A cached manifest cannot be used and is fetched again: {error.Message}");
            return null;
        }
    }

    private Task<Manifest> LoadManifest(string folder, string version) =>
        Task.Run(() => Surveyed(ManifestFile.Load(folder, package, version, _publicKey)));

    private Manifest Surveyed(Manifest manifest)
    {
        if (_host is null)
            return manifest;

        var vital = manifest.BundlesFor(_host.IsNeededToStart).Select(bundle => bundle.FileName);
        _cache.Survey(manifest.Bundles, alwaysHashed: [.. vital]);
        return manifest;
    }
}
