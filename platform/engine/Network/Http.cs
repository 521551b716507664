using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace Tresk.Engine;

/// <summary>
/// The one HTTP client behind every request, download and WebSocket, so that TLS is verified in one place.
/// </summary>
public static class Http
{
    /// <summary>It has no time-out of its own; callers take theirs from <see cref="Clock.Provider"/>.</summary>
    public static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        SslOptions = { RemoteCertificateValidationCallback = IsTrusted },
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Reads the system's roots, which the first handshake would wait for; any thread may call this.</summary>
    public static void WarmUp()
    {
        using var roots = new X509Store(StoreName.Root, StoreLocation.LocalMachine, OpenFlags.ReadOnly);
        _ = roots.Certificates;
    }

    /// <summary>
    /// Runs one exchange against a reply made in memory, so that the first request finds the client's code compiled;
    /// any thread may call this.
    /// </summary>
    /// <remarks>Nothing goes out: the launch may not ask anything of the network before the agreement.</remarks>
    public static void WarmUpClient()
    {
        byte[] reply = "HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\n{}"u8.ToArray();
        using var handler = new SocketsHttpHandler
        {
            UseCookies = false,
            UseProxy = false,
            ConnectCallback = (_, _) => ValueTask.FromResult<Stream>(new CannedReply(reply)),
        };
        using var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        using var stop = new CancellationTokenSource();
        ExchangeAsync(client, stop.Token).GetAwaiter().GetResult();
    }

    /// <summary>A status as the text "HTTP/1.1 404 Not Found".</summary>
    public static string StatusLine(HttpResponseMessage response) =>
        $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}";

    /// <summary>
    /// Why a redirect ended the exchange, or null when the reply is no redirect: the client follows them, except from
    /// https to http, to other schemes and past its limit.
    /// </summary>
    public static string? UnfollowedRedirect(HttpResponseMessage response)
    {
        if ((int)response.StatusCode is < 300 or >= 400 || response.Headers.Location is not { } location)
            return null;

        var from = response.RequestMessage?.RequestUri;
        var to = location.IsAbsoluteUri || from is null ? location : new Uri(from, location);
        return from?.Scheme == Uri.UriSchemeHttps && to.Scheme != Uri.UriSchemeHttps
            ? $"{StatusLine(response)}: refused the redirect to {to}, since it leaves https."
            : $"{StatusLine(response)}: the redirect to {to} was not followed.";
    }

    /// <summary>
    /// An error's message together with that of its cause, which is where TLS and sockets say what went wrong; a
    /// refusal of TLS says it all by itself.
    /// </summary>
    public static string Explain(Exception error)
    {
        var cause = error.GetBaseException();
        if (cause is AuthenticationException)
            return cause.Message;
        return error.Message.Contains(cause.Message) ? error.Message : $"{error.Message} {cause.Message}";
    }

    /// <summary>The calls that a request and the reading of its reply make, as the launch's requests make them.</summary>
    private static async Task ExchangeAsync(HttpClient client, CancellationToken stop)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "http://warm-up.invalid/")
        {
            Content = new ByteArrayContent("{}"u8.ToArray()),
        };
        request.Content.Headers.ContentType = new("application/json");
        request.Headers.TryAddWithoutValidation("connection", "Close");
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop);
        await using var body = await response.Content.ReadAsStreamAsync(stop);
        byte[] block = new byte[64];
        while (await body.ReadAsync(block, stop) > 0)
        {
        }

        response.EnsureSuccessStatusCode();
    }

    /// <summary>
    /// The system's verdict stands, except that a chain may also end in one of the deployment's roots. A refusal is
    /// thrown, so that the failed request says why.
    /// </summary>
    private static bool IsTrusted(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors.HasFlag(SslPolicyErrors.RemoteCertificateChainErrors) && EndsInOwnRoot(certificate, chain))
            errors &= ~SslPolicyErrors.RemoteCertificateChainErrors;
        return errors == SslPolicyErrors.None ? true : throw CertificateRefusal.Of(sender, certificate, chain, errors);
    }

    private static bool EndsInOwnRoot(X509Certificate? certificate, X509Chain? chain)
    {
        var roots = Deployment.Current.TrustedRoots;
        if (roots.Count == 0 || chain is null || certificate is not X509Certificate2 presented)
            return false;

        // The policy keeps the intermediates that the server sent and the demand for a server certificate.
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.AddRange(roots);
        return chain.Build(presented);
    }
}
