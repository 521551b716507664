/*
 * Drives the downloader against a local server that misbehaves, and checks errors, retries,
 * resumed transfers and what stays in the cache. A test sets an override for one file name, starts
 * an operation and steps the application. Time-outs and retry pauses run on the host's clock,
 * which the tests move by hand, so minutes pass without waiting. Succeed and Fail begin a
 * downloader themselves; tests that act in the middle of a transfer call Begin first.
 */
using Microsoft.AspNetCore.Http;

namespace Tresk.Content.Tests;

public class DownloadFailureTests
{
    /// <summary>
    /// "bad stream" is as long as the bundle's text "new stream", so the tampered file passes the
    /// length check and only its hash gives it away.
    /// </summary>
    [Theory]
    [InlineData("tampered", "SHA-256"), InlineData("short", "sent 3 of"), InlineData("endless", "more than")]
    [InlineData("busy", "HTTP/1.1 503")]
    public void A_bad_file_fails_after_its_retries_and_alone_is_fetched_again(string fault, string problem) => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        string file = scenario.FileOf("stream");
        scenario.Server.Overrides[file] = async context =>
        {
            context.Response.StatusCode = fault == "busy" ? 503 : 200;
            do
                await context.Response.WriteAsync(fault == "short" ? "bad" : "bad stream");
            while (fault == "endless" && !context.RequestAborted.IsCancellationRequested);
        };
        var downloader = scenario.NewDownloader(parallel: 1, retries: 2);
        List<string> failed = [];
        downloader.OnFileError = (name, _) => failed.Add(name);

        Assert.Contains(problem, app.Fail(downloader));
        // The error callback comes once for the file, not once for each try.
        Assert.Equal([file], failed);
        // The first try and two retries make three requests, with a pause before each retry.
        Assert.Equal(3, scenario.Server.CountOf(file));
        Assert.Equal(2, Pauses.Logged(app).Length);

        // Only bytes that may be the start of the file are kept for the next try.
        string[] left = [.. Directory.GetFiles(Scenario.Cached(""), file + "*").Select(File.ReadAllText)];
        // Each try was answered with "bad" from the start, and the kept piece is "bad", not
        // "badbadbad".
        Assert.Equal(fault == "short" ? ["bad"] : [], left);

        scenario.Server.Overrides.Clear();
        // Only the failed bundle is fetched; the others are still in the cache.
        Assert.Equal(1, scenario.Update());
    });

    [Fact]
    public void The_tries_of_a_file_wait_longer_and_longer_on_the_clock() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        string file = scenario.FileOf("stream");
        scenario.Server.Overrides[file] = context =>
        {
            context.Response.StatusCode = 503;
            return Task.CompletedTask;
        };
        var downloader = scenario.NewDownloader(parallel: 1, retries: 3);
        downloader.Begin();

        // The pauses are about 0.5 s, 1 s and 2 s, each a quarter more or less.
        foreach (var (tries, shortest, longest) in new[] { (1, 0.375, 0.625), (2, 0.75, 1.25), (3, 1.5, 2.5) })
        {
            app.RunUntil(() => Pauses.Logged(app).Length == tries);
            // Frames without time give a retry that ignores the clock the chance to reach the
            // server and be counted.
            app.Step(frames: 20, seconds: 0);
            app.Host.Time.Advance(TimeSpan.FromSeconds(shortest - 0.001));
            app.Step(frames: 20, seconds: 0);
            Assert.Equal(tries, scenario.Server.CountOf(file));

            // For the first pause the clock moves 0.374 s, with no new request allowed, then 0.25
            // s more, which must bring one.
            app.Host.Time.Advance(TimeSpan.FromSeconds(longest - shortest));
            app.RunUntil(() => scenario.Server.CountOf(file) == tries + 1);
        }

        Assert.Contains("HTTP/1.1 503", app.Fail(downloader));
        Assert.Equal(4, scenario.Server.CountOf(file));
    });

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_stalled_or_broken_transfer_resumes_with_its_progress_kept(bool stalls) => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        var cut = new TaskCompletionSource();
        string file = scenario.FileOf("plain");
        scenario.Server.Overrides[file] = async context =>
        {
            // Only the first request meets this answer; the retry is served from the real file.
            scenario.Server.Overrides.Clear();
            await context.Response.Body.WriteAsync(File.ReadAllBytes(scenario.Served(file)).AsMemory(0, 1000));
            // Holds the transfer open after 1000 bytes until the test cuts it or the client gives
            // up.
            await cut.Task.WaitAsync(context.RequestAborted);
            context.Abort();
        };
        var downloader = scenario.NewDownloader(parallel: 1, retries: 1);
        List<long> reports = [];
        downloader.OnProgress = (_, _, _, bytes) => reports.Add(bytes);
        downloader.Begin();
        app.RunUntil(() => downloader.DownloadedBytes == 1000);

        if (stalls)
            app.Step(seconds: 60);
        else
            cut.SetResult();

        app.Succeed(downloader);
        // The second request asks only for what is missing, from byte 1000 on.
        Assert.Equal([(file, ""), (file, "bytes=1000-")], scenario.Server.Ranges.Where(asked => asked.File == file));
        // Sorted equals unsorted only if the reported total never went down, even across the
        // retry.
        Assert.Equal(reports.Order(), reports);
        Assert.Equal(downloader.TotalBytes, reports[^1]);
    });

    [Fact]
    public void A_slow_transfer_may_outlast_the_time_out_while_it_keeps_moving() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        using var next = new SemaphoreSlim(0);
        string file = scenario.FileOf("plain");
        scenario.Server.Overrides[file] = async context =>
        {
            // The bundle holds a little over 2 MiB, so it goes out as two full pieces and a small
            // rest, each followed by a wait.
            foreach (byte[] half in File.ReadAllBytes(scenario.Served(file)).Chunk(1 << 20))
            {
                await context.Response.Body.WriteAsync(half);
                await next.WaitAsync();
            }
        };
        var downloader = scenario.NewDownloader(parallel: 1);
        downloader.Begin();

        for (int halves = 1; halves <= 2; halves++)
        {
            app.RunUntil(() => downloader.DownloadedBytes == halves << 20);
            // Two waits of 59 s add up to 118 s, well over the 60 s limit, yet no single gap
            // reaches it.
            app.Step(seconds: 59);
            next.Release();
        }

        // The third release answers the wait after the small rest.
        next.Release();
        app.Succeed(downloader);
    });

    [Fact]
    public void A_silent_server_times_the_version_query_out() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        scenario.Server.Overrides["Game.version"] = context => Task.Delay(Timeout.Infinite, context.RequestAborted);
        var query = scenario.Package.QueryVersion(timeoutSeconds: 5);
        // The request has to be on its way before the clock moves, so that the time-out strikes a
        // waiting query.
        app.RunUntil(() => scenario.Server.CountOf("Game.version") == 1);

        app.Host.Time.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal("Game.version: the request timed out", app.Fail(query));
    });

    [Fact]
    public void The_fallback_address_serves_what_the_main_one_does_not() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        using var empty = new TempFolder();
        using var main = new ContentServer(empty.Path);
        var package = app.Start(new Services(main.Url) { FallbackUrl = scenario.Server.Url }.Host);

        app.Succeed(app.Succeed(package.PrefetchManifest(Studio.V2)).CreateDownloader(10, 1, 60));
        // The main server logs a request before it answers 404, so equal logs mean that each file
        // asked of it was asked of the fallback too.
        Assert.Equal(main.Requests.Order(), scenario.Server.Requests.Order());
    });

    [Fact]
    public void A_cache_that_cannot_be_written_fails_the_operation_and_loses_nothing() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        // Creating the downloader fetches the manifest, so this has to come before the cache is
        // obstructed.
        var downloader = scenario.NewDownloader(parallel: 1, retries: 3);
        string bundle = Scenario.Cached(scenario.FileOf("stream") + AtomicFile.PendingEnding);
        string record = Scenario.Cached("saved.json" + AtomicFile.PendingEnding);
        // A folder with the name of the pending file keeps that file from being written.
        Directory.CreateDirectory(record);
        using var full = OperatingSystem.IsLinux() ? FullDevice.Link(bundle) : null;
        if (full is null)
            Directory.CreateDirectory(bundle);

        Assert.Contains(bundle, app.Fail(downloader));
        Assert.Contains(record, app.Fail(scenario.Package.SwitchVersion(Studio.V2)));
        // After both failures the old version is still active and readable.
        Assert.Equal((Studio.V1, "old stream"), (scenario.Package.Version, scenario.Package.Text("stream")));

        foreach (string obstacle in Directory.GetDirectories(Scenario.Cached("")))
            Directory.Delete(obstacle);
        Assert.Equal(1, scenario.Update());
    });

    [Fact]
    public void A_bundle_that_cannot_take_its_place_fails_with_the_reason_and_keeps_what_came() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        string bundle = Scenario.Cached(scenario.FileOf("stream"));
        // The folder holds the bundle's final name, so the download completes but cannot be moved
        // into place; the pending file must survive.
        Directory.CreateDirectory(bundle);

        Assert.Contains(bundle, app.Fail(scenario.NewDownloader(parallel: 1)));
        Assert.True(File.Exists(bundle + AtomicFile.PendingEnding));
    });
}
