using System.Net;
using Tresk.Engine;

namespace Tresk.Net;

/// <summary>
/// Sends an opening handshake through the engine's client and slips an <see cref="EmptyCloseStream"/> under the
/// socket.
/// </summary>
internal sealed class UpgradeHandler(FrameScanner scanner) : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, CancellationToken cancellation)
    {
        var response = await Http.Client
            .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation)
            .ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.SwitchingProtocols)
            response.Content = new Upgraded(new EmptyCloseStream(response.Content.ReadAsStream(cancellation), scanner));
        return response;
    }

    // A plain StreamContent would hand the connection out read-only.
    private sealed class Upgraded(Stream connection) : StreamContent(connection)
    {
        private readonly Stream _connection = connection;

        protected override Stream CreateContentReadStream(CancellationToken cancellationToken) => _connection;

        protected override Task<Stream> CreateContentReadStreamAsync() => Task.FromResult(_connection);
    }
}
