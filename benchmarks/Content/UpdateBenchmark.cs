/*
 * Compares the package manager's speed in fetching a 500 MB update with a plain parallel download
 * of the same files from the same server, then runs the resume benchmark. Throughput wraps either
 * contender: it makes the cache folder, times the download, checks the file sizes and deletes the
 * folder, so the next round starts empty. Both contenders leave their files in that folder under
 * the bundles' file names, which is why one check through PathOf serves both.
 */
using System.Buffers;
using System.Security.Cryptography;
using Tresk.Content;

namespace Tresk.Benchmarks;

/// <summary>Downloads a large update into an empty cache, beside the least that any verified download must do.</summary>
internal sealed class UpdateBenchmark
{
    private const string Work = "update of 200 bundles, 500 MB";
    private const string Package = "Large";
    private const int AtOnce = 10;

    private readonly TestApp _app;
    private readonly LargeUpdate _update;
    private readonly ContentPackage _package;
    /// <summary>
    /// The largest growth in bytes over all rounds, warm-ups included, since nothing resets it
    /// between them.
    /// </summary>
    private long _mostGrowth;

    private UpdateBenchmark(TestApp app, LargeUpdate update)
    {
        (_app, _update, _package) = (app, update, Packages.Start(app, update));
    }

    private static string Cache => ContentManager.CacheFolder(Package);

    public static void Run()
    {
        Launch.Run(app =>
        {
            using var update = new LargeUpdate(Package, LargeUpdate.FiveHundredMegabytes);
            var benchmark = new UpdateBenchmark(app, update);
            double[][] rates = Rounds.Run(warmUps: 2, rounds: 11,
                () => benchmark.Throughput(benchmark.UpdatePackage),
                () => benchmark.Throughput(benchmark.DownloadPlainly));
            const string peer = "`HttpClient` to disk with SHA-256, 10 at a time, one sync at the end";
            // The figures are speeds, so a higher ratio is better: 450 MB/s beside 500 MB/s gives
            // 0.9 and just meets the goal.
            Table.Compare(Work, new(rates[0], "MB/s"), peer, new(rates[1], "MB/s"), Goal.AtLeast(0.9));
            Table.Amount($"{Work}: memory growth", benchmark._mostGrowth / 1e6, "MB", Goal.Under(64, "MB"));
        });
        ResumeBenchmark.Run();
    }

    private double Throughput(Action download)
    {
        // Gives back the memory that earlier rounds took, so that this one's growth shows.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // DownloadPlainly opens its files straight in this folder, and creating a file does not
        // create its folder.
        Directory.CreateDirectory(Cache);
        var time = Rounds.Time(download);

        // Runs after the clock has stopped. A missing file ends the run too, because Length throws
        // for it.
        bool complete = _update.Manifest.Bundles.All(bundle => new FileInfo(PathOf(bundle)).Length == bundle.Size);
        Rounds.Check(complete, "A bundle is incomplete.");
        Directory.Delete(Cache, recursive: true);
        return _update.Megabytes / time.TotalSeconds;
    }

    /// <summary>Downloads and switches, which puts the bundles on the disk. The growth includes the server's.</summary>
    private void UpdatePackage()
    {
        long memoryBefore = Environment.WorkingSet;
        var downloader = Packages.Download(_app, _package, LargeUpdate.Version, AtOnce, retries: 0);
        // The working set is sampled once a frame, so a peak that comes and goes between two
        // frames is not seen.
        Packages.WaitFor(
            _app, downloader, () => _mostGrowth = Math.Max(_mostGrowth, Environment.WorkingSet - memoryBefore));
        // Belongs to the timed work, as the plain download's flush does, but its memory is not
        // sampled.
        Packages.WaitFor(_app, _package.SwitchVersion(LargeUpdate.Version), () => { });
    }

    /// <summary>Every file without a flush, and then all of them flushed at once.</summary>
    private void DownloadPlainly()
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = AtOnce };
        // Wait holds the timed work until the last file is written, and brings out a failed Fetch
        // as an AggregateException.
        Parallel.ForEachAsync(_update.Manifest.Bundles, options, Fetch).Wait();
        Parallel.ForEach(_update.Manifest.Bundles, bundle =>
        {
            // A new handle is enough for the flush, because the system's cached pages belong to
            // the file and not to the handle that wrote them.
            using var file = new System.IO.FileStream(PathOf(bundle), FileMode.Open, FileAccess.Write);
            file.Flush(flushToDisk: true);
        });
    }

    private async ValueTask Fetch(BundleEntry bundle, CancellationToken cancellation)
    {
        await using var body = await Http.Client.GetStreamAsync(_update.GetRemoteMainURL(bundle.FileName), cancellation);
        // A buffer size of 0 turns off the stream's own buffering, so each write of up to a whole
        // rented buffer goes to the system without another copy.
        using var file = new System.IO.FileStream(PathOf(bundle), FileMode.Create, FileAccess.Write, FileShare.None, 0);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // The pool may hand out more than the 262,144 bytes asked for, so the loop goes by the
        // count read and never by the buffer's length.
        using var buffer = MemoryPool<byte>.Shared.Rent(256 << 10);
        while (await body.ReadAsync(buffer.Memory, cancellation) is > 0 and int count)
        {
            hash.AppendData(buffer.Memory.Span[..count]);
            file.Write(buffer.Memory.Span[..count]);
        }

        // The comparison is case-sensitive, so the manifest's hash has to be in lower-case hex.
        Rounds.Check(Convert.ToHexStringLower(hash.GetHashAndReset()) == bundle.Sha256, $"{bundle.Name} is damaged.");
    }

    private static string PathOf(BundleEntry bundle) => Path.Combine(Cache, bundle.FileName);
}
