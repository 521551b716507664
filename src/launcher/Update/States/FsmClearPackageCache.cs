namespace Tresk;

/// <summary>
/// Unloads the old version's assets and removes its files; files that cannot be removed only cost room.
/// </summary>
public class FsmClearPackageCache : AssetUpdateStateNode
{
    private protected override async Task RunAsync(object? param)
    {
        await Step.PreprocessClearPackage();
        Package.UnloadAllAssets();
        await SucceedsAsync(Package.RemoveUnusedFiles());
        await Step.PostprocessClearPackage();
        GoTo<FsmAssetUpdateDone>();
    }
}
