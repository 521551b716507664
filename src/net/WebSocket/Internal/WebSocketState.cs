namespace Tresk.WebSocket.Internal;

/// <summary>The state of a transport, as opposed to that of the component above it.</summary>
public enum WebSocketState
{
    Connecting,
    Open,
    Closing,
    Closed,
}
