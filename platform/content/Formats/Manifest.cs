namespace Tresk.Content;

/// <summary>What one version of a package consists of.</summary>
public sealed class Manifest
{
    private readonly Dictionary<string, (BundleEntry Bundle, AssetEntry Asset)> _byAddress = [];

    /// <exception cref="ContentException">An address is used twice, or a reference leads nowhere.</exception>
    public Manifest(string package, string version, IReadOnlyList<BundleEntry> bundles)
    {
        Package = PackageFiles.CheckName(package, "package name");
        Version = PackageFiles.CheckName(version, "package version");
        Bundles = bundles;
        foreach (var bundle in bundles)
        {
            foreach (var asset in bundle.Assets)
            {
                if (!_byAddress.TryAdd(asset.Address, (bundle, asset)))
                    throw new ContentException($"the address \"{asset.Address}\" is used twice");
            }
        }

        foreach (var (_, asset) in _byAddress.Values)
        {
            if (asset.References.FirstOrDefault(address => !_byAddress.ContainsKey(address)) is { } unknown)
                throw new ContentException($"\"{asset.Address}\" refers to the unknown address \"{unknown}\"");
        }
    }

    public string Package { get; }

    public string Version { get; }

    public IReadOnlyList<BundleEntry> Bundles { get; }

    public string FileName => PackageFiles.ManifestFile(Package, Version);

    internal (BundleEntry Bundle, AssetEntry Asset)? Find(string address) =>
        _byAddress.TryGetValue(address, out var found) ? found : null;

    /// <summary>The assets at these addresses and all that they refer to, directly or not, each once.</summary>
    internal IEnumerable<(BundleEntry Bundle, AssetEntry Asset)> WithReferences(IEnumerable<string> addresses)
    {
        HashSet<string> seen = [];
        var waiting = new Queue<string>(addresses);
        while (waiting.TryDequeue(out string? address))
        {
            if (!seen.Add(address))
                continue;

            var found = _byAddress[address];
            yield return found;
            foreach (string reference in found.Asset.References)
                waiting.Enqueue(reference);
        }
    }

    /// <summary>The bundles that carry one of the tags, and those that their assets need.</summary>
    internal IEnumerable<BundleEntry> BundlesFor(IReadOnlyCollection<string> tags) =>
        BundlesFor((bundle, _) => bundle.Tags.Any(tags.Contains));

    /// <summary>The bundles that hold the wanted assets, and those that these assets need.</summary>
    internal IEnumerable<BundleEntry> BundlesFor(Func<BundleEntry, AssetEntry, bool> isWanted)
    {
        var wanted = Bundles.SelectMany(bundle => bundle.Assets.Where(asset => isWanted(bundle, asset)));
        return WithReferences(wanted.Select(asset => asset.Address))
            .Select(found => found.Bundle)
            .DistinctBy(bundle => bundle.FileName);
    }
}
