/*
 * Answers the update states' questions with confirm pages and draws their progress on one loading
 * page. The states call these overrides and await the returned tasks, so the update stands still
 * until a button completes the task. Questions that need a decision go through Ask, while notices
 * and retries go through Tell, which can only answer true. The loading page is cached in a field
 * that PreprocessClearPackage invalidates and PostprocessClearPackage fills again, so those two
 * must run as a pair, in that order.
 */
using Builtin.UI;
using Tresk.Engine;

namespace Tresk;

/// <summary>
/// The launcher's step: it asks on the confirm page, reports on the loading page and finally hands over to the game's
/// code.
/// </summary>
public partial class AssetUpdateStep : DefaultAssetUpdateStep
{
    private const string LoadingPageName = "BuiltinLoadingPage";

    private BuiltinLoadingPage? _loadingPage;
    /// <summary>
    /// Tip and progress outlive the page here while the package is cleared: PreprocessClearPackage
    /// writes them and PostprocessClearPackage reads them back.
    /// </summary>
    private string? _loadingTip;
    private float _loadingProgress;

    /// <summary>
    /// Searches the scene only when the cached page is missing or destroyed, and throws when none
    /// is found, so each method that touches the bar needs a loading page on show.
    /// </summary>
    public BuiltinLoadingPage LoadingPage => _loadingPage.IsAlive()
        ? _loadingPage
        : _loadingPage = Scene.Find<BuiltinLoadingPage>()
            ?? throw new InvalidOperationException("The loading page is not shown.");

    public override void CheckVersionState() => LoadingPage.ResumeLoadProgress("UpdateAssets");

    public override Task VersionMandatoryUpdate(string? url)
    {
        StopBar();
        return Tell("VersionUpgradeTitle", "VersionUpgradeMsg", "Ok");
    }

    /// <summary>
    /// The answer is turned round: "Ok" makes Ask return true, but the caller reads false as "open
    /// the store address". "Cancel" sets the bar going again and lets the update continue.
    /// </summary>
    public override async Task<bool> VersionOptionalUpdate(string? url)
    {
        StopBar();
        if (await Ask("VersionUpgradeTitle", "VersionUpgradeMsg", "Ok"))
            return false;

        RestartBar();
        return true;
    }

    public override Task<bool> ConnectGatewayFailed(Exception e) =>
        OfferRetry(LanguageManager.GetValue("ConnectFailed") + "\n" + e.Message);

    public override Task<bool> UpdatePackageVersionFailed(string error) => OfferRetry("UpdateFileListFailedTip");

    public override void UpdatePackageManifest(string version) => LoadingPage.ResumeLoadProgress("UpdateAssets");

    public override Task<bool> UpdatePackageManifestFailed(string error) => OfferRetry("UpdateFileListFailedTip");

    public override Task<bool> AssetDownloadPrompt(long totalDownloadBytes)
    {
        StopBar();
        // Below the limit for the current network the download starts unasked, with the bar
        // already stopped; DownloadProgress then moves it.
        if (!NeedsPrompt(totalDownloadBytes))
            return Task.FromResult(true);

        string message = LanguageManager.GetValue(
            OnCarrierData ? "AssetUpdateMsg_CellularData" : "AssetUpdateMsg", GetShownSize(totalDownloadBytes));
        return Ask("AssetUpdateTitle", message, "Update");
    }

    /// <summary>
    /// True re-enters FsmCreateDownloader, which counts the missing files afresh and may ask
    /// AssetDownloadPrompt again.
    /// </summary>
    public override Task<bool> DownloadAssetFilesFailed(string error) => Tell("Tip", "DownloadFileErrorNotice", "Retry");

    public override void DownloadProgress(long downloadBytes, long totalBytes, double downloadSpeed)
    {
        string speed = GetShownSize((float)downloadSpeed) + "/s";
        // The cast comes before the division, which would otherwise be whole-numbered: 3 of 12
        // bytes gives 0.25, not 0. An empty total counts as complete.
        LoadingPage.SetDownloadProgress(
            totalBytes > 0 ? (float)downloadBytes / totalBytes : 1,
            LanguageManager.GetValue("DownloadAssets", GetShownSize(downloadBytes), GetShownSize(totalBytes), speed));
    }

    /// <summary>Closes the loading page, whose pictures are about to be unloaded.</summary>
    public override Task PreprocessClearPackage()
    {
        (_loadingTip, _loadingProgress) = (LoadingPage.LoadingTip, LoadingPage.LoadingProgress);
        LoadingPage.Owner.Destroy();
        BuiltinPageMgr.Clear();
        return Task.CompletedTask;
    }

    /// <summary>Shows the new version's loading page where the old one left off.</summary>
    public override Task PostprocessClearPackage()
    {
        LanguageManager.Inst!.LoadLanguage();
        // The language is loaded before this, and the new page must exist before the two calls
        // below, which reach it through LoadingPage.
        ShowLoadingPage();
        LoadingPage.ResumeLoadProgress(_loadingProgress, null);
        LoadingPage.SetLoadingTip(_loadingTip);
        return Task.CompletedTask;
    }

    private static Task<bool> Tell(string title, string message, string button)
    {
        var answer = new TaskCompletionSource<bool>();
        BuiltinConfirmPage.Show(
            title, message, null, button, () => answer.TrySetResult(true), closeVisible: false, cancelable: false);
        return answer.Task;
    }

    /// <summary>True for the right button, false for "Cancel".</summary>
    private static Task<bool> Ask(string title, string message, string button)
    {
        var answer = new TaskCompletionSource<bool>();
        BuiltinConfirmPage.Show(
            title, message, null, "Cancel", () => answer.TrySetResult(false), button, () => answer.TrySetResult(true),
            closeVisible: false, cancelable: false);
        return answer.Task;
    }

    /// <summary>
    /// Never answers false, so a failure reported through here leads to another try and not to
    /// quitting; the bar restarts from 0 once the button is pressed.
    /// </summary>
    private async Task<bool> OfferRetry(string message)
    {
        StopBar();
        await Tell("Tip", message, "Retry");
        LoadingPage.ResumeLoadProgress(0, null);
        return true;
    }

    private void ShowLoadingPage() => _loadingPage = BuiltinPageMgr.ShowBasePage(LoadingPageName) as BuiltinLoadingPage
        ?? throw new InvalidDataException($"The package has no loading page \"ui_prefab_{LoadingPageName}\".");

    private void StopBar() => LoadingPage.StopLoadProgress();

    private void RestartBar() => LoadingPage.ResumeLoadProgress(null);
}
