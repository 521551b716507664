/*
 * Checks that a bundle download picks up the partial file of an earlier try, and that it starts
 * over when that file or the server's answer is of no use. LeavePending plants the partial file,
 * Answer plays servers that treat Range headers differently, and the Range values recorded by the
 * test server show what was asked. In the end the cached file must equal the served one byte for
 * byte. Downloaders are made with parallel set to 1.
 */
using Microsoft.AspNetCore.Http;

namespace Tresk.Content.Tests;

public class ResumeTests
{
    /// <summary>
    /// The second value joins the Range of each request for the file with commas. A trailing comma
    /// thus means a second request without a range, made after the ranged answer proved useless. A
    /// server that ignores ranges needs no second request, because its first answer already holds
    /// the whole file.
    /// </summary>
    [Theory]
    [InlineData("honours ranges", "bytes=1000000-")]
    [InlineData("ignores ranges", "bytes=1000000-")]
    [InlineData("answers 416", "bytes=1000000-,")]
    [InlineData("answers elsewhere", "bytes=1000000-,")]
    public void A_file_left_by_an_earlier_try_is_continued_or_started_over(string server, string asked) => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        string file = scenario.FileOf("plain");
        byte[] whole = File.ReadAllBytes(scenario.Served(file));
        LeavePending(file, whole[..1_000_000]);
        scenario.Server.Overrides[file] = context => Answer(context, server, scenario.Served(file));
        var downloader = scenario.NewDownloader(parallel: 1);
        List<long> reports = [];
        downloader.OnProgress = (_, _, _, bytes) => reports.Add(bytes);

        app.Succeed(downloader);
        Assert.Equal(asked, string.Join(',', scenario.Server.Ranges.Where(one => one.File == file).Select(one => one.Range)));
        Assert.Equal(whole, File.ReadAllBytes(Scenario.Cached(file)));
        Assert.False(File.Exists(Scenario.Cached(file + AtomicFile.PendingEnding)));
        // Reports that equal their own sorted copy never go down, even when the download has to
        // start over.
        Assert.Equal(reports.Order(), reports);
        Assert.Equal(downloader.TotalBytes, reports[^1]);
    });

    /// <summary>
    /// The first two files are ruled out by their length, so one plain request is enough. The 1000
    /// zero bytes could be a start: the download asks for the rest from byte 1000, ends up with the
    /// wrong content and then fetches everything.
    /// </summary>
    [Theory]
    [InlineData("as long as the bundle", "")]
    [InlineData("longer than the bundle", "")]
    [InlineData("of other bytes", "bytes=1000-,")]
    public void A_file_that_cannot_be_the_start_of_the_bundle_is_fetched_again_whole(string left, string asked) => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        string file = scenario.FileOf("plain");
        byte[] whole = File.ReadAllBytes(scenario.Served(file));
        LeavePending(file, left switch
        {
            "as long as the bundle" => [.. whole[..^1], 0],
            "longer than the bundle" => [.. whole, 0],
            _ => new byte[1000],
        });

        app.Succeed(scenario.NewDownloader(parallel: 1));
        Assert.Equal(asked, string.Join(',', scenario.Server.Ranges.Where(one => one.File == file).Select(one => one.Range)));
        Assert.Equal(whole, File.ReadAllBytes(Scenario.Cached(file)));
    });

    [Fact]
    public void The_users_retry_continues_where_the_failed_download_stopped() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        string file = scenario.FileOf("plain");
        byte[] whole = File.ReadAllBytes(scenario.Served(file));
        scenario.Server.Overrides[file] = async context =>
        {
            // The override removes itself first, so the retry is answered by the server's normal
            // handling.
            scenario.Server.Overrides.Clear();
            // The full length is promised but at most 1 MiB is sent before the connection breaks,
            // so the client can tell that the file is incomplete.
            context.Response.ContentLength = whole.Length;
            await context.Response.Body.WriteAsync(whole.AsMemory(0, 1 << 20));
            context.Abort();
        };

        app.Fail(scenario.NewDownloader(parallel: 1));
        long kept = new FileInfo(Scenario.Cached(file + AtomicFile.PendingEnding)).Length;
        // The abort may discard bytes still on their way, so the kept length is bounded instead of
        // fixed. The retry must continue from exactly this length.
        Assert.InRange(kept, 1, 1 << 20);

        var retry = scenario.NewDownloader(parallel: 1);
        List<long> reports = [];
        retry.OnProgress = (_, _, _, bytes) => reports.Add(bytes);
        app.Succeed(retry);
        // The first report of the retry already counts the bytes kept on disk.
        Assert.InRange(reports[0], kept, retry.TotalBytes);
        Assert.Equal([(file, ""), (file, $"bytes={kept}-")], scenario.Server.Ranges.Where(one => one.File == file));
        Assert.Equal(whole, File.ReadAllBytes(Scenario.Cached(file)));
    });

    private static void LeavePending(string file, byte[] bytes)
    {
        // No earlier download has created the cache folder at this point, and WriteAllBytes does
        // not create folders.
        Directory.CreateDirectory(Scenario.Cached(""));
        File.WriteAllBytes(Scenario.Cached(file + AtomicFile.PendingEnding), bytes);
    }

    /// <summary>
    /// The two cases guarded by ranged misbehave for requests with a Range header. A request
    /// without one falls through to the normal answer at the end, which lets the second try
    /// succeed.
    /// </summary>
    private static Task Answer(HttpContext context, string server, string path)
    {
        bool ranged = context.Request.Headers.Range.Count > 0;
        switch (server)
        {
            case "ignores ranges":
                return context.Response.SendFileAsync(path);
            case "answers 416" when ranged:
                context.Response.StatusCode = StatusCodes.Status416RangeNotSatisfiable;
                context.Response.Headers.ContentRange = $"bytes */{new FileInfo(path).Length}";
                return Task.CompletedTask;
            case "answers elsewhere" when ranged:
                // Changing the request makes the file result below send a well-formed partial
                // answer that starts at byte 500 instead of the byte asked for.
                context.Request.Headers.Range = "bytes=500-";
                break;
        }

        return Results.File(path, enableRangeProcessing: true).ExecuteAsync(context);
    }
}
