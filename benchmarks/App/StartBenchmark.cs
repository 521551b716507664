/*
 * Compares the app's start time and peak memory with those of a process that opens an empty
 * window. Install must come first: it brings the data folder up to date, which the measured starts
 * then reuse. Each measurement runs a new process on the virtual display until it prints its ready
 * line.
 */
using System.Diagnostics;
using Tresk.Local;

namespace Tresk.Benchmarks;

/// <summary>Starts the built app, with its content up to date, beside a process that only opens a window.</summary>
internal static class StartBenchmark
{
    private const string Work = "start to \"Sample ready\", nothing to download";
    private const string Floor = "an empty GL window";
    private const string Ready = "Sample ready";

    public static void Run()
    {
        using var folder = new TempFolder();
        using var site = new LocalSite(folder["site"]);
        using var display = new VirtualDisplay();
        // The same data folder for each start is what spares the measured ones the download.
        ChildProcess StartApp() => display.Start(Checkout.App, [.. site.AppArguments, "--data-dir", folder["data"]]);
        ChildProcess StartFloor() => display.Start(ChildProcess.BuiltProgram("Tresk.EmptyWindow"), []);

        Install(StartApp, display);
        var starts = Rounds.Run(warmUps: 2, rounds: 15, () => Measure(StartApp, Ready), () => Measure(StartFloor, "Window ready"));
        // Index 0 is the app and 1 the empty window, in the order in which the measurements are
        // passed to Rounds.Run.
        Series[] times = [.. starts.Select(side => new Series([.. side.Select(start => start.Milliseconds)], "ms"))];
        Series[] peaks = [.. starts.Select(side => new Series([.. side.Select(start => start.Megabytes)], "MB"))];
        Table.Compare(Work, times[0], Floor, times[1], Goal.AtMost(3));
        Table.Compare($"{Work}: peak memory", peaks[0], Floor, peaks[1], Goal.AtMost(2));
    }

    /// <summary>The first launch, which accepts the agreement and the update with Enter.</summary>
    private static void Install(Func<ChildProcess> start, VirtualDisplay display)
    {
        using var app = start();
        var waited = Stopwatch.StartNew();
        // Return is pressed on each pass, as the moments when the agreement and the update ask are
        // not known; a launch that takes a minute fails with its output.
        while (!app.Output.Contains(Ready))
        {
            Rounds.Check(waited.Elapsed.TotalMinutes < 1, $"The first launch got stuck:\n{app.Output}");
            display.Press("Return");
        }

        app.Terminate();
    }

    private static (double Milliseconds, double Megabytes) Measure(Func<ChildProcess> start, string line)
    {
        // Read before the process is created, so that its creation and loading count as part of
        // the start.
        long began = Stopwatch.GetTimestamp();
        using var child = start();
        child.WaitForLine(line);
        var time = Stopwatch.GetElapsedTime(began);

        // The child is disposed when the method ends, so it has not yet been stopped when its peak
        // is read. The division gives decimal megabytes: 150,000,000 bytes is 150.
        using var process = Process.GetProcessById(child.Id);
        Rounds.Check(child.LoggedErrors.Length == 0, child.Output);
        return (time.TotalMilliseconds, process.PeakWorkingSet64 / 1e6);
    }
}
