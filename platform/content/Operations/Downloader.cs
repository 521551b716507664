namespace Tresk.Content;

/// <summary>The download of the files that were missing when it was made; it waits for <see cref="Begin"/>.</summary>
/// <remarks>When a file fails for good, those under way are finished and kept, and no further one is started.</remarks>
public sealed class Downloader : ContentOperation
{
    private readonly PackageStore _store;
    private readonly BundleEntry[] _missing;
    private readonly DownloadLimits _limits;

    internal Downloader(PackageStore store, IEnumerable<BundleEntry> wanted, DownloadLimits limits)
    {
        (_store, _limits) = (store, limits);
        _missing = store.Missing(wanted);
        TotalBytes = _missing.Sum(bundle => bundle.Size);
        DownloadedBytes = store.KeptBytes(_missing);
    }

    public int TotalCount => _missing.Length;

    public long TotalBytes { get; }

    public int DownloadedCount { get; private set; }

    /// <summary>What has come so far, beginning with what earlier tries left.</summary>
    public long DownloadedBytes { get; private set; }

    /// <summary>Called on the main thread, in each frame in which the download has advanced.</summary>
    public DownloadProgress? OnProgress { get; set; }

    /// <summary>Called on the main thread with the name and the error text of each file whose last try failed.</summary>
    public Action<string, string>? OnFileError { get; set; }

    /// <summary>Starts the download; a second call changes nothing.</summary>
    public void Begin()
    {
        if (Status == OperationStatus.Idle)
            Run(Download);
    }

    private async Task Download()
    {
        if (_missing.Length == 0)
            return;

        var batch = _store.Download(_missing, _limits);
        bool ended;
        do
        {
            await MainThread.NextFrame();

            // Read before the figures, so that the last report has the final ones.
            ended = batch.Completion.IsCompleted;
            Report(batch.FinishedCount, batch.ReceivedBytes);
        }
        while (!ended);

        foreach (var (file, error) in batch.Failures)
            Guard.Run(() => OnFileError?.Invoke(file, error));
        await batch.Completion;
    }

    private void Report(int count, long bytes)
    {
        if (count == DownloadedCount && bytes == DownloadedBytes)
            return;

        (DownloadedCount, DownloadedBytes) = (count, bytes);
        Guard.Run(this, static self =>
            self.OnProgress?.Invoke(self.TotalCount, self.DownloadedCount, self.TotalBytes, self.DownloadedBytes));
    }
}
