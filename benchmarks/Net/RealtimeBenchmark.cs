/*
 * Checks that completing a reply stays about as quick with 10,000 commands waiting as with 10.
 * TimeReply keeps the queue filled through Send, writes replies for the oldest commands and passes
 * them straight to the client's OnMessage, timing nothing but that call.
 */
using Tresk.Realtime;

namespace Tresk.Benchmarks;

/// <summary>The main thread's work for one reply: reading it, finding its command and completing that.</summary>
/// <remarks>There is no socket, whose time would be the same on both sides and only hide a difference.</remarks>
internal static class RealtimeBenchmark
{
    /// <summary>
    /// Has to be a multiple of RepliesAtOnce, or the loop would answer more replies than the
    /// average divides by. Here it makes 4,000 passes of 5.
    /// </summary>
    private const int RepliesPerRound = 20_000;
    private const int RepliesAtOnce = 5;

    public static void Run() => Launch.Run(_ =>
    {
        double[][] times = Rounds.Run(warmUps: 15, rounds: 31, () => TimeReply(10_000), () => TimeReply(10));
        Table.Compare(
            "a realtime reply with 10,000 commands waiting", new(times[0], "ns"), "10 waiting", new(times[1], "ns"),
            Goal.AtMost(1.5));
    });

    private static double TimeReply(int waitingCount)
    {
        var client = new WebSocketClient();
        var runner = new CommandRunner(client);
        var waiting = new Queue<(int Id, Task Answered)>();
        var time = TimeSpan.Zero;
        for (int replies = 0; replies < RepliesPerRound; replies += RepliesAtOnce)
        {
            // The first pass fills the whole queue and later ones replace the five answered, so
            // the timing always starts at waitingCount.
            while (waiting.Count < waitingCount)
                waiting.Enqueue(Send(runner));

            // ToList takes the commands out once; a lazy sequence would dequeue five more at every
            // enumeration. The queue must hold at least five.
            var oldest = Enumerable.Range(0, RepliesAtOnce).Select(_ => waiting.Dequeue()).ToList();
            var frames = oldest.ConvertAll(command => $$"""{"i":{{command.Id}},"code":0,"pilots":12}""");
            time += Rounds.Time(() => frames.ForEach(client.OnMessage!));
            // Nothing is awaited, so a command must be completed by the time OnMessage returns.
            Rounds.Check(oldest.All(command => command.Answered.IsCompletedSuccessfully), "A reply missed its command.");
        }

        return time.TotalNanoseconds / RepliesPerRound;
    }

    private static (int Id, Task Answered) Send(CommandRunner runner)
    {
        var command = new Command("roster");
        var answered = runner.RunCommandAsync(command);
        return (command.CmdId, answered);
    }
}
