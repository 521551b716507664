/*
 * Counts the megabytes a server sends before the package manager holds a bundle whose first
 * transfer was cut. Run publishes an update of one 200 MB bundle, with Serve as its handler, and
 * has Fetch repeat the download for three rounds. Fetch empties the cache, downloads, and then
 * reads what Serve has counted. The two methods share _sent and _broken, which Fetch resets before
 * its download begins.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;
using Tresk.Content;

namespace Tresk.Benchmarks;

/// <summary>A large bundle whose first transfer breaks at half, and what the server sends until it is whole.</summary>
internal sealed class ResumeBenchmark
{
    private const string Package = "Broken";
    private const int Size = 200_000_000;
    private const int Piece = 1 << 20;

    /// <summary>
    /// Counts bundle bytes, which the server's handlers add while the benchmark runs on another
    /// thread, hence Interlocked.
    /// </summary>
    private long _sent;
    private bool _broken;

    public static void Run() => Launch.Run(app =>
    {
        var benchmark = new ResumeBenchmark();
        using var update = new LargeUpdate(Package, [Size], benchmark.Serve);
        var package = Packages.Start(app, update);
        double[][] fetched = Rounds.Run(warmUps: 0, rounds: 3, () => benchmark.Fetch(app, package));
        // A resumed transfer sends about 200 MB, a ratio near 1. Starting over after the break
        // would send about 100 + 200 MB, a ratio of 1.5, and miss the goal.
        Table.Compare("a 200 MB bundle broken at half, then finished", new(fetched[0], "MB"), "its size",
            new([.. fetched[0].Select(_ => Size / 1e6)], "MB"), Goal.AtMost(1.1));
    });

    /// <summary>The megabytes sent for one whole bundle, its second try included.</summary>
    private double Fetch(TestApp app, ContentPackage package)
    {
        (_sent, _broken) = (0, false);
        // With the bundle still in the cache from the round before, there would be nothing to
        // fetch and nothing to break.
        if (Directory.Exists(ContentManager.CacheFolder(Package)))
            Directory.Delete(ContentManager.CacheFolder(Package), recursive: true);
        var downloader = Packages.Download(app, package, LargeUpdate.Version, atOnce: 10, retries: 3);
        Packages.WaitFor(app, downloader, () => { });
        bool resumed = _broken && downloader.Status == OperationStatus.Succeeded;
        Rounds.Check(resumed, "The transfer did not break and resume.");
        return Interlocked.Read(ref _sent) / 1e6;
    }

    /// <summary>Sends the asked range of the file, and breaks the first transfer of each round at half.</summary>
    private async Task Serve(HttpContext context, string path)
    {
        if (!path.EndsWith(PackageFiles.BundleEnding))
        {
            await context.Response.SendFileAsync(path);
            return;
        }

        await using var file = File.OpenRead(path);
        // A request without a range, or whose range names no start, gets the file from byte 0.
        long from = context.Request.GetTypedHeaders().Range?.Ranges.SingleOrDefault()?.From ?? 0;
        if (from > 0)
        {
            context.Response.StatusCode = StatusCodes.Status206PartialContent;
            context.Response.GetTypedHeaders().ContentRange =
                new ContentRangeHeaderValue(from, file.Length - 1, file.Length);
        }

        context.Response.ContentLength = file.Length - from;
        file.Position = from;
        byte[] buffer = new byte[Piece];
        while (await file.ReadAsync(buffer) is > 0 and int count)
        {
            // The position already includes the piece just read, which is dropped uncounted. With
            // full reads, 95 pieces (99,614,720 bytes) go out and the 96th, ending at 100,663,296,
            // triggers the break.
            if (!_broken && file.Position > Size / 2)
            {
                _broken = true;
                context.Abort();
                return;
            }

            await context.Response.Body.WriteAsync(buffer.AsMemory(0, count));
            Interlocked.Add(ref _sent, count);
        }
    }
}
