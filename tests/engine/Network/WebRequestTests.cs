/*
 * Checks web requests from sending to reply against real servers on the local machine. Each test
 * launches the app, starts a LoopbackServer with a handler of its own and lets app.Await drive the
 * frames until the reply is there. Failures of the exchange come back in the reply's Error, with
 * status 0 if no answer counted, and only the caller's own cancellation throws. Tests that use
 * https put their root into Deployment.Current before sending, since the trust is taken from
 * there.
 */
using Microsoft.AspNetCore.Http;
using Tresk.Loopback;

namespace Tresk.Engine.Tests;

public class WebRequestTests
{
    // The address cannot resolve, so the exchange succeeds only on the reply made in memory.
    [Fact]
    public void The_client_warms_up_without_the_network() => Http.WarmUpClient();

    [Theory, InlineData("application/json"), InlineData("text/plain; charset=utf-8")]
    public void A_post_carries_its_body_and_headers_and_resumes_on_the_main_thread(string type) => Launch.Run(app =>
    {
        using var server = new LoopbackServer(async http =>
        {
            var asked = http.Request;
            string body = await new StreamReader(asked.Body).ReadToEndAsync();
            await http.Response.WriteAsync($"{asked.Method}|{asked.ContentType}|{asked.Headers["X-Mark"]}|{body}");
        });
        var request = new WebRequest(server.Url, "POST")
        {
            Body = "飞机"u8.ToArray(),
            ContentType = type,
            Headers = { ["X-Mark"] = "1" },
        };

        // MainThread.IsCurrent is read after the await, so it tells where the continuation runs
        // and not where the request was sent from.
        async Task<(string, string?, bool)> Send()
        {
            var reply = await request.SendAsync();
            return (reply.Text, reply.Error, MainThread.IsCurrent);
        }

        Assert.Equal(($"POST|{type}|1|飞机", null, true), app.Await(Send()));
    });

    [Fact]
    public void An_error_status_keeps_its_body_and_a_stopped_server_is_a_network_error() => Launch.Run(app =>
    {
        using var server = new LoopbackServer(http =>
        {
            http.Response.StatusCode = 404;
            return http.Response.WriteAsync("lost");
        });
        var request = new WebRequest(server.Url);

        // The request took its address while the server was up and is sent twice, so the restart
        // must listen on the same address for the second sending to arrive.
        server.Stop();
        Assert.True(app.Await(request.SendAsync()).IsNetworkError);

        server.Start();
        var reply = app.Await(request.SendAsync());
        Assert.Equal((404, "lost", "HTTP/1.1 404 Not Found"), (reply.Status, reply.Text, reply.Error));
    });

    [Fact]
    public void A_stalled_body_ends_by_the_time_out_or_by_the_callers_cancellation() => Launch.Run(app =>
    {
        // Counts the handlers that have sent their first part. The two may run side by side on
        // server threads, hence the interlocked step.
        int stalled = 0;
        using var server = new LoopbackServer(async http =>
        {
            await http.Response.WriteAsync("part");
            Interlocked.Increment(ref stalled);
            // The wait has no end of its own; RequestAborted ends it when the client hangs up, so
            // that no handler is left behind.
            await Task.Delay(Timeout.Infinite, http.RequestAborted);
        });
        using var cancellation = new CancellationTokenSource();
        var limited = new WebRequest(server.Url) { Timeout = TimeSpan.FromSeconds(10) }.SendAsync();
        var unlimited = new WebRequest(server.Url).SendAsync(cancellation.Token);
        // Both bodies must be under way before the clock moves, so that the limit is tested on a
        // stalled body and not on a slow connection.
        app.RunUntil(() => stalled == 2);

        // 9.75 + 0.25 = 10 seconds, the limit. Just short of it one timer is armed, that of the
        // limited request; the other has set none.
        app.Advance(9.75);
        Assert.Equal(1, app.Host.Time.ArmedTimers);
        app.Advance(0.25);
        Assert.Equal("Request timeout", app.Await(limited).Error);

        Assert.False(unlimited.IsCompleted);
        cancellation.Cancel();
        Assert.ThrowsAny<OperationCanceledException>(() => app.Await(unlimited));
    });

    /// <summary>
    /// The limit of 1 &lt;&lt; 20 = 1048576 bytes is itself allowed and one byte more is refused,
    /// whether the length is declared in the header or shows only while reading. The row with
    /// int.MaxValue has a reply that must be dropped long before its end.
    /// </summary>
    [Theory]
    [InlineData(1 << 20, true, true), InlineData((1 << 20) + 1, true, false), InlineData((1 << 20) + 1, false, false)]
    [InlineData(int.MaxValue, false, false)]
    public void A_reply_longer_than_its_request_reads_is_refused(int length, bool declared, bool kept) =>
        Launch.Run(app =>
        {
            using var server = new LoopbackServer(async http =>
            {
                if (declared)
                    http.Response.ContentLength = length;
                byte[] block = new byte[64 << 10];
                // Sends blocks of 64 KiB and cuts the last to what is left: 1048577 bytes make 16
                // full blocks and one of a single byte. The look at RequestAborted ends the loop
                // once the client has stopped reading.
                for (long left = length; left > 0 && !http.RequestAborted.IsCancellationRequested; left -= block.Length)
                    await http.Response.Body.WriteAsync(block.AsMemory(0, (int)Math.Min(left, block.Length)));
            });

            var reply = app.Await(new WebRequest(server.Url) { LongestReply = 1 << 20 }.SendAsync());

            string refusal = "The reply is longer than 1 MiB, the most that this request reads.";
            Assert.Equal(kept ? (length, null) : (0, refusal), (reply.Body.Length, reply.Error));
        });

    [Fact]
    public void A_redirect_from_https_to_http_is_refused_and_says_so() => Launch.Run(app =>
    {
        var authority = new LocalAuthority();
        using var plain = new LoopbackServer(http => http.Response.WriteAsync("plain"));
        using var secure = new LoopbackServer(
            http =>
            {
                // The path /down leads to the plain server. Other paths lead to /here, which leads
                // to itself, so following them would never end.
                http.Response.Redirect(http.Request.Path == "/down" ? plain.Url + "page" : "/here");
                return Task.CompletedTask;
            },
            authority.Issue());
        // Without this root the certificate would be refused before a redirect is seen.
        Deployment.Current = new() { TrustedRoots = [authority.Root] };

        // A refused redirect keeps the status 302 of the answer that asked for it, and the error
        // names the target.
        var down = app.Await(new WebRequest(secure.Url + "down").SendAsync());
        Assert.Equal((302, $"HTTP/1.1 302 Found: refused the redirect to {plain.Url}page, since it leaves https."),
            (down.Status, down.Error));

        var loop = app.Await(new WebRequest(secure.Url + "loop").SendAsync());
        Assert.Equal($"HTTP/1.1 302 Found: the redirect to {secure.Url}here was not followed.", loop.Error);
    });

    [Fact]
    public void A_header_cannot_smuggle_in_another() => Launch.Run(app =>
    {
        using var server = new LoopbackServer(_ => Task.CompletedTask);
        // The line break would end X-Mark and begin a second header. The request is refused
        // through the reply's Error, which names the header, and does not throw.
        var request = new WebRequest(server.Url) { Headers = { ["X-Mark"] = "1\r\nX-Admin: 1" } };

        Assert.Contains("X-Mark", app.Await(request.SendAsync()).Error);
    });

    [Fact]
    public void A_file_address_is_read_as_it_stands_and_only_inside_the_packaged_folder() => Launch.Run(app =>
    {
        string path = Path.Combine(Application.PackagedFolder, "100% #1.db");
        var request = new WebRequest("file://" + path);
        Assert.Contains(path, app.Await(request.SendAsync()).Error);

        File.WriteAllText(path, "data");
        Assert.Equal("data", app.Await(request.SendAsync()).Text);

        string outside = Path.Combine(app.Folder, "secret");
        File.WriteAllText(outside, "secret");
        // A plain outside path, one that climbs out by .. after a permitted start, and a relative
        // one. Comparing only the beginning of the text would let the second through.
        string[] addresses = ["file://" + outside, $"file://{Application.PackagedFolder}/../secret", "file://secret"];
        Assert.All(addresses, address =>
        {
            var reply = app.Await(new WebRequest(address).SendAsync());
            Assert.Equal((0, []), (reply.Status, reply.Body));
            string folder = Application.PackagedFolder;
            Assert.Equal($"Refused to read {address[7..]}: it lies outside the packaged folder {folder}.", reply.Error);
        });
    });

    /// <summary>
    /// Zero hours asks for the default end of validity, while -2 puts the end two hours back. The
    /// last row has several faults at once, and they are listed in one message, the name before the
    /// time.
    /// </summary>
    [Theory]
    [InlineData("issuer", "127.0.0.1", 0, null)]
    [InlineData("issuer", "elsewhere.invalid", 0, "it is for elsewhere.invalid, not for 127.0.0.1.")]
    [InlineData("issuer", "127.0.0.1", -2, "it expired on ")]
    [InlineData("stranger", "127.0.0.1", 0, "it comes from an unknown root, by way of CN=Tresk local root ")]
    [InlineData("nobody", "localhost", -2, "it is for localhost, not for 127.0.0.1; it expired on ")]
    public void A_server_needs_a_trusted_root_the_right_name_and_time_and_a_refusal_says_which(
        string trusted, string host, int hoursLeft, string? cause) => Launch.Run(app =>
    {
        var issuer = new LocalAuthority();
        var notAfter = hoursLeft == 0 ? (DateTimeOffset?)null : DateTimeOffset.UtcNow.AddHours(hoursLeft);
        // The certificate is issued by a copy of the authority that went through export and
        // import, so it leads to issuer.Root only if the key survives that round trip.
        var certificate = LocalAuthority.Import(issuer.ExportWithKey()).Issue(host, notAfter);
        using var server = new LoopbackServer(_ => Task.CompletedTask, certificate);
        // With "nobody" the settings stay as the launch made them. A stranger is a fresh authority
        // whose root did not sign this certificate.
        if (trusted != "nobody")
            Deployment.Current = new() { TrustedRoots = [(trusted == "issuer" ? issuer : new()).Root] };

        var reply = app.Await(new WebRequest(server.Url).SendAsync());

        Assert.Equal(cause is null ? 200 : 0, reply.Status);
        // Only the start is compared, since the time of expiry or the rest of the root's name
        // follows.
        if (cause is not null)
            Assert.StartsWith($"The certificate of 127.0.0.1 is refused: {cause}", reply.Error);
    });
}
