using Tresk.Engine;

namespace Tresk;

/// <summary>Asks the update's questions through native alerts with fixed texts, and shows no progress.</summary>
public class DefaultAssetUpdateStep : IAssetUpdateStep
{
    private const string Notice = "提示";
    private const string ContentUpdate = "资源更新";
    private const string NewVersion = "有新版本下载!";
    private const string Close = "关闭";
    private const string Retry = "重试";

    /// <summary>Whether the device is on mobile data.</summary>
    private protected static bool OnCarrierData => Application.Network == NetworkReach.CarrierData;

    public virtual Task<bool> PackageInitSuccess() => Task.FromResult(true);

    public virtual void CheckVersionState()
    {
    }

    public virtual Task VersionMandatoryUpdate(string? url) => Tell(NewVersion, "更新");

    public virtual Task<bool> VersionOptionalUpdate(string? url) => Ask(Notice, NewVersion, no: "更新", yes: "忽略");

    public virtual Task<bool> ConnectGatewayFailed(Exception e) =>
        Ask(Notice, "无法连接到网关服务器,获取网关信息失败 " + e.Message, Close, Retry);

    public virtual Task<bool> UpdatePackageVersionFailed(string error) => Tell("更新资源版本失败,请重试! ", Retry);

    public virtual void UpdatePackageManifest(string version)
    {
    }

    public virtual Task<bool> UpdatePackageManifestFailed(string error) => Tell("更新资源清单失败,请重试!", Retry);

    public virtual Task<bool> AssetDownloadPrompt(long totalDownloadBytes)
    {
        string pattern = OnCarrierData
            ? "本次更新资源大小：{0}，您目前使用的是移动网络，请关注您的数据流量。"
            : "本次更新资源大小：{0}，您目前连接的是WiFi，可放心更新游戏资源";
        return NeedsPrompt(totalDownloadBytes)
            ? Ask(ContentUpdate, string.Format(pattern, GetShownSize(totalDownloadBytes)), Close, "下载")
            : Task.FromResult(true);
    }

    public virtual Task<bool> DownloadAssetFilesFailed(string error) => Ask(ContentUpdate, "文件下载出现错误,请重试", Close, Retry);

    public virtual void DownloadProgress(long downloadBytes, long totalBytes, double downloadSpeed)
    {
    }

    /// <summary>Shows the restart notice when the new version calls for one; the update goes on behind it.</summary>
    public virtual async Task UpdatePackageManifestSuccess(string oldVersion, string newVersion)
    {
        if (await CheckRestartGame(oldVersion, newVersion))
            NativeAlert.Show(Notice, "游戏需要重启", "确定", Application.Quit);
    }

    public virtual Task PreprocessClearPackage() => Task.CompletedTask;

    public virtual Task PostprocessClearPackage() => Task.CompletedTask;

    public virtual void AssetUpdateDone()
    {
    }

    protected static string GetShownSize(double size) => ResourcePackageUtils.ShownSize(size);

    /// <summary>The package's asset, or none when it is absent or not a <typeparamref name="T"/>.</summary>
    protected static T? LoadAsset<T>(string key) where T : class => Builtin.BuiltinLoader.LoadAsset<T>(key);

    /// <summary>
    /// The package's asset, fetched first if need be; none when it is not a <typeparamref name="T"/>. A failed load is
    /// raised.
    /// </summary>
    protected static async Task<T?> LoadAssetAsync<T>(string key) where T : class
    {
        var handle = ResourcePackageUtils.RequiredPackage.LoadAsync<T>(key);
        await handle;
        var asset = handle.Asset;
        handle.Release();
        return asset;
    }

    protected static async Task<bool> CheckRestartGame(string oldVersion, string newVersion) =>
        ResourcePackageUtils.RequiredPackage.Contains("RestartVersionData")
        && (await RequireAsync<RestartVersionData>("RestartVersionData")).NeedRestart(oldVersion, newVersion);

    private protected static async Task<T> RequireAsync<T>(string key) where T : class =>
        await LoadAssetAsync<T>(key)
            ?? throw new InvalidDataException($"The package's \"{key}\" is not a {typeof(T).Name}.");

    /// <summary>A small download needs no consent, provided that the kind of network is known.</summary>
    private protected static bool NeedsPrompt(long bytes) => Application.Network switch
    {
        NetworkReach.CarrierData => bytes >= Preferences.GetInt("AssetUpdatePromptLimitForMobile", 5 << 20),
        NetworkReach.LocalArea => bytes >= Preferences.GetInt("AssetUpdatePromptLimitForWifi", 10 << 20),
        _ => true,
    };

    private static Task<bool> Tell(string message, string button)
    {
        var answer = new TaskCompletionSource<bool>();
        NativeAlert.Show(Notice, message, button, () => answer.TrySetResult(true));
        return answer.Task;
    }

    private static Task<bool> Ask(string title, string message, string no, string yes)
    {
        var answer = new TaskCompletionSource<bool>();
        NativeAlert.Show(title, message, no, () => answer.TrySetResult(false), yes, () => answer.TrySetResult(true));
        return answer.Task;
    }
}
