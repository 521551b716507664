/*
 * Prefetches the manifest that FsmCreateDownloader compares against, leaving the active version
 * alone until FsmDownloadOver switches it. A failed switch there also comes back here.
 */
namespace Tresk;

/// <summary>Fetches the chosen version's manifest without making it active.</summary>
public class FsmUpdatePackageManifest : AssetUpdateStateNode
{
    private protected override async Task RunAsync(object? param)
    {
        string version = ResourcePackageUtils.PackageVersion!;
        Step.UpdatePackageManifest(version);
        var prefetch = Package.PrefetchManifest(version, TimeoutSeconds);
        if (await SucceedsAsync(prefetch))
            GoTo<FsmCreateDownloader>(prefetch);
        else
            await GoToOrQuitAsync<FsmUpdatePackageManifest>(Step.UpdatePackageManifestFailed(prefetch.Error));
    }
}
