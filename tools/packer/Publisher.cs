namespace Tresk.Packing;

/// <summary>Builds signed packages into folders.</summary>
/// <remarks>
/// Bundles are written first and the version file last, so a folder can be served while it is published to.
/// </remarks>
public sealed class Publisher(SigningKey key)
{
    /// <summary>Adds a version to a server's folder, beside the older ones, and makes it the newest.</summary>
    /// <exception cref="ContentException">
    /// The source is faulty, or the folder has this version with other content.
    /// </exception>
    public Manifest Publish(PackageSource source, string version, string folder)
    {
        var manifest = Describe(source, version);

        // Devices and caches on the way keep a version's manifest for good, so a version never changes its meaning.
        string path = Path.Combine(folder, manifest.FileName);
        if (File.Exists(path) && !IsIn(folder, manifest))
            throw new ContentException($"{path}: this version is published already, with other content or another key");

        Write(source, manifest, folder);
        return manifest;
    }

    /// <summary>Makes a version the only one of its package among an application's packaged files.</summary>
    public Manifest Ship(PackageSource source, string version, string packagedFolder)
    {
        var manifest = Describe(source, version);
        string folder = PackageFiles.ShippedFolder(packagedFolder, source.Name);
        Write(source, manifest, folder);

        HashSet<string> listed = [manifest.FileName, .. manifest.Bundles.Select(bundle => bundle.FileName)];
        foreach (string path in Directory.GetFiles(folder))
        {
            bool isOurs = Path.GetExtension(path) is PackageFiles.BundleEnding or PackageFiles.ManifestEnding;
            if (isOurs && !listed.Contains(Path.GetFileName(path)))
                File.Delete(path);
        }

        return manifest;
    }

    /// <summary>
    /// Whether the newest version in a folder was built from this very source and signed with this key.
    /// </summary>
    public bool IsUpToDate(PackageSource source, string folder) =>
        File.Exists(Path.Combine(folder, PackageFiles.VersionFile(source.Name)))
        && IsIn(folder, Describe(source, VersionFile.Load(folder, source.Name)));

    /// <summary>Reads the whole source without writing, so that a fault in it leaves the target untouched.</summary>
    private static Manifest Describe(PackageSource source, string version)
    {
        var addresses = source.Addresses();
        return new(source.Name, version,
            [.. source.Bundles.Select(bundle => BundleWriter.Write(bundle, addresses, Stream.Null))]);
    }

    private static void WriteBundle(
        BundleSource source, BundleEntry entry, IReadOnlySet<string> addresses, string folder)
    {
        string path = Path.Combine(folder, entry.FileName);
        if (File.Exists(path) && Digest.OfFile(path) == entry.Sha256)
            return;

        AtomicFile.Write(path, file =>
        {
            if (BundleWriter.Write(source, addresses, file).Sha256 != entry.Sha256)
            {
                throw new ContentException(
                    $"The files of the bundle \"{source.Name}\" changed while they were being packed");
            }
        });
    }

    private void Write(PackageSource source, Manifest manifest, string folder)
    {
        var addresses = source.Addresses();
        foreach (var (bundle, entry) in source.Bundles.Zip(manifest.Bundles))
            WriteBundle(bundle, entry, addresses, folder);

        // No two signatures are alike, so a manifest that is right already is left as it is.
        if (!IsIn(folder, manifest))
            AtomicFile.Write(Path.Combine(folder, manifest.FileName), key.Sign(ManifestJson.Write(manifest)));
        VersionFile.Save(folder, manifest.Package, manifest.Version);
    }

    private bool IsIn(string folder, Manifest manifest)
    {
        try
        {
            var present = ManifestFile.Load(folder, manifest.Package, manifest.Version, key.PublicKey);
            return ManifestJson.Write(present).AsSpan().SequenceEqual(ManifestJson.Write(manifest));
        }
        catch (Exception error) when (error.IsBadFile())
        {
            return false;
        }
    }
}
