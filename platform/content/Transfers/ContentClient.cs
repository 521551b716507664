using System.Buffers;

namespace Tresk.Content;

/// <summary>
/// Fetches files over HTTP. Whatever goes wrong with the network or the server is a <see cref="ContentException"/>.
/// </summary>
internal sealed class ContentClient
{
    private const int PieceSize = 256 << 10;

    private readonly CancellationTokenSource _stopped = new();

    /// <summary>A small file, whole; the fallback address is tried when the main one fails.</summary>
    public Task<byte[]> Read(RemoteFile file, int maxSize, TimeSpan timeout) => Task.Run(async () =>
    {
        try
        {
            return await ReadFrom(file.MainUrl);
        }
        catch (ContentException) when (file.FallbackUrl != file.MainUrl)
        {
            return await ReadFrom(file.FallbackUrl);
        }

        async Task<byte[]> ReadFrom(string url)
        {
            using var bytes = new MemoryStream();
            using var deadline = new CancellationTokenSource(timeout, Clock.Provider);
            await Receive(file.Name, url, maxSize, bytes.Write, deadline.Token);
            return bytes.ToArray();
        }
    });

    /// <summary>
    /// Hands a file to <paramref name="take"/> piece by piece; it may take any time as long as pieces keep coming.
    /// </summary>
    public async Task Stream(string name, string url, long maxSize, TimeSpan timeout, Action<ReadOnlySpan<byte>> take)
    {
        using var silence = new CancellationTokenSource(timeout, Clock.Provider);
        await Receive(name, url, maxSize, TakeAndRearm, silence.Token);

        void TakeAndRearm(ReadOnlySpan<byte> piece)
        {
            silence.CancelAfter(timeout);
            take(piece);
        }
    }

    /// <summary>Ends every transfer, for good.</summary>
    public void Stop() => _stopped.Cancel();

    private async Task Receive(
        string name, string url, long maxSize, Action<ReadOnlySpan<byte>> take, CancellationToken timeout)
    {
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(timeout, _stopped.Token);
        using var response = await OverNetwork(name, Request(url, cancel.Token));
        if (!response.IsSuccessStatusCode)
            throw new ContentException($"{name}: {Http.StatusLine(response)}");

        await using var body = await OverNetwork<Stream>(name, new(response.Content.ReadAsStreamAsync(cancel.Token)));
        byte[] buffer = ArrayPool<byte>.Shared.Rent(PieceSize);
        try
        {
            long left = maxSize;
            while (await OverNetwork(name, body.ReadAsync(buffer, cancel.Token)) is > 0 and int count)
            {
                if ((left -= count) < 0)
                    throw new ContentException($"{name}: the server sent more than {maxSize} bytes");
                take(buffer.AsSpan(0, count));
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static async ValueTask<HttpResponseMessage> Request(string url, CancellationToken cancellation) =>
        await Http.Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancellation);

    /// <summary>Tells the network's errors, which are worth another try, from those of the disk, which are not.</summary>
    private async ValueTask<T> OverNetwork<T>(string name, ValueTask<T> step)
    {
        try
        {
            return await step;
        }
        catch (Exception error) when (!_stopped.IsCancellationRequested)
        {
            string problem = error is OperationCanceledException ? "the request timed out" : Http.Explain(error);
            throw new ContentException($"{name}: {problem}", error);
        }
    }
}
