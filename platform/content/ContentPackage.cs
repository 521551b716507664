namespace Tresk.Content;

/// <summary>
/// A versioned set of assets that ships with the application and is updated from a server. Main thread only.
/// </summary>
public sealed partial class ContentPackage
{
    private readonly ContentClient _client;
    private ContentOperation? _initialization;
    private PackageAssets? _active;

    internal ContentPackage(string name, ContentClient client) => (Name, _client) = (name, client);

    public string Name { get; }

    /// <summary>The mode that the package was initialised in.</summary>
    public PlayMode PlayMode { get; private set; }

    /// <summary>Whether the initialisation has succeeded, so that the package can be used.</summary>
    public bool IsReady => _active is not null;

    /// <summary>The version of the active manifest.</summary>
    public string Version => Active.Manifest.Version;

    private PackageAssets Active =>
        _active ?? throw new InvalidOperationException($"The package \"{Name}\" has not been initialised.");

    private PackageStore Store => Active.Store;

    /// <summary>Activates the saved version when it is whole and not outdated, and the shipped one otherwise.</summary>
    /// <remarks>Only an initialisation that failed may be repeated.</remarks>
    public ContentOperation Initialize(PackageSetup setup)
    {
        if (_initialization is { Status: not OperationStatus.Failed })
            throw new InvalidOperationException($"The package \"{Name}\" is initialised already.");

        PlayMode = setup is HostSetup ? PlayMode.Host : PlayMode.Offline;
        return _initialization = ContentOperation.Start(async () =>
        {
            var store = new PackageStore(Name, setup, _client);

            // Choosing reads the version files and the saved record and looks for the bundles that it names, which the
            // main thread need not wait for.
            _active = new PackageAssets(await Task.Run(store.ChooseStartManifest), store);
        });
    }

    /// <summary>Asks the server for its newest version; offline, that is the shipped one.</summary>
    /// <param name="bypassCaches">Adds the time to the address, so that no cache on the way answers.</param>
    /// <remarks>When the server has no version file, the error text contains "HTTP/1.1 404".</remarks>
    public VersionQuery QueryVersion(bool bypassCaches = true, int timeoutSeconds = 60) =>
        new(Store, bypassCaches, TimeSpan.FromSeconds(timeoutSeconds));

    /// <summary>Fetches and verifies the manifest of a version without making it active.</summary>
    public ManifestPrefetch PrefetchManifest(string version, int timeoutSeconds = 60) =>
        new(Store, () => ManifestOf(version, timeoutSeconds));

    /// <summary>
    /// Makes a version the active one and saves it for later starts; a failure leaves both as they were.
    /// </summary>
    /// <remarks>Assets that were loaded before stay alive until <see cref="UnloadAllAssets"/>.</remarks>
    public ContentOperation SwitchVersion(string version, int timeoutSeconds = 60) => ContentOperation.Start(async () =>
    {
        var manifest = await ManifestOf(version, timeoutSeconds);
        await Store.SaveVersion(manifest);
        if (manifest == Active.Manifest)
            return;

        _retired.Add(Active);
        _active = new PackageAssets(manifest, Store);
    });

    /// <summary>Deletes the cached files that the active manifest does not list.</summary>
    public ContentOperation RemoveUnusedFiles() => ContentOperation.Start(() => Store.RemoveAllBut(Active.Manifest));

    private async Task<Manifest> ManifestOf(string version, int timeoutSeconds) =>
        version == Version ? Active.Manifest : await Store.GetManifest(version, TimeSpan.FromSeconds(timeoutSeconds));
}
