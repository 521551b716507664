using System.Diagnostics;

namespace Tresk.Benchmarks;

/// <summary>Measures contenders in turn, round after round, so that whatever else the machine does hits them all.</summary>
internal static class Rounds
{
    /// <summary>Each contender's results, without those of the rounds that only warm it up.</summary>
    public static T[][] Run<T>(int warmUps, int rounds, params Func<T>[] contenders)
    {
        List<T>[] results = [.. contenders.Select(_ => new List<T>())];
        for (int round = 0; round < warmUps + rounds; round++)
        {
            // The order rotates: nobody always inherits the same neighbour's garbage.
            for (int turn = 0; turn < contenders.Length; turn++)
            {
                int next = (round + turn) % contenders.Length;
                results[next].Add(contenders[next]());
            }
        }

        return [.. results.Select(result => result.Skip(warmUps).ToArray())];
    }

    public static TimeSpan Time(Action work)
    {
        long began = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(began);
    }

    /// <summary>Stops a run whose work was not really done, since its time would mean nothing.</summary>
    public static void Check(bool done, string problem)
    {
        if (!done)
            throw new InvalidOperationException(problem);
    }
}
