using System.Diagnostics.CodeAnalysis;
using System.Text;
using Tresk.Engine;
using Tresk.Net;

namespace Tresk.WebSocket;

/// <summary>Keeps one client WebSocket in the state that its owner asks for; main thread only.</summary>
/// <remarks>An error in an event handler is logged, and the other handlers and later events are not affected.</remarks>
public partial class WebSocketConnection : SceneComponent
{
    private readonly LinkedList<WebSocketMessage> _incomingMessages = new();
    private readonly Queue<WebSocketMessage> _outgoingMessages = new();

    public delegate void StateChangedHandler(
        WebSocketConnection connection, WebSocketState oldState, WebSocketState newState);

    public delegate void MessageReceivedHandler(WebSocketConnection connection, WebSocketMessage message);

    public delegate void ErrorMessageReceivedHandler(WebSocketConnection connection, string errorMessage);

    public event StateChangedHandler? StateChanged;

    /// <summary>While this has handlers, messages are not kept in <see cref="IncomingMessages"/>.</summary>
    public event MessageReceivedHandler? MessageReceived;

    public event ErrorMessageReceivedHandler? ErrorMessageReceived;

    /// <summary>The configuration of the next connect; changing it never reaches a running connection.</summary>
    public WebSocketConfig? DesiredConfig { get; set; } = new();

    public WebSocketDesiredState DesiredState { get; private set; }

    /// <summary>The copy of <see cref="DesiredConfig"/> that the current connection was started with.</summary>
    public WebSocketConfig? Config { get; private set; }

    public string? Url => Config?.Url;

    public WebSocketState State { get; private set; }

    /// <summary>The last error reported since the last connect.</summary>
    public string? ErrorMessage { get; private set; }

    [MemberNotNullWhen(true, nameof(Config))]
    public bool IsPinging => Config is { PingMessage: not null } && Config.PingInterval != TimeSpan.Zero;

    public IEnumerable<WebSocketMessage> IncomingMessages => _incomingMessages;

    public IEnumerable<WebSocketMessage> OutgoingMessages => _outgoingMessages;

    [return: NotNullIfNotNull(nameof(str))]
    public static byte[]? StringToBytes(string? str) => str is null ? null : Encoding.UTF8.GetBytes(str);

    [return: NotNullIfNotNull(nameof(bytes))]
    public static string? BytesToString(byte[]? bytes) => bytes is null ? null : Encoding.UTF8.GetString(bytes);

    /// <summary>Asks for a connection, to the given address or else the desired one; it replaces a running one.</summary>
    public void Connect(string? url = null)
    {
        if (url is not null)
            (DesiredConfig ??= new()).Url = url;
        DesiredState = WebSocketDesiredState.Connect;
    }

    /// <summary>
    /// Withdraws a connect request that has not been taken up yet, or else asks for the connection's end.
    /// </summary>
    public void Disconnect() => DesiredState =
        DesiredState == WebSocketDesiredState.Connect ? WebSocketDesiredState.None : WebSocketDesiredState.Disconnect;

    /// <inheritdoc cref="AddOutgoingMessage(WebSocketMessage)"/>
    public void AddOutgoingMessage(string data) => AddOutgoingMessage(new WebSocketMessage(data));

    /// <inheritdoc cref="AddOutgoingMessage(WebSocketMessage)"/>
    public void AddOutgoingMessage(byte[] data) => AddOutgoingMessage(new WebSocketMessage(data));

    /// <summary>Queues a message, or reports an error when it is too long or there is no connection.</summary>
    public void AddOutgoingMessage(WebSocketMessage message)
    {
        if (State != WebSocketState.Connected)
            OnError($"State is {State}. Must be {WebSocketState.Connected} to add outgoing messages.");
        else if (message.Bytes?.Length > Config!.MaxSendBytes)
            OnError($"Outgoing message size {message.Bytes.Length} exceeded max size {Config.MaxSendBytes}");
        else
            _outgoingMessages.Enqueue(message);
    }

    /// <summary>Takes the oldest message that no handler has received.</summary>
    public bool TryRemoveIncomingMessage([NotNullWhen(true)] out string? message) =>
        (message = RemoveIncomingMessage()?.String) is not null;

    /// <inheritdoc cref="TryRemoveIncomingMessage(out string?)"/>
    public bool TryRemoveIncomingMessage([NotNullWhen(true)] out byte[]? message) =>
        (message = RemoveIncomingMessage()?.Bytes) is not null;

    private WebSocketMessage? RemoveIncomingMessage()
    {
        if (_incomingMessages.First is not { } oldest)
            return null;

        _incomingMessages.Remove(oldest);
        return oldest.Value;
    }

    private void OnMessageReceived(WebSocketMessage message)
    {
        if (IsPinging && message.Equals(Config.PingMessage))
            return;

        var entry = _incomingMessages.AddLast(message);
        if (MessageReceived is null)
            return;

        Events.Raise(MessageReceived, (Sender: this, message), static (handler, e) => handler(e.Sender, e.message));

        // A handler may have taken it already.
        if (entry.List is not null)
            _incomingMessages.Remove(entry);
    }

    private void OnError(string errorMessage)
    {
        ErrorMessage = errorMessage;
        Events.Raise(ErrorMessageReceived, handler => handler(this, errorMessage));
    }

    private void ChangeState(WebSocketState newState)
    {
        var oldState = State;
        if (newState == oldState)
            return;

        State = newState;
        Events.Raise(StateChanged, handler => handler(this, oldState, newState));
    }

    private void ClearMessages()
    {
        _incomingMessages.Clear();
        _outgoingMessages.Clear();
    }
}
