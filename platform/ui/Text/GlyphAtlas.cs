namespace Tresk.Engine.UI;

/// <summary>The one texture of all glyphs shown. It doubles when it is full, and at its largest starts over.</summary>
public static class GlyphAtlas
{
    private const int FirstSize = 512;
    private const int LargestSize = 4096;
    private const int Gap = 1;

    private static readonly Dictionary<Glyph, Rect> Places = [];
    private static readonly GlyphSheet Sheet = new();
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

    /// <summary>
    /// Paints together the glyphs of these letters that the atlas lacks, so that adding them as their quads are made
    /// only copies them; where they go is still decided one by one as they are added.
    /// </summary>
    internal static void PaintAhead(ReadOnlySpan<Letter> letters)
    {
        Sheet.Clear();
        foreach (var letter in letters)
        {
            if (!letter.Glyph.Box.IsEmpty && CanHold(letter.Glyph) && !Places.ContainsKey(letter.Glyph))
                Sheet.Queue(letter.Glyph);
        }

        Sheet.PaintQueued();
    }

    /// <summary>Empties the atlas; one that has given out no place since it was made is kept as it is.</summary>
    internal static void StartOver()
    {
        if (Places.Count > 0)
            Replace(Texture.Width);
    }

    private static Rect Add(Glyph glyph)
    {
        int width = (int)glyph.Box.Width, height = (int)glyph.Box.Height;
        while (!TryMakeRoom(width + 2 * Gap, height + 2 * Gap))
            Replace(Math.Min(Texture.Width * 2, LargestSize));

        var rows = Sheet.Take(glyph);
        var pixels = Texture.Pixels.AsSpan();
        var (left, bottom) = (_pen.X + Gap, _pen.Y + Gap);
        for (int row = 0; row < height; row++)
            rows.AsSpan((height - 1 - row) * width, width).CopyTo(pixels[((bottom + row) * Texture.Width + left)..]);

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
