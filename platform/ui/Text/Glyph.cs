using SkiaSharp;

namespace Tresk.Engine.UI;

/// <summary>One letter at one size: measured at once, painted only when it is first shown.</summary>
internal sealed class Glyph
{
    private readonly string _letter;

    public Glyph(SKFont font, int letter)
    {
        (Font, _letter, Id) = (font, char.ConvertFromUtf32(letter), font.GetGlyph(letter));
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

    /// <summary>The face's number for the letter, by which it is drawn.</summary>
    public ushort Id { get; }

    public float Advance { get; }

    /// <summary>The whole pixels around the ink, from the pen's place on the baseline; empty for a blank.</summary>
    public Rect Box { get; }

    /// <summary>Paints the coverage on a bitmap of the box's size, and gives it as rows from the top down.</summary>
    public byte[] PaintAlone()
    {
        using var bitmap = new SKBitmap((int)Box.Width, (int)Box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.Clear();
        canvas.DrawText(_letter, -Box.X, Box.YMax, SKTextAlign.Left, Font, paint);
        return CutOut(bitmap, 0);
    }

    /// <summary>Copies the coverage, rows from the top down, from a bitmap on which the box starts at this column.</summary>
    public byte[] CutOut(SKBitmap bitmap, int left)
    {
        int width = (int)Box.Width, height = (int)Box.Height;
        var pixels = bitmap.GetPixelSpan();
        var rows = new byte[width * height];
        for (int row = 0; row < height; row++)
            pixels.Slice(row * bitmap.RowBytes + left, width).CopyTo(rows.AsSpan(row * width));
        return rows;
    }
}
