/*
 * Checks how UDownloader resumes, reports progress, measures time and fails, against servers whose
 * answers each test scripts. A test starts a download, lets time pass through the app, and calls
 * Update to have the downloader raise its events. Finish does the last part in a loop until a
 * completion or failure is heard. The file on disk is then compared with Content or with the part
 * of it that should have been kept.
 */
using System.Collections.Concurrent;

namespace Tresk.Net.Tests;

public class DownloaderTests
{
    /// <summary>
    /// The pattern repeats every 251 bytes, and none of the offsets used here (500, 1000, 3000,
    /// 4000) is a multiple of that, so bytes written at a wrong place change the file.
    /// </summary>
    private static readonly byte[] Content = [.. Enumerable.Range(0, 10_000).Select(i => (byte)(i % 251))];

    /// <summary>
    /// The last value joins the Range headers of the requests by commas, with an empty one for a
    /// request without a range. So "bytes=12000-," means a range past the end was refused and the
    /// whole file asked for anew. At exactly 10,000 bytes the refusal is enough, as the file is
    /// complete. A server that ignores ranges needs no second request, since its first answer
    /// already holds everything.
    /// </summary>
    [Theory]
    [InlineData(0, false, "ranges", "")]
    [InlineData(1000, false, "ranges", "bytes=1000-")]
    [InlineData(1000, true, "ranges", "")]
    [InlineData(10_000, false, "ranges", "bytes=10000-")]
    [InlineData(12_000, false, "ranges", "bytes=12000-,")]
    [InlineData(1000, false, "no ranges", "bytes=1000-")]
    [InlineData(1000, false, "wrong range", "bytes=1000-,")]
    public void Whatever_is_on_disk_the_file_ends_up_right(int onDisk, bool anew, string habit, string asked) => Launch.Run(app =>
    {
        ConcurrentQueue<string> ranges = [];
        using var server = new TestServer(context =>
        {
            ranges.Enqueue(context.Request.Headers.Range.ToString());
            // Answers from byte 500 although 1000 was asked for; appending that would repeat 500
            // bytes, so the downloader has to start over.
            if (habit == "wrong range" && context.Request.Headers.Range.Count > 0)
                context.Request.Headers.Range = "bytes=500-";
            return Results.Bytes(Content, enableRangeProcessing: habit != "no ranges").ExecuteAsync(context);
        });
        string path = Path.Combine(app.Folder, "file");
        // Content is doubled so that 12,000 bytes can be laid down, more than the real file has.
        File.WriteAllBytes(path, [.. Content.Concat(Content).Take(onDisk)]);
        var downloader = new UDownloader();

        downloader.DownloadAsync(server.Url, path, anew);
        Assert.Null(Finish(app, downloader));
        Assert.Equal(Content, File.ReadAllBytes(path));
        Assert.Equal(asked, string.Join(',', ranges));
        // Bytes already on disk count as received: resuming at 1000 ends at 10,000, not at 9000.
        Assert.Equal((10_000, 10_000), (downloader.AsyncTask.ReceivedBytes, downloader.AsyncTask.TotalBytes));
    });

    [Theory]
    [InlineData("cut short"), InlineData("stalled"), InlineData("released")]
    public void An_interrupted_download_shows_progress_keeps_its_bytes_and_resumes(string how) => Launch.Run(app =>
    {
        var cut = new TaskCompletionSource();
        using var server = new TestServer(async context =>
        {
            // Only a request with a range is answered in full, so the second download can succeed
            // only by resuming.
            if (context.Request.Headers.Range.Count > 0)
            {
                await Results.Bytes(Content, enableRangeProcessing: true).ExecuteAsync(context);
                return;
            }

            context.Response.ContentLength = Content.Length;
            await context.Response.Body.WriteAsync(Content.AsMemory(0, 3000));
            // Ending the handler here breaks the promise of 10,000 bytes and cuts the connection;
            // while cut is unset, the client just hears nothing more.
            await Task.WhenAny(cut.Task, context.UntilAborted());
        });
        string path = Path.Combine(app.Folder, "file");
        var downloader = new UDownloader();
        (long, long, float) progress = default;
        downloader.OnDownloadProgress += (_, received, total, speed) => progress = (received, total, speed);

        downloader.DownloadAsync(server.Url, path);
        app.RunUntil(() => downloader.AsyncTask.ReceivedBytes == 3000);
        app.Advance(2);
        downloader.Update();
        // 3000 bytes in 2 seconds give 1500 a second.
        Assert.Equal((3000, 10_000, 1500), progress);

        if (how == "released")
        {
            downloader.Release();
        }
        else
        {
            (how == "stalled" ? () => app.Step(1, 100) : (Action)cut.SetResult)();
            Assert.IsType(how == "stalled" ? typeof(TimeoutException) : typeof(IOException),
                Finish(app, downloader), exactMatch: false);
        }

        // All three endings must leave the partial file, from whose length the next download
        // resumes.
        Assert.Equal(Content[..3000], File.ReadAllBytes(path));
        downloader.DownloadAsync(server.Url, path);
        Assert.Null(Finish(app, downloader));
        Assert.Equal(Content, File.ReadAllBytes(path));
    });

    [Fact]
    public void A_reused_downloader_times_each_download_from_its_own_start() => Launch.Run(app =>
    {
        var pause = new SemaphoreSlim(0);
        using var server = new TestServer(async context =>
        {
            long from = context.Request.GetTypedHeaders().Range?.Ranges.Single().From ?? 0;
            context.Response.StatusCode = StatusCodes.Status206PartialContent;
            context.Response.GetTypedHeaders().ContentRange = new(from, Content.Length - 1, Content.Length);
            context.Response.ContentLength = Content.Length - from;
            await context.Response.Body.WriteAsync(Content.AsMemory((int)from, 3000));
            await context.Response.Body.FlushAsync();
            // Holds back the rest, so that the test can measure progress at a known byte count and
            // time.
            await pause.WaitAsync();
            await context.Response.Body.WriteAsync(Content.AsMemory((int)from + 3000));
        });
        string path = Path.Combine(app.Folder, "file");
        var downloader = new UDownloader();
        List<string> heard = [];
        downloader.OnDownloadProgress += (_, received, _, speed) => heard.Add($"{received} at {speed}/s");
        downloader.OnDownloadCompleted += (_, _, seconds) => heard.Add($"done in {seconds} s");

        foreach (double idle in new[] { 30, 60 })
        {
            // Idle time before each start would lower the speed and lengthen the duration if the
            // clock ran from the downloader's creation or from the previous download.
            app.Advance(idle);
            // Cuts the file back to 4000 bytes, so each round resumes there and stops at 7000.
            File.WriteAllBytes(path, Content[..4000]);
            downloader.DownloadAsync(server.Url, path);
            app.RunUntil(() => downloader.AsyncTask.ReceivedBytes == 7000);
            app.Advance(1.5);
            downloader.Update();

            pause.Release();
            app.RunUntil(() => downloader.AsyncTask.AsyncTaskState == AsyncTaskState.Complete);
            // The transfer is over but Update has not run since, so this half second still counts:
            // 1.5 + 0.5 = 2 seconds.
            app.Advance(0.5);
            downloader.Update();
        }

        // The speed covers new bytes only: 7000 - 4000 = 3000 bytes in 1.5 seconds is 2000 a
        // second.
        Assert.Equal(["7000 at 2000/s", "done in 2 s", "7000 at 2000/s", "done in 2 s"], heard);
        Assert.Equal(Content, File.ReadAllBytes(path));
    });

    [Fact]
    public void A_failure_names_its_cause_and_spares_the_file() => Launch.Run(app =>
    {
        using var server = new TestServer(Results.NotFound().ExecuteAsync);
        string path = Path.Combine(app.Folder, "file");
        File.WriteAllText(path, "kept");
        var downloader = new UDownloader();

        // The three causes are a refusing server, a scheme that is not supported, and a target
        // that cannot be created because its parent is a file. Each message must name its own.
        foreach (var (url, target, cause) in new[] { (server.Url, path, "404"),
            ("ftp://localhost/", path, "ftp"), (server.Url, path + "/x", path) })
        {
            downloader.DownloadAsync(url, target);
            Assert.Contains(cause, Finish(app, downloader)!.Message);
        }

        Assert.Equal("kept", File.ReadAllText(path));
    });

    /// <summary>
    /// A size moves to the next unit only above 1000, so 1000 stays in bytes and 1,000,000 in KB.
    /// </summary>
    [Fact]
    public void Sizes_are_shown_in_decimal_units() => Launch.Run(app => Assert.Equal(
        ["1000B", "1.50KB", "1000.00KB", "2.50MB"],
            new float[] { 1000, 1500, 1_000_000, 2_500_000 }.Select(UDownloader.GetShownSize)));

    /// <summary>Updates until the download has ended, and gives its error.</summary>
    private static Exception? Finish(TestApp app, UDownloader downloader)
    {
        // The handlers stay subscribed after the return, but each call fills a list of its own, so
        // a reused downloader does not mix outcomes.
        List<Exception?> outcomes = [];
        downloader.OnDownloadCompleted += (_, _, _) => outcomes.Add(null);
        downloader.OnDownloadFailed += (_, _, error) => outcomes.Add(error);
        app.RunUntil(() =>
        {
            downloader.Update();
            return outcomes.Count > 0;
        });
        // One more update shows that the end is not reported twice.
        downloader.Update();
        return Assert.Single(outcomes);
    }
}
