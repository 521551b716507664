using Tresk.Engine;
using Tresk.WebSocket.Internal;
using TransportState = Tresk.WebSocket.Internal.WebSocketState;

namespace Tresk.WebSocket;

// The loops are tasks rather than frame steps: they go on while the component is disabled, and the state loop
// outlives the component to finish its shutdown.
public partial class WebSocketConnection
{
    private readonly CancellationTokenSource _cts = new();
    private IWebSocket? _webSocket;
    private Task? _connectTask;
    private DateTimeOffset _lastPingTimestamp;

    private bool IsConnectingOrConnected => State is WebSocketState.Connecting or WebSocketState.Connected;

    private IWebSocket? OpenTransport => _webSocket is { State: TransportState.Open } open ? open : null;

    protected override void OnCreated()
    {
        ManageStateAsync().Forget();
        ReceiveAsync().Forget();
        SendAsync().Forget();
    }

    protected override void OnDestroyed()
    {
        _cts.Cancel();
        if (IsConnectingOrConnected)
            ChangeState(WebSocketState.Disconnecting);
    }

    protected override void OnQuit()
    {
        _cts.Cancel();
        if (!IsConnectingOrConnected)
            return;

        ChangeState(WebSocketState.Disconnected);
        ForceShutdownWebSocket();
        ClearMessages();
    }

    private static WebSocketConfig DeepCopy(WebSocketConfig? src) => src is null ? new() : new()
    {
        Url = src.Url,
        Subprotocols = src.Subprotocols?.ToList(),
        Headers = src.Headers?.ToDictionary(),
        MaxReceiveBytes = src.MaxReceiveBytes,
        MaxSendBytes = src.MaxSendBytes,
        PingInterval = src.PingInterval,
        PingMessage = src.PingMessage?.Clone(),
        CanDebugLog = src.CanDebugLog,
    };

    private async Task ManageStateAsync()
    {
        while (true)
        {
            if (State == WebSocketState.Disconnecting)
            {
                await ShutdownWebSocketAsync();
                ChangeState(WebSocketState.Disconnected);
                ClearMessages();
            }

            if (_cts.IsCancellationRequested)
                return;

            if (DesiredState == WebSocketDesiredState.Disconnect)
            {
                DesiredState = WebSocketDesiredState.None;
                if (IsConnectingOrConnected)
                    ChangeState(WebSocketState.Disconnecting);
            }

            if (DesiredState == WebSocketDesiredState.Connect)
                await ReplaceConnectionAsync();

            await default(NextFrame);
        }
    }

    private async Task ReceiveAsync()
    {
        while (!_cts.IsCancellationRequested)
        {
            OpenTransport?.ProcessIncomingMessages();
            await default(NextFrame);
        }
    }

    private async Task SendAsync()
    {
        while (!_cts.IsCancellationRequested)
        {
            if (OpenTransport is { } transport)
            {
                PingIfDue(transport);
                while (_outgoingMessages.TryDequeue(out var message))
                    transport.AddOutgoingMessage(message);
            }

            await default(NextFrame);
        }
    }

    private void PingIfDue(IWebSocket transport)
    {
        if (!IsPinging || Clock.UtcNow - _lastPingTimestamp < Config.PingInterval)
            return;

        transport.AddOutgoingMessage(Config.PingMessage!);
        _lastPingTimestamp = Clock.UtcNow;
    }

    private async Task ReplaceConnectionAsync()
    {
        ErrorMessage = null;
        DesiredState = WebSocketDesiredState.None;
        Config = DeepCopy(DesiredConfig);
        ClearMessages();
        ChangeState(WebSocketState.Connecting);
        await ShutdownWebSocketAsync();
        if (_cts.IsCancellationRequested)
            return;

        try
        {
            InitializeWebSocket(Config);
        }
        catch (Exception error)
        {
            OnError(error.Message);
            ChangeState(WebSocketState.Invalid);
        }
    }

    private void InitializeWebSocket(WebSocketConfig config)
    {
        _webSocket = WebSocketHelpers.CreateWebSocket(
            config.Url!, config.Subprotocols, config.Headers, config.MaxReceiveBytes, config.CanDebugLog, IsPinging);
        _webSocket.Opened += OnOpened;
        _webSocket.MessageReceived += OnMessageReceived;
        _webSocket.Closed += OnClosed;
        _webSocket.Error += OnError;
        _connectTask = _webSocket.ConnectAsync();
    }

    private async Task ShutdownWebSocketAsync()
    {
        if (_webSocket is not { } transport || _connectTask is not { } connection)
            return;

        if (_cts.IsCancellationRequested)
            transport.Cancel();
        else
            await transport.CloseAsync();
        await connection;
        OnWebSocketShutdown();
    }

    private void ForceShutdownWebSocket()
    {
        _webSocket?.Cancel();
        OnWebSocketShutdown();
    }

    private void OnWebSocketShutdown()
    {
        if (_webSocket is null)
            return;

        _webSocket.Opened -= OnOpened;
        _webSocket.MessageReceived -= OnMessageReceived;
        _webSocket.Closed -= OnClosed;
        _webSocket.Error -= OnError;
        (_webSocket, _connectTask) = (null, null);
    }

    private void OnOpened()
    {
        // An open that crosses a disconnect request must not undo it.
        if (State == WebSocketState.Disconnecting)
            return;

        _lastPingTimestamp = Clock.UtcNow;
        ChangeState(WebSocketState.Connected);
    }

    private void OnClosed(WebSocketCloseCode closeCode) => ChangeState(WebSocketState.Disconnecting);
}
