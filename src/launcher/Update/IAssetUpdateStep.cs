namespace Tresk;

/// <summary>
/// Every user-facing decision and progress report of the content update. Unless said otherwise, true goes on or retries
/// and false quits.
/// </summary>
public interface IAssetUpdateStep
{
    /// <summary>The package is usable; false stops the update without quitting.</summary>
    Task<bool> PackageInitSuccess();

    /// <summary>The state server is about to be asked.</summary>
    void CheckVersionState();

    /// <summary>The application must be upgraded; the store address is opened when this completes.</summary>
    Task VersionMandatoryUpdate(string? url);

    /// <summary>The application may be upgraded; true skips that, false opens the store address.</summary>
    Task<bool> VersionOptionalUpdate(string? url);

    Task<bool> ConnectGatewayFailed(Exception e);

    Task<bool> UpdatePackageVersionFailed(string error);

    /// <summary>This version's manifest is about to be fetched.</summary>
    void UpdatePackageManifest(string version);

    Task<bool> UpdatePackageManifestFailed(string error);

    Task<bool> AssetDownloadPrompt(long totalDownloadBytes);

    Task<bool> DownloadAssetFilesFailed(string error);

    /// <summary>The speed is in bytes per second.</summary>
    void DownloadProgress(long downloadBytes, long totalBytes, double downloadSpeed);

    /// <summary>The new version is now the active one.</summary>
    Task UpdatePackageManifestSuccess(string oldVersion, string newVersion);

    /// <summary>All of the package's assets are about to be unloaded.</summary>
    Task PreprocessClearPackage();

    Task PostprocessClearPackage();

    void AssetUpdateDone();
}
