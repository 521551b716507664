namespace Tresk.WebSocket;

/// <summary>A request that the connection takes up in its next frame.</summary>
public enum WebSocketDesiredState
{
    None,
    Connect,
    Disconnect,
}
