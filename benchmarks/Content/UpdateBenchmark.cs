using System.Buffers;
using System.Security.Cryptography;
using Tresk.Content;

namespace Tresk.Benchmarks;

/// <summary>Downloads a large update into an empty cache, beside the least that any verified download must do.</summary>
internal sealed class UpdateBenchmark
{
    private const string Work = "update of 200 bundles, 500 MB";
    private const int AtOnce = 10;

    private readonly TestApp _app;
    private readonly LargeUpdate _update;
    private readonly ContentPackage _package;
    private long _mostGrowth;

    private UpdateBenchmark(TestApp app, LargeUpdate update)
    {
        ContentManager.Initialize();
        (_app, _update, _package) = (app, update, ContentManager.CreatePackage(LargeUpdate.Package));
        var setup = new HostSetup(
            new GameQueryServices(), new DefaultDeliveryQueryServices(), update, new GameDecryptionServices());
        app.Await(_package.Initialize(setup).WhenDone());
    }

    private static string Cache => ContentManager.CacheFolder(LargeUpdate.Package);

    public static void Run() => Launch.Run(app =>
    {
        using var update = new LargeUpdate();
        var benchmark = new UpdateBenchmark(app, update);
        double[][] rates = Rounds.Run(warmUps: 2, rounds: 11,
            () => benchmark.Throughput(benchmark.UpdatePackage),
            () => benchmark.Throughput(() => benchmark.DownloadPlainly(flush: false)),
            () => benchmark.Throughput(() => benchmark.DownloadPlainly(flush: true)));
        var ours = new Series(rates[0], "MB/s");
        Table.Compare(Work, ours, "`HttpClient` to disk with SHA-256, 10 at a time", new(rates[1], "MB/s"), Goal.AtLeast(0.9));
        Table.Compare(Work, ours, "the same, flushing each file as the update does", new(rates[2], "MB/s"), Goal.AtLeast(0.9));
        Table.Amount($"{Work}: memory growth", benchmark._mostGrowth / 1e6, "MB", Goal.Under(64, "MB"));
    });

    private double Throughput(Action download)
    {
        // Gives back the memory that earlier rounds took, so that this one's growth shows.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Directory.CreateDirectory(Cache);
        var time = Rounds.Time(download);

        bool complete = _update.Manifest.Bundles.All(bundle => new FileInfo(PathOf(bundle)).Length == bundle.Size);
        Rounds.Check(complete, "A bundle is incomplete.");
        Directory.Delete(Cache, recursive: true);
        return _update.Megabytes / time.TotalSeconds;
    }

    /// <summary>The growth is that of the whole process, so it includes the server's.</summary>
    private void UpdatePackage()
    {
        long memoryBefore = Environment.WorkingSet;
        var prefetch = _package.PrefetchManifest(LargeUpdate.Version);
        _app.Await(prefetch.WhenDone());
        var downloader = prefetch.CreateDownloader([LargeUpdate.Package], AtOnce, 0, 60);
        downloader.Begin();

        var done = downloader.WhenDone();
        while (!done.IsCompleted)
        {
            Thread.Sleep(TimeSpan.FromSeconds(TestApp.FrameSeconds));
            _app.Step();
            _mostGrowth = Math.Max(_mostGrowth, Environment.WorkingSet - memoryBefore);
        }

        _app.Await(done);
    }

    /// <summary>Without a flush this ends while the files are still in the system's memory, however slow the disk.</summary>
    private void DownloadPlainly(bool flush) => Parallel.ForEachAsync(
        _update.Manifest.Bundles,
        new ParallelOptions { MaxDegreeOfParallelism = AtOnce },
        (bundle, cancellation) => Fetch(bundle, flush, cancellation)).Wait();

    private async ValueTask Fetch(BundleEntry bundle, bool flush, CancellationToken cancellation)
    {
        await using var body = await Http.Client.GetStreamAsync(_update.GetRemoteMainURL(bundle.FileName), cancellation);
        using var file = new System.IO.FileStream(PathOf(bundle), FileMode.Create, FileAccess.Write, FileShare.None, 0);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        using var buffer = MemoryPool<byte>.Shared.Rent(256 << 10);
        while (await body.ReadAsync(buffer.Memory, cancellation) is > 0 and int count)
        {
            hash.AppendData(buffer.Memory.Span[..count]);
            file.Write(buffer.Memory.Span[..count]);
        }

        Rounds.Check(Convert.ToHexStringLower(hash.GetHashAndReset()) == bundle.Sha256, $"{bundle.Name} is damaged.");
        file.Flush(flush);
    }

    private static string PathOf(BundleEntry bundle) => Path.Combine(Cache, bundle.FileName);
}
