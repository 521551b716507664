/*
 * Drives WebRequestWrapper and its pool against a server that echoes the method, content type and
 * body of each request. Communicate only starts a request and tells whether it could; the result
 * reaches the callback while frames run. The tests therefore wait for the wrapper to be down, or
 * the pool to be idle, before they look at outcomes and logged errors.
 */
using System.Text;

namespace Tresk.Net.Tests;

public class WebRequestWrapperTests
{
    [Fact]
    public void Each_kind_of_request_and_of_answer_reaches_the_callback() => Launch.Run(app =>
    {
        using var server = new TestServer(EchoAsync);
        var wrapper = new WebRequestPool().Spawn();
        string? outcome = null;
        void Note(bool ok, string? error, byte[]? body) =>
            outcome = $"{ok}|{error}|{Encoding.UTF8.GetString(body ?? [])}";
        // The request is started while the arguments are evaluated, so it is already under way
        // when this body runs.
        void Expect(string expected, bool started)
        {
            Assert.True(started);
            app.RunUntil(() => wrapper.IsDown);
            Assert.Equal(expected, outcome);
        }

        Expect("True||GET  ", wrapper.Communicate(server.Url, callback: Note));
        Expect("True||GET  ", wrapper.Communicate(server.Url, "", Note));
        Expect("True||POST application/json [\"é\"]", wrapper.Communicate(server.Url, "[\"é\"]", Note));
        // Keys and values are escaped separately: "a&" becomes a%26 and "é=" becomes %C3%A9%3D,
        // while an empty value keeps its equals sign.
        Expect(
            "True||POST application/x-www-form-urlencoded a%26=%C3%A9%3D&b=",
            wrapper.Communicate(server.Url, new Dictionary<string, string> { ["a&"] = "é=", ["b"] = "" }, Note));
        Expect("False|HTTP/1.1 404 Not Found|", wrapper.Communicate(server.Url + "?status=404", callback: Note));
        // A 202 counts as a failure as well, but its error carries the code and the body, where a
        // 404 gives the status line.
        Expect("False|202\nGET  |", wrapper.Communicate(server.Url + "?status=202", callback: Note));

        // Unlike the wrapper, which turns an empty body into a GET, PostJson still posts.
        Assert.Equal("POST application/json ", app.Await(Common.Utility.PostJson(server.Url, "").SendAsync()).Text);
    });

    [Fact]
    public void The_pool_hands_out_idle_wrappers_and_forgets_destroyed_ones() => Launch.Run(app =>
    {
        using var server = new TestServer(EchoAsync);
        var pool = new WebRequestPool();
        var once = pool.Spawn();
        once.DestroyAfterDone = true;
        once.Communicate(server.Url);
        // A busy wrapper refuses a second request and logs an error.
        Assert.False(once.Communicate(server.Url));
        var clumsy = pool.Spawn();
        clumsy.Communicate(server.Url, callback: (_, _, _) => throw new InvalidOperationException("callback"));
        // The first wrapper is still busy, so the pool had to make a second.
        Assert.Equal((2, true), (pool.GetCount(), pool.AnyWebRequestWorking()));

        app.RunUntil(() => !pool.AnyWebRequestWorking());
        Assert.False(once.Communicate(server.Url));
        // The wrapper marked for destruction has left the pool, and the other is handed out again
        // although its callback threw.
        Assert.Equal((1, clumsy), (pool.GetCount(), pool.Spawn()));
        Assert.Equal(
            ["WebRequestWrapper is in working", "InvalidOperationException: callback", "WebRequestWrapper has destroyed"],
            app.TakeErrors());
    });

    private static async Task EchoAsync(HttpContext context)
    {
        var request = context.Request;
        string body = await new StreamReader(request.Body).ReadToEndAsync();
        context.Response.StatusCode = int.TryParse(request.Query["status"], out int status) ? status : 200;
        await context.Response.WriteAsync($"{request.Method} {request.ContentType} {body}");
    }
}
