using SkiaSharp;

namespace Tresk.Engine.UI;

/// <summary>
/// Paints the glyphs queued on it side by side on one bitmap in a single draw, which costs far less a glyph than a
/// bitmap and a draw each, and holds their coverage until it is taken.
/// </summary>
internal sealed class GlyphSheet
{
    // From about 256 pixels on, Skia fills glyphs as outlines instead of copying cached images, and how it fills them
    // depends on the bitmap, which is wider here; such glyphs are painted alone. This bound, on the size and on the
    // box, leaves room for slanting and emboldening.
    private const int LargestSide = 128;

    // Enough for the new glyphs of a whole page, while a strip's bitmap stays under half a megabyte.
    private const int StripWidth = 4096;

    // A blank column between neighbours keeps a rounding at one box's edge out of the next box.
    private const int Gap = 1;

    private readonly List<Glyph> _queued = [];
    private readonly List<int> _lefts = [];
    private readonly Dictionary<Glyph, byte[]?> _painted = [];

    /// <summary>Drops what was painted and not taken.</summary>
    public void Clear() => _painted.Clear();

    /// <summary>Queues a glyph for the next <see cref="PaintQueued"/> once; a large one is left to paint alone.</summary>
    public void Queue(Glyph glyph)
    {
        bool small = glyph.Font.Size <= LargestSide && MathF.Max(glyph.Box.Width, glyph.Box.Height) <= LargestSide;
        if (small && _painted.TryAdd(glyph, null))
            _queued.Add(glyph);
    }

    public void PaintQueued()
    {
        if (_queued.Count == 0)
            return;

        for (int first = 0; first < _queued.Count;)
            first = PaintStrip(first);
        _queued.Clear();

        // The atlas keeps what was painted, so the drawing library's own copies of these glyphs would only take room.
        SKGraphics.PurgeFontCache();
    }

    /// <summary>The coverage of a glyph, rows from the top down, exactly as painting it alone gives it.</summary>
    public byte[] Take(Glyph glyph) =>
        _painted.Remove(glyph, out var rows) && rows is not null ? rows : glyph.PaintAlone();

    /// <summary>Paints the queued glyphs from one on that fit on a strip, and tells which one comes next.</summary>
    private int PaintStrip(int first)
    {
        int end = first, width = 0, height = 0;
        _lefts.Clear();
        do
        {
            _lefts.Add(width);
            width += (int)_queued[end].Box.Width + Gap;
            height = Math.Max(height, (int)_queued[end].Box.Height);
        }
        while (++end < _queued.Count && width + _queued[end].Box.Width <= StripWidth);

        using var bitmap = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var blob = Blob(first, end);
        canvas.Clear();
        canvas.DrawText(blob, 0, 0, paint);
        for (int i = first; i < end; i++)
            _painted[_queued[i]] = _queued[i].CutOut(bitmap, _lefts[i - first]);
        return end;
    }

    /// <summary>The queued glyphs from one up to another at their places on the strip, in a run for each font.</summary>
    private SKTextBlob Blob(int first, int end)
    {
        using var builder = new SKTextBlobBuilder();
        for (int start = first; start < end;)
        {
            var font = _queued[start].Font;
            int count = 1;
            while (start + count < end && _queued[start + count].Font == font)
                count++;

            var run = builder.AllocatePositionedRun(font, count);
            var ids = run.Glyphs;
            var pens = run.Positions;
            for (int i = 0; i < count; i++)
            {
                // The pen of painting alone, moved by whole pixels: the glyph's pixels stay the same, only shifted.
                var glyph = _queued[start + i];
                ids[i] = glyph.Id;
                pens[i] = new(_lefts[start + i - first] - glyph.Box.X, glyph.Box.YMax);
            }

            start += count;
        }

        return builder.Build()!;
    }
}
