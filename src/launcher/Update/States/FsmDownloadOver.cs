/*
 * Switches the package to the chosen version once its files are there, then has the old version's
 * leftovers cleared. When that version is active already, switching and clearing are both skipped.
 */
using Tresk.Engine;

namespace Tresk;

/// <summary>Makes the chosen version the active one, for this run and the later ones.</summary>
public class FsmDownloadOver : AssetUpdateStateNode
{
    private protected override async Task RunAsync(object? param)
    {
        // The old version is read before the switch, because the step needs both to decide on a
        // restart.
        string local = Package.Version, chosen = ResourcePackageUtils.PackageVersion!;
        if (local == chosen)
        {
            GoTo<FsmAssetUpdateDone>();
            return;
        }

        Log.Message("更新清单文件之前的清单版本:" + local);
        var change = Package.SwitchVersion(chosen, TimeoutSeconds);
        if (!await SucceedsAsync(change))
        {
            await GoToOrQuitAsync<FsmUpdatePackageManifest>(Step.UpdatePackageManifestFailed(change.Error));
            return;
        }

        Log.Message("更新清单文件之后的清单版本:" + Package.Version);
        await Step.UpdatePackageManifestSuccess(local, chosen);
        GoTo<FsmClearPackageCache>();
    }
}
