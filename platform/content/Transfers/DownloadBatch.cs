using System.Collections.Concurrent;

namespace Tresk.Content;

/// <summary>Downloads bundles into the cache on pool threads, so that the frame rate does not set the pace.</summary>
internal sealed class DownloadBatch
{
    private readonly ConcurrentQueue<(BundleEntry Bundle, RemoteFile File)> _waiting;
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
            .Select(bundle => (bundle, RemoteFile.Locate(remote, bundle.FileName))));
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

    /// <summary>Receives one file at a time, and starts the next while the disk is still taking the last.</summary>
    private async Task Work()
    {
        var previous = Task.CompletedTask;
        while (_failures.IsEmpty && _waiting.TryDequeue(out var next))
        {
            var received = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var current = FetchOrNoteFailure(next.Bundle, next.File, received.SetResult);
            await Task.WhenAny(received.Task, current);
            await previous;
            previous = current;
        }

        await previous;
    }

    private async Task FetchOrNoteFailure(BundleEntry bundle, RemoteFile file, Action onReceived)
    {
        try
        {
            await Fetch(bundle, file, onReceived);
            Interlocked.Increment(ref _finishedCount);
        }
        catch (Exception error)
        {
            _failures.Enqueue((file.Name, $"Bundle \"{bundle.Name}\": {error.Message}"));
        }
    }

    private async Task Fetch(BundleEntry bundle, RemoteFile file, Action onReceived)
    {
        long furthest = 0;
        await _cache.FillOnce(bundle, async () =>
        {
            for (int attempt = 0; ; attempt++)
            {
                try
                {
                    await Transfer(bundle, file.UrlFor(attempt), Reach, onReceived);
                    return;
                }
                catch (ContentException) when (attempt < _limits.Retries)
                {
                    // The next try starts the file over.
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

    private async Task Transfer(BundleEntry bundle, string url, Action<long> reach, Action onReceived)
    {
        using var pending = AtomicFile.Begin(_cache.PathOf(bundle));
        using var hash = Digest.Begin();
        long received = 0;
        await _client.Stream(bundle.FileName, url, bundle.Size, _limits.Timeout, piece =>
        {
            hash.AppendData(piece);
            pending.Stream.Write(piece);
            reach(received += piece.Length);
        });

        if (received < bundle.Size)
            throw new ContentException($"{bundle.FileName}: the server sent {received} of {bundle.Size} bytes");
        if (Digest.Finish(hash) != bundle.Sha256)
            throw new ContentException($"{bundle.FileName}: its SHA-256 is not the one in the manifest");

        onReceived();

        // On a thread of its own: pool threads that wait for the disk would be missed by the other transfers.
        await Task.Factory.StartNew(pending.Commit, TaskCreationOptions.LongRunning);
    }
}
