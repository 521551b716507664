using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Tresk.Loopback;

namespace Tresk.Content.Tests;

/// <summary>
/// Serves a folder over TLS, ranges too, takes down what was asked, and misbehaves where a test tells it to.
/// </summary>
internal sealed class ContentServer : IDisposable
{
    private static readonly LocalAuthority Authority = new();

    private readonly LoopbackServer _server;
    private readonly string _folder;

    public ContentServer(string folder)
    {
        _folder = folder;
        _server = new LoopbackServer(Answer, Authority.Issue());
        Deployment.Current = Deployment.Current with { TrustedRoots = [Authority.Root] };
    }

    public string Url => _server.Url;

    /// <summary>Each request's file name and query.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Each request's file name and the range it asked for, empty for the whole file.</summary>
    public ConcurrentQueue<(string File, string Range)> Ranges { get; } = new();

    /// <summary>Answers to give in place of files, by file name.</summary>
    public ConcurrentDictionary<string, RequestDelegate> Overrides { get; } = new();

    public int CountOf(string fileName) => Requests.Count(request => request.Split('?')[0] == fileName);

    public void Dispose() => _server.Dispose();

    private Task Answer(HttpContext context)
    {
        string name = context.Request.Path.Value![1..], path = Path.Combine(_folder, name);
        Requests.Enqueue(name + context.Request.QueryString);
        Ranges.Enqueue((name, context.Request.Headers.Range.ToString()));
        if (Overrides.TryGetValue(name, out var answer))
            return answer(context);
        if (File.Exists(path))
            return Results.File(path, enableRangeProcessing: true).ExecuteAsync(context);

        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }
}
