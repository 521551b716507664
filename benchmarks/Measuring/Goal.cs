namespace Tresk.Benchmarks;

/// <summary>What a figure has to be, in words and as a test.</summary>
internal sealed record Goal(string Text, Predicate<double> IsMetBy)
{
    public static Goal Faster { get; } = new("faster", ratio => ratio < 1);

    public static Goal NoBytes { get; } = new("0 bytes", bytes => bytes == 0);

    public static Goal AtMost(double times) => new($"at most {times}×", ratio => ratio <= times);

    public static Goal AtLeast(double times) => new($"at least {times}×", ratio => ratio >= times);

    public static Goal Under(double limit, string unit) => new($"under {limit} {unit}", amount => amount < limit);
}
