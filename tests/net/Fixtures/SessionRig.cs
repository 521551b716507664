/*
 * Points one session at a hand-played server, switches automatic reconnection on, and turns the
 * session's callbacks into strings that tests compare in order. LogIn plays both ends of a login,
 * so that a test can start from an online session. Disposal stops the server and leaves the
 * session as it is.
 */
namespace Tresk.Net.Tests;

/// <summary>A session, its server, and a record of the session's events.</summary>
internal sealed class SessionRig : IDisposable
{
    private readonly TestApp _app;

    public SessionRig(TestApp app, Security security = Security.Plain)
    {
        _app = app;
        Server = new(app, security);
        Session = new SceneObject("session").Add<Session>();
        (Session.Url, Session.AutoReconnect) = (Server.Url, true);
        Session.OnDisconnected += (code, _, _) => Events.Add($"disconnected {code}");
        Session.OnReconnecting += id => Events.Add($"reconnecting {id}");
        Session.OnReconnected += id => Events.Add($"reconnected {id}");
        Session.OnReconnectFailed += id => Events.Add($"failed {id}");
        Session.OnMessageReceived += Messages.Add;
    }

    public SocketServer Server { get; }

    public Session Session { get; }

    public List<string> Events { get; } = [];

    public List<string> Messages { get; } = [];

    public Peer LogIn()
    {
        // The login must start before Accept, which waits for its connection, and can be awaited
        // only after the answer.
        var login = Session.LoginClientAsync("pilot");
        var peer = Server.Accept();
        peer.Answer();
        Assert.Equal(0, _app.Await(login));
        // Replies are recorded too, so the login's own is dropped here.
        Messages.Clear();
        return peer;
    }

    /// <summary>
    /// Looks at the newest event alone, so an equal one already there ends the wait at once.
    /// </summary>
    public void AwaitEvent(string expected) => _app.RunUntil(() => Events.LastOrDefault() == expected, what: expected);

    /// <summary>Lets plenty of time pass, in which no login may begin.</summary>
    public void AssertNoReconnection()
    {
        int Logins() => _app.Logged().Count(line => line.StartsWith("begin OpenAsync. "));
        int before = Logins();
        _app.Advance(30);
        Assert.Equal(before, Logins());
    }

    public void Dispose() => Server.Dispose();
}
