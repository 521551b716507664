using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using RuntimeSocket = System.Net.WebSockets.WebSocket;

namespace Tresk.Net.Tests;

/// <summary>The server's end of one connection.</summary>
internal sealed class Peer(TestApp app, HttpContext context, Stream stream)
{
    private readonly RuntimeSocket _socket = RuntimeSocket.CreateFromStream(stream, new() { IsServer = true });
    private readonly ConcurrentQueue<string> _received = new();
    private readonly TaskCompletionSource _hangUp = new();

    public Dictionary<string, string> Headers { get; } =
        context.Request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString());

    /// <summary>
    /// The next thing heard: a text, "bytes" and their hex form, "close" with code and reason, or "lost".
    /// </summary>
    public string Take() => app.Take(_received);

    /// <summary>Takes the next command and answers it with the given members; gives the command.</summary>
    public string Answer(string members = "\"code\":0")
    {
        string command = Take();
        Send($"{{\"i\":{JsonTree.ParseObject(command)["i"]},{members}}}");
        return command;
    }

    public void Send(string text, bool last = true) =>
        Send(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, last);

    public void Send(byte[] bytes, WebSocketMessageType type = WebSocketMessageType.Binary, bool last = true) =>
        Wait(() => _socket.SendAsync(bytes, type, last, default));

    public void SendRaw(params byte[] bytes) => Wait(() => stream.WriteAsync(bytes).AsTask());

    public byte[] ReadRaw(int count)
    {
        byte[] bytes = new byte[count];
        app.Await(Task.Run(() => stream.ReadExactlyAsync(bytes).AsTask()));
        return bytes;
    }

    public void Close(int code, string reason = "") =>
        Wait(() => _socket.CloseOutputAsync((WebSocketCloseStatus)code, reason, default));

    /// <summary>Resets the connection.</summary>
    public void Drop() => context.Abort();

    /// <summary>Ends the connection behind what was sent, without a close frame.</summary>
    public void HangUp() => _hangUp.SetResult();

    public Task ListenAsync() => Task.WhenAny(ReceiveAsync(), _hangUp.Task);

    private static void Wait(Func<Task> operation) => Task.Run(operation).Wait();

    private async Task ReceiveAsync()
    {
        try
        {
            while (await ReceiveMessageAsync() is { } message)
                _received.Enqueue(message);

            _received.Enqueue($"close {(int)_socket.CloseStatus!} {_socket.CloseStatusDescription}".Trim());
            if (_socket.State == WebSocketState.CloseReceived)
                await _socket.CloseOutputAsync(_socket.CloseStatus.Value, "", default);
        }
        catch (Exception error) when (error is WebSocketException or IOException or OperationCanceledException)
        {
            _received.Enqueue("lost");
        }
    }

    private async Task<string?> ReceiveMessageAsync()
    {
        List<byte> message = [];
        byte[] block = new byte[4096];
        WebSocketReceiveResult part;
        do
        {
            part = await _socket.ReceiveAsync(block, default);
            message.AddRange(block[..part.Count]);
        }
        while (!part.EndOfMessage);

        return part.MessageType switch
        {
            WebSocketMessageType.Text => Encoding.UTF8.GetString([.. message]),
            WebSocketMessageType.Binary => $"bytes {Convert.ToHexString([.. message])}",
            _ => null,
        };
    }
}
