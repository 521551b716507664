using Tresk.Content;
using Tresk.Engine;

namespace Tresk;

/// <summary>Finds out what is missing of the manifest it is entered with, and asks whether to download it.</summary>
public class FsmCreateDownloader : AssetUpdateStateNode
{
    public static int DownloadingMaxNum = 10;

    /// <summary>Further tries of a file whose download failed.</summary>
    public static int FailedTryAgain = 3;

    /// <summary>The tags whose files are downloaded before the game starts; without any, all files are.</summary>
    public static string[]? DownloadTags = ["mainAsset"];

    /// <summary>What the state was last entered with, for coming back after a failed download.</summary>
    internal ManifestPrefetch? Prefetch { get; private set; }

    private protected override async Task RunAsync(object? param)
    {
        Prefetch = (ManifestPrefetch)param!;
        var downloader = DownloadTags is { Length: > 0 }
            ? Prefetch.CreateDownloader(DownloadTags, DownloadingMaxNum, FailedTryAgain, TimeoutSeconds)
            : Prefetch.CreateDownloader(DownloadingMaxNum, FailedTryAgain, TimeoutSeconds);
        if (downloader.TotalCount == 0)
        {
            Log.Message("没有需要更新的文件,直接进入下载完成状态!");
            GoTo<FsmDownloadOver>();
            return;
        }

        Log.Message(string.Format("发现{0}个文件需要下载!", downloader.TotalCount));
        AssetUpdateStep.DownloadsThisLaunch = true;
        await GoToOrQuitAsync<FsmDownloadFiles>(Step.AssetDownloadPrompt(downloader.TotalBytes), downloader);
    }
}
