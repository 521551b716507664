namespace Tresk.Engine.UI;

/// <summary>
/// Everything but the text itself that a <see cref="TextLayout"/> depends on. Sizes are in the element's units.
/// </summary>
public record struct TextSettings(Font Font, int Size, Color Color, Rect Area)
{
    /// <summary>The layout's pixels for each unit of the element.</summary>
    public float PixelsPerUnit { get; set; } = 1;

    public FontStyle Style { get; set; }

    public Alignment Alignment { get; set; }

    public float LineSpacing { get; set; } = 1;

    /// <summary>Whether the tags color, size, b and i are obeyed instead of shown.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Breaks lines at the area's width instead of letting them run over.</summary>
    public bool Wrap { get; set; }

    /// <summary>Drops the lines after the first that do not fit the area's height.</summary>
    public bool Truncate { get; set; }

    /// <summary>
    /// Uses the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits.
    /// </summary>
    public bool BestFit { get; set; }

    public int MinSize { get; set; }

    public int MaxSize { get; set; }
}
