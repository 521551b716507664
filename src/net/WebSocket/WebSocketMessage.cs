/*
 * Holds a payload as a string or as a byte array, whichever the constructor was given, and
 * converts to the other form through the UTF-8 helpers of WebSocketConnection. Equality, hashing
 * and cloning look at the given form alone, so a cached conversion has no effect on them.
 */
namespace Tresk.WebSocket;

/// <summary>One text or binary message; its other form is made on first use and kept.</summary>
public class WebSocketMessage
{
    private readonly byte[]? _bytes;
    private readonly string? _string;
    private string? _bytesAsString;
    private byte[]? _stringAsBytes;

    public WebSocketMessage(string? data) => (Type, _string) = (WebSocketDataType.Text, data);

    /// <summary>Keeps the array itself, not a copy.</summary>
    public WebSocketMessage(byte[]? data) => (Type, _bytes) = (WebSocketDataType.Binary, data);

    public WebSocketDataType Type { get; }

    public byte[]? Bytes => _bytes ?? (_stringAsBytes ??= WebSocketConnection.StringToBytes(_string));

    public string? String => _string ?? (_bytesAsString ??= WebSocketConnection.BytesToString(_bytes));

    /// <summary>
    /// Copies the byte array, because the constructor would otherwise share it between both
    /// messages.
    /// </summary>
    public WebSocketMessage Clone() => Type switch
    {
        WebSocketDataType.Text => new(_string),
        WebSocketDataType.Binary => new(_bytes?.ToArray()),
        _ => throw new NotImplementedException($"Unhandled WebSocketDataType {Type}"),
    };

    /// <summary>
    /// Text and binary messages with the same content differ by Type. A null array becomes an empty
    /// span, so null and empty binary payloads are equal, and they hash alike too.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is WebSocketMessage other
        && Type == other.Type
        && _string == other._string
        && _bytes.AsSpan().SequenceEqual(other._bytes);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(Type);
        hash.Add(_string);
        hash.AddBytes(_bytes);
        return hash.ToHashCode();
    }
}
