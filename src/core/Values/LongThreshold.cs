namespace Tresk;

/// <summary>A range of 64-bit integers. A minimum above the maximum is lowered to it.</summary>
[Serializable]
public struct LongThreshold(long min, long max)
{
    public long Min = Math.Min(min, max);
    public long Max = max;

    /// <summary>Reads "min,max"; brackets around it are not understood.</summary>
    public LongThreshold(string? s, char separator = ',') : this(0, 0)
    {
        (Min, Max) = NumberTuple.Pair<long>(s, separator);
        Validate();
    }

    public void Validate() => this = new(Min, Max);

    public readonly bool InRange(float v) => RangeMath.Contains(Min, Max, v);

    public readonly float Clamp(float v) => RangeMath.Clamp(Min, Max, v);

    public readonly float Progress(float v) => (v - Min) / (Max - Min);

    public readonly float Progress01(float v) => RangeMath.Progress01(Min, Max, v, Progress(v));

    public readonly string ToString(string format) => string.Format(format, Min, Max);

    public override readonly string ToString() => ToString("({0},{1})");
}
