namespace Tresk.Benchmarks;

/// <summary>One figure for each round of a measurement.</summary>
internal sealed record Series(double[] Rounds, string Unit)
{
    public double Median => MedianOf(Rounds);

    /// <summary>The median of the rounds' own ratios, so that a busy moment weighs on both sides alike.</summary>
    public double RatioTo(Series other) => MedianOf([.. Rounds.Zip(other.Rounds, (ours, theirs) => ours / theirs)]);

    public override string ToString() => Median < 10 ? $"{Median:0.##} {Unit}" : $"{Median:N0} {Unit}";

    private static double MedianOf(double[] figures)
    {
        double[] sorted = [.. figures.Order()];
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }
}
