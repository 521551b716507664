namespace Tresk;

/// <summary>What the three thresholds share.</summary>
internal static class RangeMath
{
    public static bool Contains(float min, float max, float v) => v >= min && v <= max;

    public static float Clamp(float min, float max, float v) => v < min ? min : v > max ? max : v;

    public static float Progress01(float min, float max, float v, float progress) =>
        v >= max ? 1 : v <= min ? 0 : progress;
}
