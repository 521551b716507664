namespace Tresk.Benchmarks;

/// <summary>Prints the results as Markdown, each row as soon as it is known.</summary>
internal static class Table
{
    public static void Begin()
    {
        Print("work", "measured", "beside", "ratio", "goal", "verdict");
        Print("---", "--:", "---", "--:", "---", "---");
    }

    /// <summary>A row whose goal is a ratio to a floor or a peer.</summary>
    public static void Compare(string work, Series ours, string peer, Series theirs, Goal goal)
    {
        double ratio = ours.RatioTo(theirs);
        Print(work, $"{ours}", $"{peer}: {theirs}", $"{ratio:0.00}×", goal.Text, Verdict(goal, ratio));
    }

    /// <summary>A row whose goal is an amount.</summary>
    public static void Amount(string work, double amount, string unit, Goal goal) =>
        Print(work, $"{amount:N0} {unit}", "", "", goal.Text, Verdict(goal, amount));

    private static string Verdict(Goal goal, double figure) => goal.IsMetBy(figure) ? "met" : "**missed**";

    private static void Print(params string[] cells) => Console.WriteLine($"| {string.Join(" | ", cells)} |");
}
