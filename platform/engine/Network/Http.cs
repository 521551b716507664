using System.Net.Security;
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

    /// <summary>A status as the text "HTTP/1.1 404 Not Found".</summary>
    public static string StatusLine(HttpResponseMessage response) =>
        $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}";

    /// <summary>
    /// An error's message together with that of its cause, which is where TLS and sockets say what went wrong.
    /// </summary>
    public static string Explain(Exception error) =>
        error.GetBaseException().Message is var cause && error.Message.Contains(cause)
            ? error.Message
            : $"{error.Message} {cause}";

    /// <summary>
    /// The system's verdict stands, except that a chain may also end in one of the deployment's roots.
    /// </summary>
    private static bool IsTrusted(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        var roots = Deployment.Current.TrustedRoots;
        if (errors != SslPolicyErrors.RemoteCertificateChainErrors || roots.Count == 0 || chain is null)
            return errors == SslPolicyErrors.None;

        // The policy keeps the intermediates that the server sent and the demand for a server certificate.
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.AddRange(roots);
        return certificate is X509Certificate2 presented && chain.Build(presented);
    }
}
