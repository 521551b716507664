namespace Tresk.Content;

/// <summary>The services that a package is initialised with.</summary>
public abstract record PackageSetup
{
    private protected PackageSetup(IBundleDecoder decoder) => Decoder = decoder;

    public IBundleDecoder Decoder { get; }
}

/// <summary>Runs a package on its shipped files alone.</summary>
public sealed record OfflineSetup(IBundleDecoder Decoder) : PackageSetup(Decoder);

/// <summary>Runs a package on its shipped files, the cache and the content server.</summary>
public sealed record HostSetup(
    IShippedFileQuery Shipped, IDeliveryQuery Delivery, IRemoteAddresses Remote, IBundleDecoder Decoder)
    : PackageSetup(Decoder)
{
    /// <summary>
    /// Picks the assets that the application loads before it can update, when it could not yet replace a damaged file.
    /// Their cached bundles, and those they refer to, are hashed at every start whatever their size. Any thread may ask.
    /// </summary>
    public Func<BundleEntry, AssetEntry, bool> IsNeededToStart { get; init; } = (_, _) => false;
}
