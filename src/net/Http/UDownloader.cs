using Tresk.Engine;
using Tresk.Net;

/// <summary>
/// Downloads one file at a time, resuming a partial one; its owner calls <see cref="Update"/> every frame.
/// </summary>
public class UDownloader
{
    /// <summary>Seconds between two samples of the speed.</summary>
    public const float SampleInterval = 0.5f;

    public readonly AsyncTask AsyncTask = new();

    private FileTransfer? _transfer;
    private long _startTime;
    private long _lastReceivedBytes;
    private long _lastUpdateTime;

    /// <summary>Raised with the address, the path and the seconds that the download took.</summary>
    public event Action<string, string, float>? OnDownloadCompleted;

    /// <summary>Raised with the address, the path and the error; what was received stays on disk for a resume.</summary>
    public event Action<string, string, Exception>? OnDownloadFailed;

    /// <summary>Raised every frame of a download with the address, the bytes so far, the total and the speed.</summary>
    public event Action<string, long, long, float>? OnDownloadProgress;

    /// <summary>Bytes per second in the last sample; 0 when idle.</summary>
    public float DownloadSpeed { get; private set; }

    public string? Url => AsyncTask.Url;

    // A timestamp rather than the time of day, which the user or a change of zone may move.
    private static long Now => Clock.Provider.GetTimestamp();

    /// <summary>A size in decimal units: "999B", "1.50KB", "2.50MB".</summary>
    public static string GetShownSize(float size) => size switch
    {
        > 1_000_000 => $"{size / 1_000_000:F2}MB",
        > 1_000 => $"{size / 1_000:F2}KB",
        _ => $"{size:F0}B",
    };

    /// <summary>Starts a download in place of any that is running, and returns at once.</summary>
    public void DownloadAsync(string url, string savePath, bool fromTheBeginning = false)
    {
        Release();
        (AsyncTask.Url, AsyncTask.SavePath, AsyncTask.Exception) = (url, savePath, null);
        AsyncTask.AsyncTaskState = AsyncTaskState.Prepare;
        _startTime = Now;
        try
        {
            _transfer = FileTransfer.Start(AsyncTask, fromTheBeginning);

            // The bytes that an earlier download left on disk took no time of this one.
            (_lastUpdateTime, _lastReceivedBytes) = (_startTime, AsyncTask.ReceivedBytes);
        }
        catch (Exception error)
        {
            AsyncTask.Exception = error;
            AsyncTask.AsyncTaskState = AsyncTaskState.Failed;
        }
    }

    /// <summary>Raises the events.</summary>
    public void Update()
    {
        switch (AsyncTask.AsyncTaskState)
        {
            case AsyncTaskState.Complete:
                Finish();
                OnDownloadCompleted?.Invoke(Url!, AsyncTask.SavePath!, (float)SecondsSince(_startTime));
                break;
            case AsyncTaskState.Failed:
                Finish();
                OnDownloadFailed?.Invoke(Url!, AsyncTask.SavePath!, AsyncTask.Exception!);
                break;
            case AsyncTaskState.DownLoading:
                SampleSpeed();
                OnDownloadProgress?.Invoke(Url!, AsyncTask.ReceivedBytes, AsyncTask.TotalBytes, DownloadSpeed);
                break;
        }
    }

    /// <summary>Stops a running transfer, without an event, and closes the file.</summary>
    public void Release()
    {
        _transfer?.Dispose();
        _transfer = null;
        AsyncTask.Release();
        DownloadSpeed = 0;
        if (AsyncTask.AsyncTaskState is AsyncTaskState.Prepare or AsyncTaskState.DownLoading)
            AsyncTask.AsyncTaskState = AsyncTaskState.None;
    }

    private void Finish()
    {
        Release();
        AsyncTask.AsyncTaskState = AsyncTaskState.None;
    }

    private static double SecondsSince(long timestamp) => Clock.Provider.GetElapsedTime(timestamp).TotalSeconds;

    private void SampleSpeed()
    {
        long now = Now;
        double seconds = Clock.Provider.GetElapsedTime(_lastUpdateTime, now).TotalSeconds;
        if (seconds <= SampleInterval)
            return;

        long received = AsyncTask.ReceivedBytes;
        long growth = received - _lastReceivedBytes;

        // Fewer bytes than before means that the file was started again: the count goes on from there.
        if (growth >= 0)
            DownloadSpeed = (float)(growth / seconds);
        (_lastUpdateTime, _lastReceivedBytes) = (now, received);
    }
}
