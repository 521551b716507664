using Microsoft.AspNetCore.Http;
using Tresk.Loopback;

namespace Tresk.Engine.Tests;

public class WebRequestTests
{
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

        server.Stop();
        Assert.True(app.Await(request.SendAsync()).IsNetworkError);

        server.Start();
        var reply = app.Await(request.SendAsync());
        Assert.Equal((404, "lost", "HTTP/1.1 404 Not Found"), (reply.Status, reply.Text, reply.Error));
    });

    [Fact]
    public void A_stalled_body_ends_by_the_time_out_or_by_the_callers_cancellation() => Launch.Run(app =>
    {
        int stalled = 0;
        using var server = new LoopbackServer(async http =>
        {
            await http.Response.WriteAsync("part");
            Interlocked.Increment(ref stalled);
            await Task.Delay(Timeout.Infinite, http.RequestAborted);
        });
        using var cancellation = new CancellationTokenSource();
        var limited = new WebRequest(server.Url) { Timeout = TimeSpan.FromSeconds(10) }.SendAsync();
        var unlimited = new WebRequest(server.Url).SendAsync(cancellation.Token);
        app.RunUntil(() => stalled == 2);

        app.Advance(9.75);
        Assert.Equal(1, app.Host.Time.ArmedTimers);
        app.Advance(0.25);
        Assert.Equal("Request timeout", app.Await(limited).Error);

        Assert.False(unlimited.IsCompleted);
        cancellation.Cancel();
        Assert.ThrowsAny<OperationCanceledException>(() => app.Await(unlimited));
    });

    [Fact]
    public void An_endless_reply_is_cut_off() => Launch.Run(app =>
    {
        using var server = new LoopbackServer(async http =>
        {
            for (byte[] block = new byte[1 << 20]; ;)
                await http.Response.Body.WriteAsync(block, http.RequestAborted);
        });

        Assert.Contains("maximum buffer size", app.Await(new WebRequest(server.Url).SendAsync()).Error);
    });

    [Fact]
    public void A_header_cannot_smuggle_in_another() => Launch.Run(app =>
    {
        using var server = new LoopbackServer(_ => Task.CompletedTask);
        var request = new WebRequest(server.Url) { Headers = { ["X-Mark"] = "1\r\nX-Admin: 1" } };

        Assert.Contains("X-Mark", app.Await(request.SendAsync()).Error);
    });

    [Fact]
    public void A_file_address_is_read_as_it_stands() => Launch.Run(app =>
    {
        string path = Path.Combine(app.Folder, "100% #1.db");
        var request = new WebRequest("file://" + path);
        Assert.Contains(path, app.Await(request.SendAsync()).Error);

        File.WriteAllText(path, "data");
        Assert.Equal("data", app.Await(request.SendAsync()).Text);
    });

    [Theory]
    [InlineData("issuer", "127.0.0.1", true), InlineData("issuer", "elsewhere.invalid", false)]
    [InlineData("stranger", "127.0.0.1", false), InlineData("nobody", "127.0.0.1", false)]
    public void A_server_needs_a_trusted_root_and_the_right_name(string trusted, string host, bool accepted) =>
        Launch.Run(app =>
        {
            var issuer = new LocalAuthority();
            var certificate = LocalAuthority.Import(issuer.ExportWithKey()).Issue(host);
            using var server = new LoopbackServer(_ => Task.CompletedTask, certificate);
            if (trusted != "nobody")
                Deployment.Current = new() { TrustedRoots = [(trusted == "issuer" ? issuer : new()).Root] };

            var reply = app.Await(new WebRequest(server.Url).SendAsync());

            Assert.Equal(accepted ? 200 : 0, reply.Status);
            Assert.True(accepted || reply.Error!.Contains("certificate"), reply.Error);
        });
}
