namespace Tresk.Engine;

/// <summary>The one random generator of the main thread.</summary>
public static class SharedRandom
{
    private static Random _generator = new();

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => _generator.Next(0x1000001) / (float)0x1000000;

    /// <summary>Restarts the generator so that the same draws follow.</summary>
    public static void Seed(int seed) => _generator = new Random(seed);

    /// <summary>A number between the two ends, both included.</summary>
    public static float Range(float min, float max) => FloatMath.Lerp(min, max, Value);

    /// <summary>
    /// An integer from <paramref name="min"/> towards, but never at, the other end; equal ends give that value.
    /// </summary>
    public static int Range(int min, int maxExclusive) =>
        min <= maxExclusive ? _generator.Next(min, maxExclusive) : _generator.Next(maxExclusive, min) + 1;
}
