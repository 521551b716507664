using Tresk.Engine;

namespace Tresk;

/// <summary>A range of floats. A minimum above the maximum is lowered to it.</summary>
[Serializable]
public struct Threshold(float min, float max)
{
    public float Min = min > max ? max : min;
    public float Max = max;

    /// <summary>Reads "(min,max)", with or without the brackets.</summary>
    public Threshold(string? str) : this(0, 0) => this = str.ToVector2();

    public Threshold(string? s, char separator = ',') : this(NumberTuple.Pair<float>(s, separator))
    {
    }

    private Threshold((float Min, float Max) ends) : this(ends.Min, ends.Max)
    {
    }

    public static implicit operator Threshold(Vector2 ends) => new(ends.X, ends.Y);

    public void Validate() => this = new(Min, Max);

    /// <summary>A value between the ends, both included.</summary>
    public readonly float Random() => SharedRandom.Range(Min, Max);

    public readonly bool InRange(float v) => RangeMath.Contains(Min, Max, v);

    public readonly float Clamp(float v) => RangeMath.Clamp(Min, Max, v);

    public readonly float Progress(float v) => (v - Min) / (Max - Min);

    public readonly float Progress01(float v) => RangeMath.Progress01(Min, Max, v, Progress(v));

    public readonly string ToString(string format) => string.Format(format, Min, Max);

    public override readonly string ToString() => ToString("({0:F4},{1:F4})");
}
