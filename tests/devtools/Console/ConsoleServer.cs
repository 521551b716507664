using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Http;
using Tresk.Loopback;
using RuntimeSocket = System.Net.WebSockets.WebSocket;

namespace Tresk.DevTools.Tests;

public enum Security
{
    Plain,
    Trusted,
    Untrusted,
}

/// <summary>A console server that the test plays by hand; it becomes the deployment's console server.</summary>
internal sealed class ConsoleServer : IDisposable
{
    private readonly TestApp _app;
    private readonly LoopbackServer _server;
    private readonly ConcurrentQueue<string> _received = new();
    private volatile RuntimeSocket? _socket;
    private int _refusalsLeft;

    public ConsoleServer(TestApp app, Security security = Security.Trusted)
    {
        var authority = new LocalAuthority();
        (_app, _server) = (app, new(ServeAsync, security == Security.Plain ? null : authority.Issue()));
        Deployment.Current = new()
        {
            DebugUrl = _server.SocketUrl,
            TrustedRoots = security == Security.Trusted ? [authority.Root] : [],
        };
    }

    /// <summary>The heartbeats that <see cref="Take"/> has passed over.</summary>
    public int Heartbeats { get; set; }

    /// <summary>Runs frames until the client has sent something other than a heartbeat, and gives it.</summary>
    public string Take()
    {
        while (true)
        {
            string? frame = null;
            _app.RunUntil(() => _received.TryDequeue(out frame));
            if (frame != "{}")
                return frame!;
            Heartbeats++;
        }
    }

    public void Send(string frame, WebSocketMessageType type = WebSocketMessageType.Text) =>
        Task.Run(() => _socket!.SendAsync(Encoding.UTF8.GetBytes(frame), type, true, default)).Wait();

    public void SendScript(string script) => Send(
        JsonTree.Write(new Dictionary<string, object?> { ["cmd"] = "exec-lua", ["script"] = script, ["id"] = 1 }));

    /// <summary>Has a script run and gives the result text after its header.</summary>
    public string Exec(string script)
    {
        SendScript(script);
        return ((string)JsonTree.ParseObject(Take())["result"]!).Split("):", 2)[1];
    }

    /// <summary>Breaks the connection and turns this many attempts away before accepting the next.</summary>
    public void Drop(int refusals)
    {
        Volatile.Write(ref _refusalsLeft, refusals);
        _socket!.Abort();
    }

    public void Dispose() => _server.Dispose();

    private async Task ServeAsync(HttpContext context)
    {
        if (Interlocked.Decrement(ref _refusalsLeft) >= 0)
        {
            context.Response.StatusCode = 503;
            return;
        }

        var socket = _socket = await context.WebSockets.AcceptWebSocketAsync();
        byte[] buffer = new byte[16 * 1024];
        for (int length = 0; socket.State == WebSocketState.Open;)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), default);
            length += part.Count;
            if (part is { EndOfMessage: true, MessageType: WebSocketMessageType.Text })
            {
                _received.Enqueue(Encoding.UTF8.GetString(buffer, 0, length));
                length = 0;
            }
        }
    }
}
