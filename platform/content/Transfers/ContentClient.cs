using System.Buffers;

namespace Tresk.Content;

/// <summary>
/// Fetches files over HTTP. Whatever goes wrong with the network or the server is a <see cref="ContentException"/>.
/// </summary>
internal sealed class ContentClient
{
    private const int PieceSize = 256 << 10;
    private const HttpCompletionOption HeadersFirst = HttpCompletionOption.ResponseHeadersRead;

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
            await Receive(file.Name, url, new(0, maxSize, () => bytes.SetLength(0), bytes.Write), deadline.Token);
            return bytes.ToArray();
        }
    });

    /// <summary>
    /// Hands the rest of a file to the receiver piece by piece; it may take any time as long as pieces keep coming.
    /// </summary>
    public async Task Stream(string name, string url, TimeSpan timeout, Receiver receiver)
    {
        using var silence = new CancellationTokenSource(timeout, Clock.Provider);
        await Receive(name, url, receiver with { Take = TakeAndRearm }, silence.Token);

        void TakeAndRearm(ReadOnlySpan<byte> piece)
        {
            silence.CancelAfter(timeout);
            receiver.Take(piece);
        }
    }

    /// <summary>Waits on the host's clock; the wait ends early, with an error, once the transfers stop.</summary>
    public Task Pause(TimeSpan time) => Task.Delay(time, Clock.Provider, _stopped.Token);

    /// <summary>Ends every transfer, for good.</summary>
    public void Stop() => _stopped.Cancel();

    private async Task Receive(string name, string url, Receiver receiver, CancellationToken timeout)
    {
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(timeout, _stopped.Token);
        var address = OverNetwork(name, () => new Uri(url));
        long offset = receiver.Offset;
        while (true)
        {
            using var request = RangeRequest.For(address, offset);
            using var response = await OverNetwork(name, Send(request, cancel.Token));
            var (fit, _) = OverNetwork(name, () => RangeRequest.Judge(response, offset));
            if (fit is not RangeFit.Continues && offset > 0)
                receiver.Restart();
            if (fit is RangeFit.Complete or RangeFit.Mismatch)
            {
                // What is there cannot be continued, so the whole file is asked for.
                offset = 0;
                continue;
            }

            long room = receiver.MaxSize - (fit is RangeFit.Continues ? offset : 0);
            await ReadBody(name, response, receiver with { MaxSize = room }, cancel.Token);
            return;
        }
    }

    private async Task ReadBody(
        string name, HttpResponseMessage response, Receiver receiver, CancellationToken cancellation)
    {
        await using var body = await OverNetwork(name, response.Content.ReadAsStreamAsync(cancellation));
        byte[] buffer = ArrayPool<byte>.Shared.Rent(PieceSize);
        try
        {
            long left = receiver.MaxSize;
            while (await OverNetwork(name, body.ReadAsync(buffer, cancellation)) is > 0 and int count)
            {
                if ((left -= count) < 0)
                {
                    // It is not the file that was asked for, so none of it is worth keeping.
                    receiver.Restart();
                    throw new ContentException($"{name}: the server sent more than {receiver.MaxSize} bytes");
                }

                receiver.Take(buffer.AsSpan(0, count));
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    // Asynchronous, so that what the client refuses at once fails the task like any other error of the network.
    private static async Task<HttpResponseMessage> Send(HttpRequestMessage request, CancellationToken cancellation) =>
        await Http.Client.SendAsync(request, HeadersFirst, cancellation);

    /// <summary>Tells the network's errors, which are worth another try, from those of the disk, which are not.</summary>
    private async ValueTask<T> OverNetwork<T>(string name, ValueTask<T> step)
    {
        try
        {
            return await step;
        }
        catch (Exception error) when (!_stopped.IsCancellationRequested)
        {
            throw Explained(name, error);
        }
    }

    private async Task<T> OverNetwork<T>(string name, Task<T> step) => await OverNetwork(name, new ValueTask<T>(step));

    private static T OverNetwork<T>(string name, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception error) when (error is HttpRequestException or UriFormatException)
        {
            throw Explained(name, error);
        }
    }

    private static ContentException Explained(string name, Exception error)
    {
        string problem = error is OperationCanceledException ? "the request timed out" : Http.Explain(error);
        return new ContentException($"{name}: {problem}", error);
    }
}
