using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;
using Tresk.Engine;

namespace Tresk.Net;

/// <summary>
/// One client WebSocket connection, from its opening handshake to its end; any thread may send and close.
/// </summary>
/// <remarks>Everything outgoing, the close frame included, leaves through one queue, so sends never overlap.</remarks>
internal sealed class SocketLink : IDisposable
{
    private const int ReceiveBlockSize = 4096;

    private static readonly TimeSpan OpenTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(5);

    private readonly ClientWebSocket _socket = new();
    private readonly FrameScanner _scanner = new();
    private readonly CancellationTokenSource _abort = new(Timeout.InfiniteTimeSpan, Clock.Provider);
    private readonly Channel<(byte[] Payload, WebSocketMessageType Type)> _outgoing =
        Channel.CreateUnbounded<(byte[], WebSocketMessageType)>(new() { SingleReader = true });

    /// <summary>The first close frame, whichever side it came from.</summary>
    private SocketClosure? _close;
    private Exception? _error;

    /// <summary>Takes a whole message, whose bytes are valid only during the call.</summary>
    public delegate void Receiver(ReadOnlySpan<byte> payload, WebSocketMessageType type);

    public ClientWebSocketOptions Options => _socket.Options;

    /// <summary>The socket's state, in which a close counts as sent from the moment it is asked for.</summary>
    public WebSocketState State => _socket.State switch
    {
        WebSocketState.Open when _close is not null => WebSocketState.CloseSent,
        var state => state,
    };

    public async Task OpenAsync(Uri address)
    {
        using var invoker = new HttpMessageInvoker(new UpgradeHandler(_scanner));
        using var timeout = new CancellationTokenSource(OpenTimeout, Clock.Provider);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, _abort.Token);
        try
        {
            await _socket.ConnectAsync(address, invoker, either.Token).ConfigureAwait(false);
        }
        catch (Exception error) when (timeout.IsCancellationRequested)
        {
            throw new TimeoutException(
                $"{address.Host} did not answer within {OpenTimeout.TotalSeconds} seconds.", error);
        }
    }

    /// <summary>Receives and sends until the connection ends; it never fails.</summary>
    /// <param name="sizeLimit">A longer message is read to its end and dropped.</param>
    /// <param name="oversized">Called as soon as a message passes the limit.</param>
    public async Task<SocketClosure> RunAsync(Receiver receiver, int sizeLimit, Action? oversized = null)
    {
        var sending = Watch(SendLoopAsync());
        bool peerClosed = await Watch(ReceiveLoopAsync(receiver, sizeLimit, oversized)).ConfigureAwait(false);
        if (!peerClosed)
            Abort();
        _outgoing.Writer.TryComplete();
        bool closeSent = await sending.ConfigureAwait(false);

        // A peer may drop the connection right behind its close frame: its code holds, and nothing went wrong.
        return _close is { } close
            ? close with { WasClean = peerClosed && closeSent }
            : new SocketClosure(SocketClosure.Lost, Error: _error);
    }

    /// <summary>Queues a message; once the connection is closing it is dropped.</summary>
    public void Send(byte[] payload, WebSocketMessageType type) => _outgoing.Writer.TryWrite((payload, type));

    /// <summary>Closes behind the messages already queued, and gives up on a peer that does not play its part.</summary>
    public void Close(int code, string reason = "")
    {
        if (Interlocked.CompareExchange(ref _close, new SocketClosure(code, reason), null) is not null)
            return;

        _abort.CancelAfter(CloseTimeout);
        _outgoing.Writer.TryComplete();
    }

    /// <summary>Ends the connection, or the attempt to open it, without a word to the peer.</summary>
    public void Abort() => _abort.Cancel();

    public void Dispose()
    {
        _outgoing.Writer.TryComplete();
        Abort();
        _socket.Dispose();
    }

    /// <summary>Gives whether a loop ran to its end.</summary>
    private async Task<bool> Watch(Task loop)
    {
        try
        {
            await loop.ConfigureAwait(false);
            return true;
        }
        catch (Exception error)
        {
            if (!_abort.IsCancellationRequested)
                Interlocked.CompareExchange(ref _error, error, null);

            // Not at once: behind a failed send, the peer's last messages and its close frame may still be unread.
            _abort.CancelAfter(CloseTimeout);
            return false;
        }
    }

    private async Task SendLoopAsync()
    {
        await foreach (var (payload, type) in _outgoing.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            if (_socket.State == WebSocketState.Open)
                await _socket.SendAsync(payload, type, endOfMessage: true, _abort.Token).ConfigureAwait(false);
        }

        if (_close is not { } close)
            return;

        var status = (WebSocketCloseStatus)close.Code;
        await _socket.CloseOutputAsync(status, close.Reason, _abort.Token).ConfigureAwait(false);
    }

    private async Task ReceiveLoopAsync(Receiver receiver, int sizeLimit, Action? oversized)
    {
        var message = new ArrayBufferWriter<byte>(ReceiveBlockSize);
        bool discarding = false;
        while (true)
        {
            var room = message.GetMemory(ReceiveBlockSize);
            var block = await _socket.ReceiveAsync(room, _abort.Token).ConfigureAwait(false);
            if (block.MessageType == WebSocketMessageType.Close)
                break;

            if (!discarding && block.Count > sizeLimit - message.WrittenCount)
            {
                discarding = true;
                oversized?.Invoke();
            }

            if (!discarding)
                message.Advance(block.Count);
            if (!block.EndOfMessage)
                continue;

            if (!discarding)
                receiver(message.WrittenSpan, block.MessageType);
            message.ResetWrittenCount();
            discarding = false;
        }

        int code = _scanner.SawEmptyClose ? SocketClosure.NoStatus : (int)_socket.CloseStatus!;
        Close(code, _socket.CloseStatusDescription ?? "");
    }
}
