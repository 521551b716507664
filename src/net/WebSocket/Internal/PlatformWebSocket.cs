using System.Net.WebSockets;
using System.Text;
using Tresk.Engine;
using Tresk.Net;
using SocketState = System.Net.WebSockets.WebSocketState;

namespace Tresk.WebSocket.Internal;

/// <summary>The transport over the runtime's client WebSocket, which it reads and writes on pool threads.</summary>
public sealed class PlatformWebSocket : IWebSocket, IDisposable
{
    private readonly Uri _uri;
    private readonly List<string>? _subprotocols;
    private readonly Dictionary<string, string>? _headers;
    private readonly int _maxReceiveBytes;
    private readonly bool _suppressKeepAlive;
    private readonly Queue<WebSocketMessage> _incomingMessages = new();
    private readonly SocketLink _socket = new();
    private Task? _connection;

    /// <summary>
    /// Once the owner has asked for the end, it hears nothing more: it may be on to its next connection.
    /// </summary>
    private bool _dismissed;

    public PlatformWebSocket(
        Uri uri,
        IEnumerable<string>? subprotocols,
        IDictionary<string, string>? headers,
        int maxReceiveBytes,
        bool debugLogging,
        bool suppressKeepAlive)
    {
        _uri = uri;
        _subprotocols = subprotocols?.ToList();
        _headers = headers?.ToDictionary();
        _maxReceiveBytes = maxReceiveBytes;
        _suppressKeepAlive = suppressKeepAlive;
    }

    public event OpenedHandler? Opened;

    public event MessageReceivedHandler? MessageReceived;

    public event ErrorHandler? Error;

    public event ClosedHandler? Closed;

    public WebSocketState State => _socket.State switch
    {
        SocketState.Connecting => WebSocketState.Connecting,
        SocketState.Open => WebSocketState.Open,
        SocketState.CloseSent or SocketState.CloseReceived => WebSocketState.Closing,
        _ => WebSocketState.Closed,
    };

    public Task ConnectAsync() => _connection ??= LiveAsync();

    public Task CloseAsync()
    {
        if (_connection is null)
            return Task.CompletedTask;

        _dismissed = true;
        if (State == WebSocketState.Connecting)
            _socket.Abort();
        else
            _socket.Close((int)WebSocketCloseCode.Normal);
        return _connection;
    }

    public void Cancel()
    {
        if (_connection is null)
            return;

        _dismissed = true;
        _socket.Abort();
    }

    public void AddOutgoingMessage(WebSocketMessage message) => _socket.Send(
        message.Bytes ?? [],
        message.Type == WebSocketDataType.Binary ? WebSocketMessageType.Binary : WebSocketMessageType.Text);

    public void ProcessIncomingMessages()
    {
        WebSocketMessage[] arrived;
        lock (_incomingMessages)
        {
            arrived = _incomingMessages.ToArray();
            _incomingMessages.Clear();
        }

        foreach (var message in arrived)
            Events.Raise(MessageReceived, message, static (handler, message) => handler(message));
    }

    public void Dispose() => _socket.Dispose();

    private async Task LiveAsync()
    {
        SocketClosure closure;
        try
        {
            await OpenAsync();
            if (!_dismissed)
                Opened?.Invoke();
            closure = await RunAsync();
        }
        catch (Exception error)
        {
            closure = new(SocketClosure.Lost, Error: error);
        }

        _socket.Dispose();
        await ReportAsync(closure);
    }

    private Task OpenAsync()
    {
        if (_suppressKeepAlive)
            _socket.Options.KeepAliveInterval = TimeSpan.Zero;
        foreach (string subprotocol in _subprotocols ?? [])
            _socket.Options.AddSubProtocol(subprotocol);
        foreach (var (name, value) in _headers ?? [])
            _socket.Options.SetRequestHeader(name, value);
        return _socket.OpenAsync(_uri);
    }

    private async Task<SocketClosure> RunAsync()
    {
        await default(SwitchToThreadPoolAwaitable);
        return await _socket.RunAsync(Keep, _maxReceiveBytes);
    }

    private void Keep(ReadOnlySpan<byte> payload, WebSocketMessageType type)
    {
        WebSocketMessage message =
            type == WebSocketMessageType.Binary ? new(payload.ToArray()) : new(Encoding.UTF8.GetString(payload));
        lock (_incomingMessages)
            _incomingMessages.Enqueue(message);
    }

    private async Task ReportAsync(SocketClosure closure)
    {
        if (_dismissed)
            return;

        ProcessIncomingMessages();

        // An owner that polls gets a frame to take those last messages before the close clears them away.
        await new WaitForMainThreadUpdate();
        if (!_dismissed && closure.Error is { } error)
            Events.Raise(Error, handler => handler(Http.Explain(error)));
        if (!_dismissed)
            Events.Raise(Closed, handler => handler(WebSocketHelpers.ConvertCloseCode(closure.Code)));
    }
}
