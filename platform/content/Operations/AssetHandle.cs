namespace Tresk.Content;

/// <summary>The asynchronous load of one asset.</summary>
public sealed class AssetHandle<T> : ContentOperation where T : class
{
    private bool _released;

    internal AssetHandle(PackageAssets assets, string address) => Run(async () =>
    {
        var asset = await assets.LoadAsync<T>(address);
        Asset = _released ? null : asset;
    });

    /// <summary>
    /// The asset; none before the load has succeeded, after the release, and when it is not a <typeparamref name="T"/>.
    /// </summary>
    public T? Asset { get; private set; }

    /// <summary>Lets go of the asset, which itself lives on until its package unloads it.</summary>
    public void Release() => (_released, Asset) = (true, null);
}
