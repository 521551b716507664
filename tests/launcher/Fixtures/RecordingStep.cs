/*
 * Stands in for the user interface of an update, so that a test can follow the update's course
 * without any page. Nearly every callback goes through `Note`, which records a short word and asks
 * `Answer` for the reply; only progress is kept apart.
 */
namespace Tresk.Launcher.Tests;

/// <summary>A step that takes down what it is asked, and answers true unless a test says otherwise.</summary>
internal sealed class RecordingStep : IAssetUpdateStep
{
    public List<string> Calls { get; } = [];

    public List<(long Bytes, double Speed)> Progress { get; } = [];

    public Func<string, bool> Answer { get; set; } = _ => true;

    /// <summary>
    /// Looks at the last entry only, so a call recorded after "done" makes this false again.
    /// </summary>
    public bool IsDone => Calls is [.., "done"];

    public Task<bool> PackageInitSuccess() => Note("started");

    public void CheckVersionState() => Note("state");

    public Task VersionMandatoryUpdate(string? url) => Note("mandatory");

    public Task<bool> VersionOptionalUpdate(string? url) => Note("optional");

    public Task<bool> ConnectGatewayFailed(Exception e) => Note("state failed");

    public Task<bool> UpdatePackageVersionFailed(string error) => Note("version failed");

    public void UpdatePackageManifest(string version) => Note("manifest " + version);

    public Task<bool> UpdatePackageManifestFailed(string error) => Note("manifest failed");

    public Task<bool> AssetDownloadPrompt(long totalDownloadBytes) => Note("prompt");

    public Task<bool> DownloadAssetFilesFailed(string error) => Note("download failed");

    public void DownloadProgress(long downloadBytes, long totalBytes, double downloadSpeed) =>
        Progress.Add((downloadBytes, downloadSpeed));

    public Task UpdatePackageManifestSuccess(string oldVersion, string newVersion) =>
        Note($"{oldVersion} to {newVersion}");

    public Task PreprocessClearPackage() => Note("clearing");

    public Task PostprocessClearPackage() => Note("cleared");

    public void AssetUpdateDone() => Note("done");

    private Task<bool> Note(string call)
    {
        // The call is recorded before `Answer` runs, and `Answer` runs even where the result is
        // dropped. A test can therefore use it to act at an exact moment, as with "clearing". The
        // task returned is already complete.
        Calls.Add(call);
        return Task.FromResult(Answer(call));
    }
}
