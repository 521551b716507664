namespace Tresk.Benchmarks;

/// <summary>Whole frames of a recycling list that scrolls at one speed, whatever its length.</summary>
internal static class ScrollBenchmark
{
    private const int FramesPerRound = 500;

    public static void Run() => Launch.Run(app =>
    {
        ScrollingList many = new(app, 100_000), few = new(app, 100);
        double[][] times = Rounds.Run(warmUps: 30, rounds: 61, () => TimeFrame(many), () => TimeFrame(few));
        Table.Compare(
            "a frame of scrolling 100,000 items", new(times[0], "µs"), "100 items", new(times[1], "µs"), Goal.AtMost(1.1));
    });

    private static double TimeFrame(ScrollingList list) => list.Scroll(FramesPerRound).TotalMicroseconds / FramesPerRound;
}
