namespace Tresk.WebSocket.Internal;

public static class WebSocketHelpers
{
    /// <summary>Makes the transport for a "ws" or "wss" address; any other address is an error.</summary>
    public static IWebSocket CreateWebSocket(
        string url,
        IEnumerable<string>? subprotocols,
        IDictionary<string, string>? headers,
        int maxReceiveBytes,
        bool debugLogging,
        bool suppressKeepAlive)
    {
        var uri = new Uri(url);
        return uri.Scheme is "ws" or "wss"
            ? new PlatformWebSocket(uri, subprotocols, headers, maxReceiveBytes, false, suppressKeepAlive)
            : throw new ArgumentException("Unsupported protocol: " + uri.Scheme);
    }

    /// <summary>A code that the enumeration lacks reads as <see cref="WebSocketCloseCode.Undefined"/>.</summary>
    public static WebSocketCloseCode ConvertCloseCode(int closeCode) =>
        Enum.IsDefined((WebSocketCloseCode)closeCode) ? (WebSocketCloseCode)closeCode : WebSocketCloseCode.Undefined;
}
