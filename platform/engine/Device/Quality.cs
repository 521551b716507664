namespace Tresk.Engine;

/// <summary>The quality level, by which game code scales its effects.</summary>
public static class Quality
{
    public static IReadOnlyList<string> Names { get; } =
        ["Minimal", "Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    /// <summary>An index into <see cref="Names"/>; a value outside it takes the nearest level.</summary>
    public static int Level { get; set => field = Math.Clamp(value, 0, Names.Count - 1); } = 3;

    public static string LevelName => Names[Level];
}
