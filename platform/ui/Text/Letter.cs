namespace Tresk.Engine.UI;

/// <summary>
/// A character with the look that the tags around it give; <paramref name="Index"/> is its place in the whole text.
/// </summary>
internal readonly record struct Letter(int Code, int Index, int Size, FontStyle Style, Color32 Color)
{
    public Glyph Glyph { get; init; } = null!;

    /// <summary>The pen's distance from the start of the line.</summary>
    public float X { get; init; }
}
