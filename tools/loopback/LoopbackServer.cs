using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Tresk.Loopback;

/// <summary>
/// An HTTP and WebSocket server on a free port of 127.0.0.1, over TLS when it is given a certificate.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    private readonly RequestDelegate _answer;
    private readonly X509Certificate2? _certificate;
    private WebApplication? _running;

    public LoopbackServer(RequestDelegate answer, X509Certificate2? certificate = null)
    {
        (_answer, _certificate) = (answer, certificate);
        Start();
    }

    public int Port { get; private set; }

    /// <summary>The http or https address, ending in "/".</summary>
    public string Url => $"http{Secure}://127.0.0.1:{Port}/";

    /// <summary>The ws or wss address, ending in "/".</summary>
    public string SocketUrl => $"ws{Secure}://127.0.0.1:{Port}/";

    private string Secure => _certificate is null ? "" : "s";

    /// <summary>Listens again, on the same port, after <see cref="Stop"/>.</summary>
    public void Start()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddSingleton<IHostLifetime, NoSignals>();
        builder.WebHost.UseKestrel(Configure);

        var server = _running = builder.Build();
        server.UseWebSockets().Run(_answer);
        WaitFor(() => server.StartAsync());
        Port = new Uri(server.Urls.First()).Port;
    }

    /// <summary>Stops listening and drops every connection at once.</summary>
    public void Stop()
    {
        if (Interlocked.Exchange(ref _running, null) is not { } server)
            return;

        WaitFor(async () =>
        {
            await server.StopAsync(new CancellationToken(canceled: true));
            await server.DisposeAsync();
        });
    }

    public void Dispose() => Stop();

    private void Configure(KestrelServerOptions kestrel)
    {
        // Kestrel drops slow clients by the real clock, and on a busy machine any client may be slow.
        kestrel.Limits.MinRequestBodyDataRate = null;
        kestrel.Limits.MinResponseDataRate = null;
        kestrel.Limits.RequestHeadersTimeout = Patience;
        kestrel.Listen(IPAddress.Loopback, Port, listener =>
        {
            if (_certificate is not null)
                listener.UseHttps(_certificate, tls => tls.HandshakeTimeout = Patience);
        });
    }

    // On a pool thread, since the caller may be a main thread that would have to run the continuations itself.
    private static void WaitFor(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves Ctrl+C and SIGTERM to the program that owns the server.</summary>
    private sealed class NoSignals : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
