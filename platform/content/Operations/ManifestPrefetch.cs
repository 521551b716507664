namespace Tresk.Content;

/// <summary>The fetch of a version's manifest; once it has succeeded, it makes downloaders for that version.</summary>
public sealed class ManifestPrefetch : ContentOperation
{
    private readonly PackageStore _store;
    private Manifest? _manifest;

    internal ManifestPrefetch(PackageStore store, Func<Task<Manifest>> fetch)
    {
        _store = store;
        Run(async () => _manifest = await fetch());
    }

    private Manifest Manifest => _manifest ?? throw new InvalidOperationException("The manifest has not been fetched.");

    /// <summary>A downloader for every file of the version that is not local.</summary>
    /// <param name="parallel">How many files travel at once.</param>
    /// <param name="retries">How often a file is tried again after its first failure.</param>
    /// <param name="timeoutSeconds">How long a request may go without receiving anything.</param>
    public Downloader CreateDownloader(int parallel, int retries, int timeoutSeconds) =>
        new(_store, Manifest.Bundles, new(parallel, retries, TimeSpan.FromSeconds(timeoutSeconds)));

    /// <summary>
    /// A downloader for the missing files that carry one of the tags, and for those that their assets refer to.
    /// </summary>
    public Downloader CreateDownloader(string[] tags, int parallel, int retries, int timeoutSeconds) =>
        new(_store, Manifest.BundlesFor(tags), new(parallel, retries, TimeSpan.FromSeconds(timeoutSeconds)));
}
