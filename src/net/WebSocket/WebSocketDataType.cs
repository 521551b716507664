/*
 * Tells which constructor made a message, and so which form it holds.
 */
namespace Tresk.WebSocket;

public enum WebSocketDataType
{
    Binary,
    Text,
}
