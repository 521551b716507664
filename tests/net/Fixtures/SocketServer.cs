using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http.Features;

namespace Tresk.Net.Tests;

/// <summary>A WebSocket server whose every connection the test plays by hand.</summary>
internal sealed class SocketServer : IDisposable
{
    private readonly TestApp _app;
    private readonly TestServer _server;
    private readonly ConcurrentQueue<Peer> _accepted = new();
    private int _handshakes;

    public SocketServer(TestApp app, Security security = Security.Plain) =>
        (_app, _server) = (app, new(ServeAsync, security));

    public string Url => _server.SocketUrl;

    public bool Refuses { get; set; }

    /// <summary>Never answers the opening handshake.</summary>
    public bool Stalls { get; set; }

    /// <summary>Never reads from a connection, and so never answers a close.</summary>
    public bool IsDeaf { get; set; }

    public int Handshakes => Volatile.Read(ref _handshakes);

    public Peer Accept() => _app.Take(_accepted);

    public void Dispose() => _server.Dispose();

    private async Task ServeAsync(HttpContext context)
    {
        Interlocked.Increment(ref _handshakes);
        if (Refuses)
        {
            context.Response.StatusCode = 403;
            return;
        }

        if (!Stalls)
        {
            var peer = new Peer(_app, context, await UpgradeAsync(context));
            _accepted.Enqueue(peer);
            if (!IsDeaf)
            {
                await peer.ListenAsync();
                return;
            }
        }

        await context.UntilAborted();
    }

    // By hand, so that the test can get at the bytes under the socket.
    private static Task<Stream> UpgradeAsync(HttpContext context)
    {
        byte[] proof = Encoding.ASCII.GetBytes(context.Request.Headers.SecWebSocketKey
            + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11");
        context.Response.Headers.SecWebSocketAccept = Convert.ToBase64String(SHA1.HashData(proof));
        context.Response.Headers.Upgrade = "websocket";
        return context.Features.GetRequiredFeature<IHttpUpgradeFeature>().UpgradeAsync();
    }
}
