namespace Tresk.Content;

public sealed partial class ContentPackage
{
    // The assets of versions that were active earlier: the screen may still be showing them.
    private readonly List<PackageAssets> _retired = [];

    /// <summary>Whether the active version has an asset at this address, local or not.</summary>
    public bool Contains(string address) => Active.Manifest.Find(address) is not null;

    /// <summary>The addresses of the assets that carry a tag, in the manifest's order.</summary>
    public string[] AddressesTagged(string tag) =>
    [
        .. Active.Manifest.Bundles
            .Where(bundle => bundle.Tags.Contains(tag))
            .SelectMany(bundle => bundle.Assets, (_, asset) => asset.Address),
    ];

    /// <summary>The asset, or none when there is no such address or it is not a <typeparamref name="T"/>.</summary>
    /// <exception cref="ContentException">Its bundle is damaged or has not been downloaded.</exception>
    /// <exception cref="AssetException">Its file is malformed.</exception>
    public T? Load<T>(string address) where T : class => Active.Load<T>(address);

    /// <summary>Loads an asset, first fetching any bundle that it, or an asset it refers to, is missing.</summary>
    /// <remarks>An unknown address fails the load; an asset that is not a <typeparamref name="T"/> gives none.</remarks>
    public AssetHandle<T> LoadAsync<T>(string address) where T : class => new(Active, address);

    /// <summary>Destroys every asset loaded from this package, whoever still holds it.</summary>
    public void UnloadAllAssets()
    {
        foreach (var assets in _retired)
            assets.Unload();
        _retired.Clear();
        Active.Unload();
    }
}
