/*
 * Starts the downloader handed over by FsmCreateDownloader and turns its byte counts into a speed
 * for the step. Success leads to FsmDownloadOver; failure leads back to FsmCreateDownloader if the
 * user agrees.
 */
using Tresk.Content;
using Tresk.Engine;

namespace Tresk;

/// <summary>Runs the downloader it is entered with, reporting progress and speed.</summary>
public class FsmDownloadFiles : AssetUpdateStateNode
{
    private long _lastDownloadBytes;
    private double _lastTime;
    private double _lastSpeed;

    private protected override async Task RunAsync(object? param)
    {
        var downloader = (Downloader)param!;
        // What earlier tries left is no part of this download's speed.
        (_lastDownloadBytes, _lastTime, _lastSpeed) = (downloader.DownloadedBytes, Clock.RealTime, 0);
        downloader.OnProgress = OnProgress;
        downloader.Begin();
        if (await SucceedsAsync(downloader))
        {
            GoTo<FsmDownloadOver>();
            return;
        }

        // FsmCreateDownloader casts its parameter to a manifest prefetch, so a retry must hand
        // back the one it kept.
        var prefetch = _machine.TryGetNode<FsmCreateDownloader>()!.Prefetch;
        await GoToOrQuitAsync<FsmCreateDownloader>(Step.DownloadAssetFilesFailed(downloader.Error), prefetch);
    }

    private void OnProgress(int totalCount, int downloadedCount, long totalBytes, long downloadedBytes)
    {
        double now = Clock.RealTime;
        if (now > _lastTime)
        {
            // Bytes gained over seconds passed: from 2,000,000 at 10.0 s to 3,000,000 at 10.5 s
            // gives 2,000,000 per second. A falling count yields 0.
            _lastSpeed = Math.Max(0, downloadedBytes - _lastDownloadBytes) / (now - _lastTime);
            (_lastDownloadBytes, _lastTime) = (downloadedBytes, now);
        }

        Step.DownloadProgress(downloadedBytes, totalBytes, _lastSpeed);
    }
}
