using System.Collections.Concurrent;
using System.Globalization;

namespace Tresk.Content;

/// <summary>Downloads bundles into the cache on pool threads, so that the frame rate does not set the pace.</summary>
internal sealed class DownloadBatch
{
    private readonly ConcurrentQueue<(BundleEntry Bundle, RemoteFile File, long Kept)> _waiting;
    private readonly ConcurrentQueue<(string File, string Error)> _failures = new();
    private readonly ContentClient _client;
    private readonly BundleCache _cache;
    private readonly DownloadLimits _limits;
    private long _receivedBytes;
    private int _finishedCount;

    public DownloadBatch(
        IEnumerable<BundleEntry> bundles, IRemoteAddresses remote, ContentClient client, BundleCache cache,
            DownloadLimits limits)
    {
        (_client, _cache, _limits) = (client, cache, limits);

        // Largest first, so that no big file is left to travel alone at the end.
        _waiting = new(bundles
            .OrderByDescending(bundle => bundle.Size)
            .Select(bundle => (bundle, RemoteFile.Locate(remote, bundle.FileName), cache.KeptBytes(bundle))));
        _receivedBytes = _waiting.Sum(waiting => waiting.Kept);
        Completion = Task.Run(RunWorkers);
    }

    /// <summary>Fails with the error of the first file that failed for good.</summary>
    public Task Completion { get; }

    public long ReceivedBytes => Interlocked.Read(ref _receivedBytes);

    public int FinishedCount => Volatile.Read(ref _finishedCount);

    public IEnumerable<(string File, string Error)> Failures => _failures;

    private async Task RunWorkers()
    {
        int workers = Math.Max(1, Math.Min(_limits.Parallel, _waiting.Count));
        await Task.WhenAll(Enumerable.Range(0, workers).Select(_ => Task.Run(Work)));
        if (_failures.TryPeek(out var first))
            throw new ContentException(first.Error);
    }

    private async Task Work()
    {
        while (_failures.IsEmpty && _waiting.TryDequeue(out var next))
            await FetchOrNoteFailure(next.Bundle, next.File, next.Kept);
    }

    private async Task FetchOrNoteFailure(BundleEntry bundle, RemoteFile file, long kept)
    {
        try
        {
            await Fetch(bundle, file, kept);
            Interlocked.Increment(ref _finishedCount);
        }
        catch (Exception error)
        {
            _failures.Enqueue((file.Name, $"Bundle \"{bundle.Name}\": {error.Message}"));
        }
    }

    /// <param name="kept">What an earlier try left, which the figures count already.</param>
    private async Task Fetch(BundleEntry bundle, RemoteFile file, long kept)
    {
        long furthest = kept;
        await _cache.FillOnce(bundle, async () =>
        {
            for (int attempt = 0; ; attempt++)
            {
                try
                {
                    await Transfer(bundle, file.UrlFor(attempt), Reach);
                    return;
                }
                catch (ContentException error) when (attempt < _limits.Retries)
                {
                    // A brief outage of the server should not use up every try at once.
                    var time = DownloadLimits.PauseBefore(attempt + 1);
                    var pause = _client.Pause(time);
                    Log.Warning(string.Create(
                        CultureInfo.InvariantCulture, $"{error.Message}; trying again in {time.TotalSeconds:0.000} s"));
                    await pause;
                }
            }
        });
        Reach(bundle.Size);

        void Reach(long position)
        {
            Interlocked.Add(ref _receivedBytes, Math.Max(0, position - furthest));
            furthest = Math.Max(furthest, position);
        }
    }

    /// <summary>Continues what an earlier try left of the file, and puts the file in its place when it is whole.</summary>
    private async Task Transfer(BundleEntry bundle, string url, Action<long> reach)
    {
        using var partial = PartialBundle.Open(bundle, _cache.PathOf(bundle));
        bool resumed = partial.Length > 0;
        await Receive(bundle, url, partial, reach);
        string? fault = partial.Fault();

        // A wrong digest empties the file. The bytes kept from before may be what spoilt it: they cost no try.
        if (fault is not null && resumed && partial.Length == 0)
        {
            Log.Warning($"{fault}, after a resumed download; it is fetched again whole");
            await Receive(bundle, url, partial, reach);
            fault = partial.Fault();
        }

        if (fault is not null)
            throw new ContentException(fault);
        partial.Place();
    }

    private Task Receive(BundleEntry bundle, string url, PartialBundle partial, Action<long> reach)
    {
        reach(partial.Length);
        return _client.Stream(bundle.FileName, url, _limits.Timeout, new(partial.Length, bundle.Size, partial.Restart,
            piece =>
            {
                partial.Append(piece);
                reach(partial.Length);
            }));
    }
}
