using System.Net.Http.Headers;

namespace Tresk.Engine;

/// <summary>An HTTP request whose whole reply is kept in memory; a "file://" address reads a local file.</summary>
public sealed class WebRequest(string url, string method = "GET")
{
    private const int LongestReply = 64 << 20;

    public string Url => url;

    public byte[]? Body { get; init; }

    public string? ContentType { get; init; }

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>Real time allowed for the whole exchange; zero means no limit.</summary>
    public TimeSpan Timeout { get; set; }

    /// <summary>
    /// Sends the request. Every failure is told by the reply; only the caller's own cancellation is raised.
    /// </summary>
    public async Task<WebReply> SendAsync(CancellationToken cancellation = default)
    {
        var allowed = Timeout > TimeSpan.Zero ? Timeout : System.Threading.Timeout.InfiniteTimeSpan;
        using var limit = new CancellationTokenSource(allowed, Clock.Provider);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellation, limit.Token);
        var stop = either.Token;
        try
        {
            // Even starting a request can take a while, and frames must go on.
            return await Task.Run(() => ExchangeAsync(stop), stop).ConfigureAwait(false);
        }
        catch (Exception error) when (!cancellation.IsCancellationRequested)
        {
            return new(0, [], limit.IsCancellationRequested ? "Request timeout" : Http.Explain(error));
        }
    }

    private async Task<WebReply> ExchangeAsync(CancellationToken stop)
    {
        if (url.StartsWith("file://", StringComparison.Ordinal))
            return new(200, await File.ReadAllBytesAsync(url["file://".Length..], stop), null);

        using var request = new HttpRequestMessage(new HttpMethod(method), url);
        request.Content = Body is null && ContentType is null ? null : new ByteArrayContent(Body ?? []);
        request.Content?.Headers.ContentType = ContentType is null ? null : MediaTypeHeaderValue.Parse(ContentType);
        foreach (var (name, value) in Headers)
            SetHeader(request, name, value);

        using var response = await Http.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop);
        await response.Content.LoadIntoBufferAsync(LongestReply, stop);
        int status = (int)response.StatusCode;
        byte[] body = await response.Content.ReadAsByteArrayAsync(stop);
        return new(status, body, status >= 400 ? Http.StatusLine(response) : null);
    }

    private static void SetHeader(HttpRequestMessage request, string name, string value)
    {
        if (value.AsSpan().ContainsAny('\r', '\n'))
            throw new FormatException($"The header {name} holds a line break.");
        if (request.Headers.TryAddWithoutValidation(name, value) || request.Content is null)
            return;

        request.Content.Headers.Remove(name);
        request.Content.Headers.Add(name, value);
    }
}
