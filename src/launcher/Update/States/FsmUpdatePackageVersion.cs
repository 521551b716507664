/*
 * Settles ResourcePackageUtils.PackageVersion, which the manifest and switching states read as
 * non-null. Each path to FsmUpdatePackageManifest therefore leaves it set; a failed query instead
 * asks the step and may run this state again.
 */
using Tresk.Content;
using Tresk.Engine;

namespace Tresk;

/// <summary>
/// Chooses the package version: the state server's, or else the content server's unless that is older than the local
/// one.
/// </summary>
public class FsmUpdatePackageVersion : AssetUpdateStateNode
{
    private const string NoVersionFile = "HTTP/1.1 404";

    private protected override async Task RunAsync(object? param)
    {
        if (!string.IsNullOrEmpty(ResourcePackageUtils.PackageVersion))
        {
            GoTo<FsmUpdatePackageManifest>();
            return;
        }

        var query = Package.QueryVersion(bypassCaches: true, TimeoutSeconds);
        if (await SucceedsAsync(query, expectedError: NoVersionFile))
        {
            ResourcePackageUtils.PackageVersion = Choose(query.Version, Package.Version);
            Log.Message("最新资源版本:" + ResourcePackageUtils.PackageVersion);
            GoTo<FsmUpdatePackageManifest>();
        }
        else if (query.Error.Contains(NoVersionFile))
        {
            // A server without a version file is no failure: the local version becomes the chosen
            // one, so FsmDownloadOver will find nothing to switch.
            ResourcePackageUtils.PackageVersion = Package.Version;
            Log.Warning("未找到远端资源版本,直接使用当前资源版本:" + Package.Version);
            GoTo<FsmUpdatePackageManifest>();
        }
        else
        {
            await GoToOrQuitAsync<FsmUpdatePackageVersion>(Step.UpdatePackageVersionFailed(query.Error));
        }
    }

    private static string Choose(string online, string local)
    {
        Log.Message("onlinePackageVersion:" + online + ",localPackageVersion:" + local);
        if (online == local)
            return online;

        // Without two readable build times there is no order to compare, so the server's version
        // wins.
        if (DatedVersion.MomentOf(online) is not { } onlineBuilt || DatedVersion.MomentOf(local) is not { } localBuilt)
        {
            Log.Error("版本格式不正确 onlinePackageVersion:" + online + ",localPackageVersion:" + local);
            return online;
        }

        if (onlineBuilt > localBuilt)
        {
            Log.Warning("远端资源版本构建时间晚于本地资源版本构建时间,更新,使用远端资源版本:" + online);
            return online;
        }

        // Also reached when both build times are equal but the texts differ: only a strictly later
        // online build replaces the local one.
        Log.Warning("远端资源版本构建时间早于本地资源版本构建时间,不更新,使用本地资源版本:" + local);
        return local;
    }
}
