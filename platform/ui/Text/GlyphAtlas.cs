using SkiaSharp;

namespace Tresk.Engine.UI;

/// <summary>The one texture of all glyphs shown. It doubles when it is full, and at its largest starts over.</summary>
public static class GlyphAtlas
{
    private const int FirstSize = 512;
    private const int LargestSize = 4096;
    private const int Gap = 1;

    private static readonly Dictionary<Glyph, Rect> Places = [];
    private static Vector2Int _pen;
    private static int _rowHeight;

    /// <summary>
    /// Raised when the texture was replaced, which makes all texture coordinates given out so far wrong.
    /// </summary>
    public static event Action? Rebuilt;

    public static PixelTexture Texture { get; private set; } = new(FirstSize, FirstSize, PixelFormat.Alpha);

    /// <summary>Counts the times that <see cref="Rebuilt"/> was raised.</summary>
    internal static int Generation { get; private set; }

    /// <summary>False for a glyph that even the largest texture has no room for.</summary>
    internal static bool CanHold(Glyph glyph) => MathF.Max(glyph.Box.Width, glyph.Box.Height) + 2 * Gap <= LargestSize;

    internal static Rect UvOf(Glyph glyph)
    {
        if (!Places.TryGetValue(glyph, out var place))
            place = Add(glyph);
        return new(place.Min / Texture.Width, place.Size / Texture.Width);
    }

    internal static void StartOver() => Replace(Texture.Width);

    private static Rect Add(Glyph glyph)
    {
        int width = (int)glyph.Box.Width, height = (int)glyph.Box.Height;
        while (!TryMakeRoom(width + 2 * Gap, height + 2 * Gap))
            Replace(Math.Min(Texture.Width * 2, LargestSize));

        using var bitmap = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        glyph.Paint(bitmap);
        var (left, bottom) = (_pen.X + Gap, _pen.Y + Gap);
        for (int row = 0; row < height; row++)
            bitmap.GetPixelSpan()
                .Slice((height - 1 - row) * bitmap.RowBytes, width)
                .CopyTo(Texture.Pixels.AsSpan((bottom + row) * Texture.Width + left));

        Texture.MarkChanged();
        _pen.X += width + Gap;
        _rowHeight = Math.Max(_rowHeight, height + Gap);
        return Places[glyph] = new(left, bottom, width, height);
    }

    private static bool TryMakeRoom(int width, int height)
    {
        if (_pen.X + width > Texture.Width)
            (_pen, _rowHeight) = (new(0, _pen.Y + _rowHeight), 0);
        return _pen.X + width <= Texture.Width && _pen.Y + height <= Texture.Height;
    }

    private static void Replace(int size)
    {
        Texture.DestroyNow();
        Texture = new(size, size, PixelFormat.Alpha);
        Places.Clear();
        (_pen, _rowHeight) = (default, 0);
        Generation++;
        Rebuilt?.Invoke();
    }
}
