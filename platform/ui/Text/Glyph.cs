using SkiaSharp;

namespace Tresk.Engine.UI;

/// <summary>One letter at one size: measured at once, painted only when it is first shown.</summary>
internal sealed class Glyph
{
    private readonly string _letter;

    public Glyph(SKFont font, int letter)
    {
        (Font, _letter) = (font, char.ConvertFromUtf32(letter));
        Advance = font.MeasureText(_letter, out var ink);
        if (ink.IsEmpty)
            return;

        // All boxes of a size reach down to one line, so that a quad's lower corners tell where the baseline is.
        float bottom = MathF.Ceiling(MathF.Max(ink.Bottom, font.Size * TextLayout.Descent));
        Box = Rect.FromCorners(
            new(MathF.Floor(ink.Left), -bottom), new(MathF.Ceiling(ink.Right), MathF.Ceiling(-ink.Top)));
    }

    /// <summary>The face at the size and in the style of this glyph.</summary>
    public SKFont Font { get; }

    public float Advance { get; }

    /// <summary>The whole pixels around the ink, from the pen's place on the baseline; empty for a blank.</summary>
    public Rect Box { get; }

    /// <summary>Paints the coverage into a bitmap of the box's size.</summary>
    public void Paint(SKBitmap bitmap)
    {
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.Clear();
        canvas.DrawText(_letter, -Box.X, Box.YMax, SKTextAlign.Left, Font, paint);
    }
}
