using System.Diagnostics;

namespace Tresk.Net.Tests;

/// <summary>Runs alone, since it counts what the whole process holds.</summary>
[CollectionDefinition(DisableParallelization = true), Collection(typeof(EnduranceTests))]
public class EnduranceTests
{
    [Fact]
    public void A_thousand_drops_leave_nothing_behind() => Launch.Run(app =>
    {
        using var rig = new SessionRig(app);
        var (session, client) = (rig.Session, rig.Session.WebSocketClient);
        session.ReconnectDelay = 0;
        var peer = rig.LogIn();
        var random = new Random(11);

        void DropAndReturn()
        {
            var command = session.RunCommandAsync("a");
            Action[] drops = [peer.Drop, peer.HangUp, () => peer.Close(4118), session.SimDisconnect];
            drops[random.Next(drops.Length)]();
            Assert.False(app.Await(command)!.Success);
            peer = rig.Server.Accept();
            peer.Answer();
            app.RunUntil(() => session.Logged);
        }

        // The first rounds load code, which opens files of its own.
        for (int i = 0; i < 20; i++)
            DropAndReturn();
        var before = Holdings();
        for (int i = 0; i < 1000; i++)
            DropAndReturn();

        Assert.Single(client.OnMessage!.GetInvocationList());
        Assert.Single(client.OnClosed!.GetInvocationList());
        Assert.EndsWith("EventCount=1\n", client.DebugWebSocket());
        session.LogOut();
        app.RunUntil(() => client.ws!.ReadyState == ReadyState.Closed);
        Assert.Equal((null, null, 0), (client.OnMessage, client.OnClosed, app.Host.Time.ArmedTimers));

        // The pool may have grown a little; a leak on any one kind of drop would count in the hundreds.
        var after = Holdings();
        Assert.InRange(after.Handles, 0, before.Handles + 50);
        Assert.InRange(after.Threads, 0, before.Threads + 50);
    });

    private static (int Handles, int Threads) Holdings()
    {
        using var process = Process.GetCurrentProcess();
        return (process.HandleCount, process.Threads.Count);
    }
}
