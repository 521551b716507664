/*
 * Drives WebSocketConnection, a scene component, through connecting, traffic, failure, replacement
 * and destruction against a local SocketServer. Create builds the component and makes it write its
 * state changes and errors into _events; Open connects it, waits for Connected, empties that log
 * and returns the server's end. The assertions therefore compare the exact sequence of reports
 * after opening, and through the Peer what really went over the wire. The component works as the
 * app steps, so a test must step or wait before it looks for an effect.
 */
using Tresk.WebSocket;
using static Tresk.WebSocket.WebSocketState;

namespace Tresk.Net.Tests;

public class ConnectionTests
{
    /// <summary>
    /// States and error texts share one list, so their relative order is checked too. xUnit creates
    /// a new instance for each test case, which makes the list start empty.
    /// </summary>
    private readonly List<string> _events = [];

    [Fact]
    public void Messages_travel_both_ways_and_a_disconnect_lets_the_last_ones_out() => Launch.Run(app =>
    {
        using var server = new SocketServer(app, Security.Trusted);
        var connection = Create(new() { Subprotocols = ["a", "b"], Headers = new() { ["X-Pilot"] = "7" } });
        var peer = Open(app, connection, server);
        Assert.Equal(("a, b", "7"), (peer.Headers["Sec-WebSocket-Protocol"], peer.Headers["X-Pilot"]));

        // 4,000 + 96 = 4,096 characters is exactly the limit, counted over both fragments. The
        // 4,097 that follow are one too many and never show up among the incoming messages.
        peer.Send(new string('a', 4000), last: false);
        peer.Send(new string('a', 96));
        peer.Send(new string('b', 4097));
        peer.Send([1, 2]);
        app.RunUntil(() => connection.IncomingMessages.Count() == 2);
        Assert.Equal([new(new string('a', 4096)), new([1, 2])], connection.IncomingMessages);

        // Changing the configuration of an open connection has no effect on it: the error below
        // still names 4,096 as the maximum.
        connection.DesiredConfig!.MaxSendBytes = 1;
        // The limit counts UTF-8 bytes. 2,048 times 'é' is 4,096 bytes and passes, while 4,097
        // times 'x' is reported and dropped without ending the connection.
        connection.AddOutgoingMessage(new string('é', 2048));
        connection.AddOutgoingMessage(new string('x', 4097));
        connection.AddOutgoingMessage([0xAB]);
        // Called with messages still queued. They must leave before the close frame with code
        // 1000.
        connection.Disconnect();
        Assert.Equal([new string('é', 2048), "bytes AB", "close 1000"], [peer.Take(), peer.Take(), peer.Take()]);
        app.RunUntil(() => connection.State == Disconnected);
        Assert.Equal(["Outgoing message size 4097 exceeded max size 4096", "Disconnecting", "Disconnected"], _events);
        // The two messages nobody took are discarded once the connection is down.
        Assert.Empty(connection.IncomingMessages);
    });

    [Fact]
    public void Misuse_is_reported_and_a_withdrawn_connect_does_nothing() => Launch.Run(app =>
    {
        var connection = Create();
        connection.Connect("ws://localhost/");
        // Withdrawn before the app has stepped, so the connect leaves no event, and the state is
        // still Invalid when the next call complains.
        connection.Disconnect();
        app.Step(2);
        connection.AddOutgoingMessage("early");
        // An unusable address returns the state to Invalid. A connect that fails on the network
        // ends in Disconnected instead.
        connection.Connect("ftp://localhost/");
        app.Step();

        Assert.Equal(
            ["State is Invalid. Must be Connected to add outgoing messages.", "Connecting",
                "Unsupported protocol: ftp", "Invalid"],
            _events);
        Assert.Equal("Unsupported protocol: ftp", connection.ErrorMessage);
    });

    [Theory]
    [InlineData(Security.Plain, "403"), InlineData(Security.Untrusted, "certificate")]
    [InlineData(Security.WrongHost, "certificate")]
    public void A_failed_connect_is_reported_and_comes_to_rest(Security security, string cause) => Launch.Run(app =>
    {
        // Only the Plain case needs a refusing server, which yields the 403. The other two fail on
        // their certificates.
        using var server = new SocketServer(app, security) { Refuses = security == Security.Plain };
        var connection = Create();
        connection.Connect(server.Url);
        app.RunUntil(() => connection.State == Disconnected);

        // The error is reported before Disconnecting, so a handler of that state can already read
        // the cause from ErrorMessage.
        Assert.Equal(["Connecting", connection.ErrorMessage!, "Disconnecting", "Disconnected"], _events);
        Assert.Contains(cause, connection.ErrorMessage);
    });

    [Theory]
    [InlineData(true), InlineData(false)]
    public void What_arrived_before_the_end_reaches_an_owner_that_polls(bool closedProperly) => Launch.Run(app =>
    {
        using var server = new SocketServer(app);
        var connection = Create();
        var peer = Open(app, connection, server);
        List<string> polled = [];
        // Polls while the link is ending. As the queue is emptied on disconnect, the connection
        // must give its owner a turn first.
        connection.Repeat(() => polled.AddRange(TakeAll(connection)), 0, 0);

        // A close frame of 3 bytes: 0x0F 0xA0 is 4000, followed by the reason "!". In the other
        // case there is no close frame and the peer hangs up.
        byte[] close = closedProperly ? [0x88, 3, 0x0F, 0xA0, (byte)'!'] : [];
        // Sent as one block, so that the end can be known before the owner has polled either
        // message.
        peer.SendRaw([0x81, 1, (byte)'a', 0x81, 1, (byte)'b', .. close]);
        if (closedProperly)
            Assert.Equal("close 4000 !", peer.Take());
        else
            peer.HangUp();
        app.RunUntil(() => connection.State == Disconnected);

        Assert.Equal(["a", "b"], polled);
        Assert.Equal(closedProperly, connection.ErrorMessage is null);
    });

    [Fact]
    public void A_handler_that_throws_does_not_stop_delivery() => Launch.Run(app =>
    {
        using var server = new SocketServer(app);
        var connection = Create();
        // Subscribed first on purpose. An exception in an ordinary event call would skip the
        // handlers behind it, but the second one must still get the message.
        connection.MessageReceived += (_, message) => throw new InvalidOperationException(message.String);
        connection.MessageReceived += (_, message) => _events.Add(message.String!);
        var peer = Open(app, connection, server);

        peer.Send("a");
        app.RunUntil(() => _events.Count == 1);
        peer.Send("b");
        app.RunUntil(() => _events.Count == 2);
        Assert.Equal(["InvalidOperationException: a", "InvalidOperationException: b"], app.TakeErrors());
        // With a subscriber present, delivered messages do not stay in the queue for polling.
        Assert.Empty(connection.IncomingMessages);
    });

    [Fact]
    public void Pings_go_out_at_their_interval_and_their_echoes_are_dropped() => Launch.Run(app =>
    {
        using var server = new SocketServer(app);
        var connection = Create(new() { PingInterval = TimeSpan.FromSeconds(5) });
        var peer = Open(app, connection, server);
        connection.AddOutgoingMessage("start");

        // One ping may leave between the socket's opening and the report of it.
        Assert.Equal("start", peer.Take() is not "hi" and var first ? first : peer.Take());
        // 4.75 seconds and the later 0.25 add up to the interval of 5. The step without time
        // between them sends "before" while no ping is due, and in the last step the ping goes
        // ahead of "after".
        app.Advance(4.75);
        connection.AddOutgoingMessage("before");
        app.Step(1, 0);
        connection.AddOutgoingMessage("after");
        app.Step(1, 0.25);
        Assert.Equal(["before", "hi", "after"], [peer.Take(), peer.Take(), peer.Take()]);

        // The ping is the text "hi", so the same text coming back counts as its echo and is
        // dropped. The same two bytes as a binary message are data and must be kept.
        peer.Send("hi");
        peer.Send("hi"u8.ToArray());
        app.RunUntil(() => connection.IncomingMessages.Any());
        Assert.Equal(WebSocketDataType.Binary, connection.IncomingMessages.Single().Type);
    });

    [Fact]
    public void A_new_connect_replaces_an_open_or_stalled_connection_without_a_report() => Launch.Run(app =>
    {
        using var server = new SocketServer(app);
        using var stalling = new SocketServer(app) { Stalls = true };
        var connection = Create();
        var first = Open(app, connection, server);

        connection.Connect(stalling.Url);
        Assert.Equal("close 1000", first.Take());
        // Makes sure the second connect is stuck in its handshake before the third replaces it.
        app.RunUntil(() => stalling.Handshakes == 1);
        connection.Connect(server.Url);
        app.RunUntil(() => connection.State == Connected);
        // Gives the abandoned sockets time for a late report, which would appear in the log below.
        app.Step(5);
        // Connect was called twice after Open, yet Connecting appears once, because the second
        // call came while that state already held.
        Assert.Equal(["Connecting", "Connected"], _events);
    });

    [Theory]
    [InlineData(false, "Disconnecting Disconnected"), InlineData(true, "Disconnected")]
    public void Destruction_and_quitting_drop_the_connection(bool quit, string states) => Launch.Run(app =>
    {
        using var server = new SocketServer(app);
        var connection = Create();
        // Neither way out sends a close frame: the peer sees the link as lost. Destruction still
        // passes through Disconnecting, while quitting reports the final state alone.
        var peer = Open(app, connection, server);

        (quit ? app.Quit : (Action)connection.DestroyNow)();
        Assert.Equal("lost", peer.Take());
        app.RunUntil(() => connection.State == Disconnected);
        Assert.Equal(states, string.Join(' ', _events));
    });

    private static IEnumerable<string> TakeAll(WebSocketConnection connection)
    {
        // Removes messages as the caller enumerates, so nothing is taken until the result is
        // consumed, here by AddRange.
        while (connection.TryRemoveIncomingMessage(out string? message))
            yield return message;
    }

    private WebSocketConnection Create(WebSocketConfig? config = null)
    {
        var connection = new SceneObject("connection").Add<WebSocketConnection>();
        connection.DesiredConfig = config;
        // The handlers are attached before any Connect, so the log misses no report.
        connection.StateChanged += (_, _, state) => _events.Add($"{state}");
        connection.ErrorMessageReceived += (_, error) => _events.Add(error);
        return connection;
    }

    private Peer Open(TestApp app, WebSocketConnection connection, SocketServer server)
    {
        connection.Connect(server.Url);
        app.RunUntil(() => connection.State == Connected);
        // Drops Connecting and Connected, so that tests list only what happens afterwards.
        _events.Clear();
        return server.Accept();
    }
}
