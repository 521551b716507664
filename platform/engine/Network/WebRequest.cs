using System.Net.Http.Headers;

namespace Tresk.Engine;

/// <summary>
/// An HTTP request whose whole reply is kept in memory; a "file://" address reads a file of the packaged folder.
/// </summary>
public sealed class WebRequest(string url, string method = "GET")
{
    private const string FileScheme = "file://";

    public string Url => url;

    /// <summary>The most bytes of a reply that are read; a longer reply is refused by an error that says so.</summary>
    public int LongestReply { get; set; } = 64 << 20;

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
        string? packaged = url.StartsWith(FileScheme, StringComparison.Ordinal) ? Application.PackagedFolder : null;
        try
        {
            // Even starting a request can take a while, and frames must go on.
            var exchange = () => packaged is null ? ExchangeAsync(stop) : ReadPackagedAsync(packaged, stop);
            return await Task.Run(exchange, stop).ConfigureAwait(false);
        }
        catch (Exception error) when (!cancellation.IsCancellationRequested)
        {
            return new(0, [], limit.IsCancellationRequested ? "Request timeout" : Http.Explain(error));
        }
    }

    /// <summary>Reads a file by its path as it stands, which must lie inside the packaged folder.</summary>
    private async Task<WebReply> ReadPackagedAsync(string packaged, CancellationToken stop)
    {
        string path = url[FileScheme.Length..];
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(packaged)) + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        if (!Path.GetFullPath(path).StartsWith(folder, comparison))
            return new(0, [], $"Refused to read {path}: it lies outside the packaged folder {packaged}.");

        return new(200, await File.ReadAllBytesAsync(path, stop).ConfigureAwait(false), null);
    }

    private async Task<WebReply> ExchangeAsync(CancellationToken stop)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), url);
        request.Content = Body is null && ContentType is null ? null : new ByteArrayContent(Body ?? []);
        request.Content?.Headers.ContentType = ContentType is null ? null : MediaTypeHeaderValue.Parse(ContentType);
        foreach (var (name, value) in Headers)
            SetHeader(request, name, value);

        using var response = await Http.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop);
        int status = (int)response.StatusCode;
        if (await ReadAtMostAsync(response.Content, stop) is not { } body)
            return new(status, [], $"The reply is longer than {Size(LongestReply)}, the most that this request reads.");

        return new(status, body, status >= 400 ? Http.StatusLine(response) : Http.UnfollowedRedirect(response));
    }

    /// <summary>The whole body, or null when it is longer than allowed; a longer one is not read to its end.</summary>
    private async Task<byte[]?> ReadAtMostAsync(HttpContent content, CancellationToken stop)
    {
        if (content.Headers.ContentLength > LongestReply)
            return null;

        using var kept = new MemoryStream((int)(content.Headers.ContentLength ?? 0));
        await using var body = await content.ReadAsStreamAsync(stop);
        byte[] block = new byte[16 << 10];
        for (int read; (read = await body.ReadAsync(block, stop)) > 0;)
        {
            if (kept.Length + read > LongestReply)
                return null;
            kept.Write(block, 0, read);
        }

        // A body of the length that the server declared fills the buffer exactly, and is kept without a copy.
        return kept.Length == kept.Capacity ? kept.GetBuffer() : kept.ToArray();
    }

    private static string Size(int bytes) => bytes % (1 << 20) == 0 ? $"{bytes >> 20} MiB" : $"{bytes} bytes";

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
