namespace Tresk.Net.Tests;

public enum Security
{
    Plain,
    Trusted,
    Untrusted,
    WrongHost,
}

/// <summary>
/// A loopback server with the given kind of certificate, whose authority the running launch is told to trust.
/// </summary>
internal sealed class TestServer : IDisposable
{
    private readonly LoopbackServer _server;

    public TestServer(RequestDelegate answer, Security security = Security.Plain)
    {
        if (security == Security.Plain)
        {
            _server = new(answer);
            return;
        }

        var authority = new LocalAuthority();
        Deployment.Current = Deployment.Current with { TrustedRoots = [authority.Root] };
        _server = new(answer, security switch
        {
            Security.Trusted => authority.Issue(),
            Security.WrongHost => authority.Issue("elsewhere.invalid"),
            _ => new LocalAuthority().Issue(),
        });
    }

    public string Url => _server.Url;

    public string SocketUrl => _server.SocketUrl;

    public void Dispose() => _server.Dispose();
}
