namespace Tresk.WebSocket;

public enum WebSocketState
{
    /// <summary>Never connected, or the last connect request was unusable.</summary>
    Invalid,
    Connecting,
    Connected,
    Disconnecting,
    Disconnected,
}
