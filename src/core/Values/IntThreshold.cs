using Tresk.Engine;

namespace Tresk;

/// <summary>A range of 32-bit integers. A minimum above the maximum is lowered to it.</summary>
[Serializable]
public struct IntThreshold(int min, int max)
{
    public int Min = Math.Min(min, max);
    public int Max = max;

    /// <summary>Reads "min,max"; brackets around it are not understood.</summary>
    public IntThreshold(string? s, char separator = ',') : this(0, 0)
    {
        (Min, Max) = NumberTuple.Pair<int>(s, separator);
        Validate();
    }

    public void Validate() => this = new(Min, Max);

    /// <summary>A value from the minimum up to, but never at, the maximum.</summary>
    public readonly int Random() => SharedRandom.Range(Min, Max);

    public readonly bool InRange(float v) => RangeMath.Contains(Min, Max, v);

    public readonly float Clamp(float v) => RangeMath.Clamp(Min, Max, v);

    public readonly float Progress(float v) => (v - Min) / ((long)Max - Min);

    public readonly float Progress01(float v) => RangeMath.Progress01(Min, Max, v, Progress(v));

    public readonly string ToString(string format) => string.Format(format, Min, Max);

    public override readonly string ToString() => ToString("({0},{1})");
}
