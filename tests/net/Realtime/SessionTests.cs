/*
 * Plays both ends of the realtime protocol: a test acts on the session, takes the resulting frame
 * from the server's peer, then answers, closes or drops the connection. Results show in the
 * session's state, the rig's events and the app's log. A login uses up the first command id,
 * -65535, so commands after LogIn start at -65534. Time moves only as the test advances it, and a
 * reconnection is due 5 seconds after a drop.
 */
namespace Tresk.Net.Tests;

public class SessionTests
{
    [Fact]
    public void A_login_sends_its_signature_and_only_its_success_lets_commands_through() => Launch.Run(app =>
    {
        using var rig = new SessionRig(app, Security.Trusted);
        var session = rig.Session;
        session.SignatureFactory = new Signer();

        // The signature overrides the caller's "n" in its place, while the unrelated "v" goes
        // through untouched.
        var refused = session.LoginClientAsync("pilot", new Members { ["n"] = "old", ["v"] = 3 });
        var peer = rig.Server.Accept();
        Assert.Equal(
            """{"i":-65535,"n":"nonce","v":3,"cid":"pilot","t":1,"et":2,"s":"hush-signature","cmd":"login"}""",
            peer.Answer("\"code\":4103"));
        // A refused login leaves the connection open, which is why the next one is answered on the
        // same peer without another Accept.
        Assert.Equal((4103, Status.Opened, null), (app.Await(refused), session.State, session.ClientId));
        // Before a login has succeeded a command yields null and is not sent.
        Assert.Null(app.Await(session.RunCommandAsync("early")));
        session.RunCommand("early");

        var accepted = session.LoginClientAsync("pilot");
        // The number arrives as a string and is still read as 12.
        peer.Answer("\"fd\":\"12\",\"dfps\":\"eu\"");
        Assert.Equal(0, app.Await(accepted));
        Assert.Equal(
            (Status.Online, "pilot", 12, "eu"), (session.State, session.ClientId, session.Fd, session.DefaultSyncServer));
        session.RunCommandAsync(17).Forget();
        // The two logins took -65535 and -65534, and the early commands took none, so this is
        // -65533. A number as the command's name is sent as text.
        Assert.Equal("""{"i":-65533,"cmd":"17"}""", peer.Take());
    });

    [Fact]
    public void Replies_find_their_commands_and_a_close_ends_the_rest() => Launch.Run(app =>
    {
        using var rig = new SessionRig(app);
        var peer = rig.LogIn();
        var (first, second, nameless) =
            (rig.Session.RunCommandAsync("a"), rig.Session.RunCommandAsync("b"), rig.Session.RunCommandAsync(""));
        // An empty name goes out as a bare heartbeat without an id, so no reply can match it and
        // only the close ends its task.
        Assert.Equal("{}", new[] { peer.Take(), peer.Take(), peer.Take() }[2]);
        Assert.Equal(["Command InValid Send HeartBeat"], app.Logged(LogKind.Warning));
        // Added after the rig's own recorder, so each message is recorded before this throws. The
        // failure must not keep a reply from its command.
        rig.Session.OnMessageReceived += _ => throw new InvalidOperationException("listener");

        // The last frame answers "b": the login had -65535, "a" -65534 and "b" -65533, given here
        // as a string. The plain "{}" sent first is a heartbeat and is not passed on as a message.
        string[] frames = ["nonsense", """{"i":null}""", """{"i":"-65533","gold":5}"""];
        peer.Send("{}");
        Array.ForEach(frames, frame => peer.Send(frame));
        Assert.Equal(5L, app.Await(second)!["gold"]);
        Assert.False(first.IsCompleted);
        Assert.Equal(frames, rig.Messages);
        Assert.Equal(3, app.TakeErrors().Length);

        peer.Close(4118, "reloading");
        // Both open commands end with the code and reason of the close.
        Assert.All(
            [first, nameless], ended => Assert.Equal("Code : 4118 ErrorMsg : reloading", app.Await(ended)!.ToString()));
    });

    [Fact]
    public void The_heartbeat_goes_out_and_a_silent_server_is_left_after_55_seconds() => Launch.Run(app =>
    {
        using var rig = new SessionRig(app);
        var peer = rig.LogIn();
        // Beats are 10 seconds apart, so this loop uses up 50 of the 55 seconds; the server sends
        // nothing meanwhile.
        for (int beat = 0; beat < 5; beat++)
        {
            app.Step(1, 10);
            Assert.Equal("{}", peer.Take());
        }

        app.Step(1, 5);
        // At exactly 55 seconds the connection still stands; the next second ends it.
        Assert.True(rig.Session.WebSocketClient.IsOpen);
        app.Step(1, 1);
        Assert.Equal("close 4107", peer.Take());
        rig.AwaitEvent("disconnected 4107");
        Assert.Single(app.Logged(), "服务端长时间无数据过来,主动断线");
    });

    [Fact]
    public void A_dropped_session_tries_one_login_at_a_time_until_it_is_back() => Launch.Run(app =>
    {
        using var rig = new SessionRig(app);
        var signer = new Signer();
        rig.Session.SignatureFactory = signer;
        rig.LogIn().Drop();
        rig.AwaitEvent("disconnected 1006");
        // Stops a quarter of a second short of the 5-second delay to show that no attempt starts
        // early.
        app.Advance(4.75);
        Assert.Equal(Status.Offline, rig.Session.State);

        app.Advance(0.25);
        var peer = rig.Server.Accept();
        peer.Take();
        // Closing during the login makes this attempt fail, but this code permits another one 5
        // seconds later.
        peer.Close(ErrorCode.SignatureExpired);
        rig.AwaitEvent("failed pilot");
        app.Advance(5);
        Assert.Contains("\"cid\":\"pilot\"", rig.Server.Accept().Answer());
        rig.AwaitEvent("reconnected pilot");

        Assert.Equal(
            ["disconnected 1006", "reconnecting pilot", "disconnected 4106", "failed pilot",
                "reconnecting pilot", "reconnected pilot"],
            rig.Events);
        // Only the expired signature makes the session forget it; the plain drop before did not.
        Assert.Equal((1, 0, ""), (signer.TimesForgotten, rig.Session.Fd, rig.Session.DefaultSyncServer));
        // Once the session is back, no leftover attempt may start another login.
        rig.AssertNoReconnection();
    });

    [Theory]
    [InlineData(4102), InlineData(4103), InlineData(4105), InlineData(4108)]
    [InlineData(4111), InlineData(4115), InlineData(4116)]
    public void A_stop_code_ends_reconnection_and_a_conflict_ends_it_for_good(int code) => Launch.Run(app =>
    {
        using var rig = new SessionRig(app);
        rig.LogIn().Drop();
        rig.AwaitEvent("disconnected 1006");
        app.Advance(5);
        var peer = rig.Server.Accept();
        peer.Take();
        peer.Close(code);
        rig.AwaitEvent("failed pilot");
        // The 30 seconds waited here are far longer than the 5-second delay.
        rig.AssertNoReconnection();

        // A login by hand allows reconnection again after the other codes, but not after a
        // conflict. The decision is read from the newest log line once the connection has dropped.
        rig.LogIn().Drop();
        rig.AwaitEvent("disconnected 1006");
        Assert.Equal($"PrepareReconnect CanReconnect : {code != ErrorCode.SessionConflict}", app.Logged()[^1]);
    });

    [Theory]
    [InlineData("switched off"), InlineData("logged out"), InlineData("destroyed"), InlineData("logged in by hand")]
    public void The_wait_before_a_reconnection_can_be_overtaken(string by) => Launch.Run(app =>
    {
        using var rig = new SessionRig(app);
        rig.LogIn();
        rig.Session.SimDisconnect();
        rig.AwaitEvent("disconnected 1005");

        // Each action comes during the 5-second wait, when the reconnection is pending but has not
        // begun.
        Action overtake = by switch
        {
            "switched off" => () => rig.Session.AutoReconnect = false,
            "logged out" => rig.Session.LogOut,
            "destroyed" => rig.Session.DestroyNow,
            _ => () => rig.LogIn(),
        };
        overtake();
        // The login by hand is already counted before this starts, so only a further one would
        // fail the test. The 30 seconds also stay below the 55 of silence that would end the new
        // connection.
        rig.AssertNoReconnection();
    });

    [Fact]
    public void A_first_login_that_fails_reports_why_and_is_not_repeated() => Launch.Run(app =>
    {
        using var rig = new SessionRig(app);
        rig.Server.Refuses = true;
        // A refused handshake ends the login with 4000 and leaves the session offline.
        Assert.Equal((4000, Status.Offline), (app.Await(rig.Session.LoginClientAsync("pilot")), rig.Session.State));

        rig.Server.Refuses = false;
        var slowSignature = new TaskCompletionSource<Signature?>();
        // The connection opens while the signature is still pending, so the server can close it
        // before a login frame is sent.
        rig.Session.SignatureFactory = new Signer { Next = slowSignature.Task };
        var login = rig.Session.LoginClientAsync("pilot");
        rig.Server.Accept().Close(4104);
        rig.AwaitEvent("disconnected 4104");
        // The signature comes only after the close, and the login must report the close's 4104
        // rather than the missing signature. As no login had succeeded, no reconnection follows.
        slowSignature.SetResult(null);
        Assert.Equal(4104, app.Await(login));
        rig.AssertNoReconnection();
    });

    [Fact]
    public void A_number_that_JSON_lacks_goes_out_as_null_and_every_end_is_logged_with_its_cause() => Launch.Run(app =>
    {
        using var rig = new SessionRig(app);
        var peer = rig.LogIn();
        rig.Session.RunCommand("aim", new Members
        {
            ["x"] = double.NaN,
            ["y"] = float.PositiveInfinity,
            ["z"] = new List<object> { double.NegativeInfinity, 0.5f },
        });
        string frame = peer.Take();
        Assert.Equal("""{"i":-65534,"x":null,"y":null,"z":[null,0.5],"cmd":"aim"}""", frame);
        // The frame stays valid JSON with all five members: the id, three arguments and the name.
        Assert.Equal(5, JsonTree.ParseObject(frame).Count);

        peer.Close(1007, "not JSON");
        rig.AwaitEvent("disconnected 1007");
        rig.Server.Refuses = true;
        app.Advance(5);
        rig.AwaitEvent("failed pilot");
        rig.Server.Refuses = false;
        app.Advance(5);
        peer = rig.Server.Accept();
        peer.Take();
        peer.Drop();
        // The first failure is already in Events, so this counts up to the second.
        app.RunUntil(() => rig.Events.Count(seen => seen == "failed pilot") == 2);

        string[] warnings = app.Logged(LogKind.Warning);
        Assert.Equal("The realtime connection closed with 1007: not JSON", warnings[0]);
        Assert.Matches("^The realtime server ws://127.0.0.1:[0-9]+/ could not be reached: .*403", warnings[1]);
        Assert.Matches("^The realtime connection closed with 1006: .+", warnings[2]);
        // One warning each for the close, the refused handshake and the drop; the failed
        // reconnections add none of their own.
        Assert.Equal(3, warnings.Length);
    });

    [Fact]
    public void A_log_out_is_quiet_ends_what_waits_and_allows_a_new_login() => Launch.Run(app =>
    {
        using var rig = new SessionRig(app);
        rig.LogIn();
        var command = rig.Session.RunCommandAsync("a");
        rig.Session.LogOut();
        Assert.Equal(1005, app.Await(command)!.Code);

        // This login follows the log out at once, without waiting for the old socket to close,
        // whereas the next one starts from a closed socket.
        rig.LogIn();
        Assert.False(rig.Session.LoggedOut);
        rig.Session.LogOut();
        app.RunUntil(() => rig.Session.WebSocketClient.ws!.ReadyState == ReadyState.Closed);

        var login = rig.Session.LoginClientAsync("pilot");
        // Logging out right after the start ends the pending login with 4000 and keeps no client
        // id.
        rig.Session.LogOut();
        Assert.Equal((4000, Status.Closed, null), (app.Await(login), rig.Session.State, rig.Session.ClientId));
        // None of the three log outs may raise a disconnection or reconnection event.
        Assert.Empty(rig.Events);
    });

    [Fact]
    public void The_traffic_log_shows_frames_but_no_secret() => Launch.Run(app =>
    {
        using var rig = new SessionRig(app);
        Debugger.SetLogLevel(Debugger.LOGLEVEL_ALL);
        rig.Session.WebSocketClient.LogEventMsg = true;
        rig.Session.SignatureFactory = new Signer();
        // The secret goes into the address before the login, so connecting is covered as well as
        // the frames.
        rig.Session.Url += "?token=hush";
        var peer = rig.LogIn();
        rig.Session.WebSocketClient.LogLevel = LogLevel.Debug;
        app.Await(rig.Session.WebSocketClient.Connect(rig.Session.Url));

        var reply = rig.Session.RunCommandAsync(
            "bind", new Members { ["user"] = new Members { ["newPassword"] = "hush" } });
        // Escapes are decoded for the log, which is why the character itself is expected below.
        peer.Send("""{"news":"\u4F60"}""");
        // This text breaks off before its closing quote, so it cannot be parsed, and the secret
        // must be hidden all the same.
        peer.Send("""{"token":"hush""");
        peer.Send("""{"p\u0061ssword":"hush","\u0073":"hush","inner":"{\"\\u0053ession\":\"hush\"}"}""");
        // Here the secret stands inside an ordinary value, not under a key of its own.
        peer.Send("""{"note":"pass\u0077ord=hush"}""");
        peer.Answer("""
            "list":[{"session":["hush"]}],"inner":"{\"s\":\"hush\"}"
            """);
        app.Await(reply);

        Assert.DoesNotContain("hush", string.Join('\n', app.Logged()));
        // Secret values are emptied but their keys remain, and the other members stay readable.
        Assert.Contains(
            """Send : {"i":-65535,"cid":"pilot","t":1,"et":2,"n":"nonce","s":"","cmd":"login"}""", app.Logged());
        Assert.Contains("""OnWebSokectMessage {"news":"你"}""", app.Logged());
        Assert.Contains("""OnWebSokectMessage {"password":"","s":"","inner":"{\"Session\":\"\"}"}""", app.Logged());
    });
}
