/*
 * Checks the names and the build before anything is printed, so a refusal leaves standard output
 * empty. Main then prints the table's head and runs the chosen entries of Benchmarks one after
 * another. The exit code is 0 when they have run, and 2 when Refuse has written its reason to
 * standard error.
 */
using System.Globalization;

namespace Tresk.Benchmarks;

/// <summary>Runs the benchmarks named on the command line, or all of them, and prints one Markdown table.</summary>
internal static class Program
{
    /// <summary>
    /// The order here is the order of a run without names. Names are matched case-sensitively.
    /// </summary>
    private static readonly OrderedDictionary<string, Action> Benchmarks = new()
    {
        ["start"] = StartBenchmark.Run,
        ["update"] = UpdateBenchmark.Run,
        ["property"] = PropertyBenchmark.Run,
        ["frame"] = FrameBenchmark.Run,
        ["scroll"] = ScrollBenchmark.Run,
        ["realtime"] = RealtimeBenchmark.Run,
        ["insert"] = InsertBenchmark.Run,
    };

    private static int Main(string[] names)
    {
        if (names.FirstOrDefault(name => !Benchmarks.ContainsKey(name)) is { } unknown)
            return Refuse($"There is no benchmark \"{unknown}\". Choose from: {string.Join(", ", Benchmarks.Keys)}.");
        if (!Build.IsOptimised)
            return Refuse("Only an optimised build is worth measuring: dotnet run -c Release --project benchmarks");

        // Keeps the decimal point in the table whatever the machine's language. It reaches this
        // thread too, as long as no culture was set on it directly.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Table.Begin();
        foreach (string name in names.Length > 0 ? names : [.. Benchmarks.Keys])
            Benchmarks[name]();
        return 0;
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 2;
    }
}
