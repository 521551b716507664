namespace Tresk.WebSocket.Internal;

/// <summary>The transport of one connection; it is used, and raises its events, on the main thread.</summary>
public interface IWebSocket
{
    event OpenedHandler? Opened;

    event MessageReceivedHandler? MessageReceived;

    event ErrorHandler? Error;

    /// <summary>
    /// Raised once, after the last message, when the connection fails or ends without the owner asking for it.
    /// </summary>
    event ClosedHandler? Closed;

    WebSocketState State { get; }

    /// <summary>Raises <see cref="MessageReceived"/> for every message that has arrived, in order.</summary>
    void ProcessIncomingMessages();

    void AddOutgoingMessage(WebSocketMessage message);

    /// <summary>Runs the whole connection; the task completes, without an error, when that has ended or failed.</summary>
    Task ConnectAsync();

    /// <summary>Closes with a handshake, behind the messages already added, or gives up connecting.</summary>
    Task CloseAsync();

    /// <summary>Drops the connection at once.</summary>
    void Cancel();
}
