/*
 * Runs WebSocketClient against servers started inside the test and checks what it reports through
 * its Connect result, OnMessage and OnClosed. Tests run inside Launch.Run, whose app waits for
 * tasks and conditions and moves the clock, so timeouts are reached without real waiting. Most
 * follow one path: start a server, connect the client, take the server's end of the link with
 * Accept, then send or read frames there. SendRaw puts exact bytes on the wire, where Send builds
 * a message around its argument.
 */
using System.Net.WebSockets;
using System.Text;

namespace Tresk.Net.Tests;

public class WebSocketClientTests
{
    [Theory]
    [InlineData(Security.Plain, true), InlineData(Security.Trusted, true)]
    [InlineData(Security.Untrusted, false), InlineData(Security.WrongHost, false)]
    public void Only_a_verified_server_is_connected_to(Security security, bool opens) => Launch.Run(app =>
    {
        using var server = new SocketServer(app, security);
        // OnClosed belongs to connections that were open. A connect that fails tells its caller
        // only by returning false, so a call here is an error.
        var client = new WebSocketClient { OnClosed = (_, _, _) => Assert.Fail("A failed connect is no close.") };

        Assert.Equal(opens, app.Await(client.Connect(server.Url)));
        // Zero handshakes shows that a bad certificate stops the client before it has sent its
        // WebSocket request, not after the server has answered.
        Assert.Equal((opens, opens ? 1 : 0), (client.IsOpen, server.Handshakes));
    });

    [Fact]
    public void A_connect_fails_when_refused_stalled_or_already_under_way_and_the_socket_stays_usable() => Launch.Run(app =>
    {
        using var server = new SocketServer(app) { Refuses = true };
        var client = new WebSocketClient();
        // An address of the wrong scheme is a caller's mistake and throws, while a server that
        // refuses gives false.
        Assert.Throws<ArgumentException>(() => app.Await(client.Connect("http://localhost/")));
        Assert.False(app.Await(client.Connect(server.Url)));
        // Taken after a failed connect and compared at the end, to show that one socket object
        // serves through a refusal, a timeout and a success.
        var socket = client.ws;

        (server.Refuses, server.Stalls) = (false, true);
        var stalled = client.Connect(server.Url);
        // A second connect during the first returns false with a warning and leaves the first one
        // running.
        Assert.False(app.Await(client.Connect(server.Url)));
        Assert.Equal(["ReadyState:Connecting 不正确"], app.Logged(LogKind.Warning));
        // The refused connect was handshake 1 and the stalled one is 2. The overlapping call added
        // none. Time may only move on once the stalled request has arrived, or the test would time
        // out an earlier stage.
        app.RunUntil(() => server.Handshakes == 2);
        app.Advance(30);
        Assert.False(app.Await(stalled));

        server.Stalls = false;
        Assert.True(app.Await(client.Connect(server.Url)));
        // An open client answers true without looking at the new address. The reserved .invalid
        // name could not be reached, and the URL reported below is still the first.
        Assert.True(app.Await(client.Connect("ws://elsewhere.invalid/")));
        Assert.Same(socket, client.ws);
        Assert.Equal($"url={server.Url}\nIsAlive=True\nEventCount=1\n", client.DebugWebSocket());
    });

    /// <summary>
    /// The three endings are a close frame with a code, a close frame without one, and a dropped
    /// link. The WebSocket standard reserves 1005 and 1006 for reporting the last two locally.
    /// </summary>
    [Theory]
    [InlineData("code", "4107 late"), InlineData("no code", "1005 "), InlineData("lost", "1006 ")]
    public void Messages_of_any_length_arrive_on_the_main_thread_before_the_close(string ending, string close) => Launch.Run(app =>
    {
        using var server = new SocketServer(app);
        List<string> heard = [];
        var client = new WebSocketClient
        {
            OnMessage = text => heard.Add($"{text.Length} {MainThread.IsCurrent}"),
            OnClosed = (code, reason, _) => heard.Add($"{code} {reason}"),
        };
        app.Await(client.Connect(server.Url));
        var peer = server.Accept();

        // Two fragments, "frag" and "ment", must come out as one message of 8 characters.
        peer.Send("frag", last: false);
        peer.Send("ment");
        // A binary message whose content looks like a close frame. It must neither end the
        // connection nor reach OnMessage, so it has no entry in the expected list.
        peer.Send([0x88, 0x00]);
        // The lengths 0, 300 and 70,000 use the three ways a frame states its size: in 7 bits, 16
        // bits and 64 bits.
        foreach (int length in new[] { 0, 300, 70_000 })
            peer.Send(new string('x', length));
        if (ending == "code")
            peer.Close(4107, "late");
        else if (ending == "no code")
            peer.SendRaw(0x88, 0x00);
        else
            peer.HangUp();

        app.RunUntil(() => client.ws!.ReadyState == ReadyState.Closed);
        Assert.Equal(["8 True", "0 True", "300 True", "70000 True", close], heard);
    });

    [Fact]
    public void A_close_without_a_code_is_an_empty_frame_and_does_not_wait_for_ever() => Launch.Run(app =>
    {
        using var server = new SocketServer(app) { IsDeaf = true };
        int closedWith = 0;
        var client = new WebSocketClient { OnClosed = (code, _, _) => closedWith = code };
        app.Await(client.Connect(server.Url));

        client.Close();
        // 0x88 is a final close frame. 0x80 is the mask bit with length 0, so no status code was
        // sent.
        Assert.Equal([0x88, 0x80], server.Accept().ReadRaw(2));
        // The deaf server leaves the close unanswered, so the client has to finish by itself once
        // these 5 seconds have passed.
        app.Advance(5);
        app.RunUntil(() => closedWith != 0);
        Assert.Equal(1005, closedWith);
    });

    [Fact]
    public void Compression_is_negotiated_and_cannot_be_used_to_flood_the_client() => Launch.Run(app =>
    {
        string? agreed = null;
        using var server = new TestServer(async context =>
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync(
                new WebSocketAcceptContext { DangerousEnableCompression = true });
            agreed = context.Response.Headers.SecWebSocketExtensions;
            // Large enough for the request in one read: 500 times 'é' is 1,000 bytes in UTF-8.
            byte[] block = new byte[4096];
            var request = await socket.ReceiveAsync(block, default);
            await socket.SendAsync(block[..request.Count], WebSocketMessageType.Text, true, default);
            // 17 MiB of zeros shrink to very little on the wire, so only a limit on the unpacked
            // size can stop this message.
            await socket.SendAsync(new byte[17 << 20], WebSocketMessageType.Text, true, default);
            // Waits for the client's close and echoes its status. Without a status in that frame,
            // Value would throw.
            await socket.CloseAsync((await socket.ReceiveAsync(block, default)).CloseStatus!.Value, "", default);
        });
        List<string> heard = [];
        var client = new WebSocketClient { OnMessage = heard.Add, OnClosed = (code, _, _) => heard.Add($"{code}") };
        app.Await(client.Connect(server.SocketUrl));

        client.Send(new string('é', 500));
        app.RunUntil(() => heard.Count == 2);
        Assert.Equal([new string('é', 500), "1009"], heard);
        Assert.StartsWith("permessage-deflate", agreed);
    });

    [Fact]
    public void Sends_from_several_threads_stay_whole_and_in_order() => Launch.Run(app =>
    {
        using var server = new SocketServer(app);
        var client = new WebSocketClient();
        app.Await(client.Connect(server.Url));
        // The leading digit names the sender, and the padding to 5,000 characters makes a mixed or
        // cut frame visible.
        static string[] Frames(int sender) => [.. Enumerable.Range(0, 200).Select(i => $"{sender} {i}".PadRight(5000))];

        Parallel.For(0, 3, sender => Array.ForEach(Frames(sender), client.Send));
        // Called after the parallel loop has returned, so the close must queue behind the 600
        // messages and arrive last.
        client.Close(4000);

        var peer = server.Accept();
        // Order is promised only within one sender. ToLookup keeps arrival order inside a group,
        // while the senders may interleave freely.
        var bySender = Enumerable.Range(0, 600).Select(_ => peer.Take()).ToLookup(frame => frame[0] - '0');
        Assert.All([0, 1, 2], sender => Assert.Equal(Frames(sender), bySender[sender]));
        Assert.Equal("close 4000", peer.Take());
    });

    [Fact]
    public void Mutated_frames_end_the_connection_and_the_waiting_command() => Launch.Run(app =>
    {
        using var server = new SocketServer(app);
        var client = new WebSocketClient();
        var runner = new CommandRunner(client);
        // The fixed seed repeats the same mutations in every run, so a failing round can be
        // reproduced.
        var random = new Random(7);
        byte[] reply = Encoding.UTF8.GetBytes("""{"i":1,"code":0,"msg":"é\u00e9","list":[1.5,{}]}""");
        // Valid frames to damage: the reply as text, an empty ping, "{" as a fragment with a
        // 16-bit length, "}" as its continuation, and a close with code 0x1007, which is 4103.
        byte[] sound = [0x81, (byte)reply.Length, .. reply, 0x89, 0, 0x01, 126, 0, 1, 0x7B, 0x80, 1, 0x7D,
            0x88, 2, 0x10, 0x07];
        HashSet<int> codes = [];

        for (int round = 0; round < 300; round++)
        {
            Assert.True(app.Await(client.Connect(server.Url)));
            var waiting = runner.RunCommandAsync(new Command("a"));
            var peer = server.Accept();
            // Reading the command first makes sure it is already waiting when the damaged bytes
            // arrive.
            peer.Take();
            byte[] mutated = [.. sound];
            for (int changes = random.Next(1, 4); changes > 0; changes--)
                mutated[random.Next(mutated.Length)] = (byte)random.Next(256);

            peer.SendRaw(mutated);
            // Ends the link even if the mutation destroyed the close frame, so that the command
            // cannot wait for ever.
            peer.HangUp();
            codes.Add(app.Await(waiting).Code);
        }

        // Both endings must occur over the 300 rounds: 4103 where the close frame survived and
        // 1006 where it did not. Code 0 stands in the reply itself, so it would mean that a
        // command took these bytes as its success.
        Assert.Superset(new HashSet<int> { 1006, 4103 }, codes);
        Assert.DoesNotContain(0, codes);
    });
}
