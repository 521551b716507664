namespace Tresk.Engine;

/// <summary>Single-precision helpers that <see cref="MathF"/> lacks.</summary>
public static class FloatMath
{
    public const float RadiansPerDegree = 0.017453292f;
    public const float DegreesPerRadian = 57.29578f;

    /// <summary>Vectors no longer than this have no direction and normalise to zero.</summary>
    internal const float ShortestDirection = 0.00001f;

    /// <summary>Vectors whose squared distance is below this count as equal.</summary>
    internal const float EqualSquaredDistance = 9.9999994e-11f;

    public static float Clamp01(float value) => value < 0 ? 0 : value > 1 ? 1 : value;

    /// <summary>Interpolates without limiting <paramref name="t"/> to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Where <paramref name="value"/> lies between the two ends, limited to 0..1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value into 0..<paramref name="length"/>.</summary>
    public static float Wrap(float value, float length) =>
        Math.Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The nearest integer, halves going to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>Equality within a millionth of the larger magnitude.</summary>
    public static bool NearlyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>The sRGB transfer curve, continued above 1 as a power of 2.2.</summary>
    public static float GammaToLinear(float value) => value switch
    {
        <= 0.04045f => value / 12.92f,
        < 1 => MathF.Pow((value + 0.055f) / 1.055f, 2.4f),
        _ => MathF.Pow(value, 2.2f),
    };
}
