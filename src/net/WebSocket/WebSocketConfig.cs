namespace Tresk.WebSocket;

/// <summary>Where and how a <see cref="WebSocketConnection"/> connects.</summary>
public class WebSocketConfig
{
    /// <summary>A "ws" or "wss" address.</summary>
    public string? Url { get; set; }

    public List<string>? Subprotocols { get; set; }

    /// <summary>Extra request headers of the opening handshake.</summary>
    public Dictionary<string, string>? Headers { get; set; }

    /// <summary>A longer incoming message is dropped without a report.</summary>
    public int MaxReceiveBytes { get; set; } = 4096;

    /// <summary>A longer outgoing message is refused with an error report.</summary>
    public int MaxSendBytes { get; set; } = 4096;

    /// <summary>How often <see cref="PingMessage"/> is sent; zero for never.</summary>
    public TimeSpan PingInterval { get; set; }

    /// <summary>While pinging, incoming messages equal to this one are dropped.</summary>
    public WebSocketMessage? PingMessage { get; set; } = new("hi");

    public bool CanDebugLog { get; set; }
}
