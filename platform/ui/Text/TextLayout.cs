using System.Runtime.InteropServices;

namespace Tresk.Engine.UI;

/// <summary>
/// Lays a text out in pixels. It keeps its result, and its memory, until it is asked for something else.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// The room below the baseline, as a share of the size; it is the same for all fonts so that scripts mix evenly.
    /// </summary>
    internal const float Descent = 0.28f;

    private const float LineHeight = 1.28f;

    // Rounding must not wrap a text in an area of exactly its preferred size.
    private const float Slack = 0.01f;

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private readonly List<Vertex> _vertices = [];
    private (string Text, TextSettings Settings)? _request;
    private int _visibleLines;
    private int _measuredGeneration;
    private int? _emittedGeneration;

    /// <summary>The size in pixels of all lines, also those that are cut off.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>
    /// How many of the text's characters, tags included, come before the cut; its length when nothing is cut.
    /// </summary>
    public int VisibleCharacterCount { get; private set; }

    /// <summary>Four for each visible glyph: top left, top right, bottom right, bottom left.</summary>
    public IReadOnlyList<Vertex> Vertices
    {
        get
        {
            // Adding these very glyphs can replace the atlas, more than once while it is small.
            for (int attempt = 0; attempt < 5 && _emittedGeneration != GlyphAtlas.Generation; attempt++)
            {
                _emittedGeneration = GlyphAtlas.Generation;
                GlyphAtlas.PaintAhead(ShownLetters);
                Emit();
            }

            return _vertices;
        }
    }

    private TextSettings Settings => _request!.Value.Settings;

    /// <summary>The letters of the lines that are not cut off, which are the first ones.</summary>
    private ReadOnlySpan<Letter> ShownLetters =>
        _visibleLines == 0 ? [] : CollectionsMarshal.AsSpan(_letters)[.._lines[_visibleLines - 1].End];

    private Rect Area => new(Settings.Area.Min * Settings.PixelsPerUnit, Settings.Area.Size * Settings.PixelsPerUnit);

    public void Arrange(string text, in TextSettings settings)
    {
        if (_request == (text, settings) && _measuredGeneration == GlyphAtlas.Generation)
            return;

        (_request, _measuredGeneration, _emittedGeneration) = ((text, settings), GlyphAtlas.Generation, null);
        Measure(text, settings.BestFit ? BestSize(text) : settings.Size);
    }

    /// <summary>The distance in pixels from the start of the first line to the caret before a character.</summary>
    public float CaretX(int index)
    {
        foreach (var letter in _letters)
        {
            if (letter.Index >= index)
                return letter.X;
        }

        return _letters.Count == 0 ? 0 : _letters[^1].X + _letters[^1].Glyph.Advance;
    }

    private int BestSize(string text)
    {
        long fitting = Settings.MinSize, tooLarge = Settings.MaxSize + 1L;
        while (tooLarge - fitting > 1)
        {
            long middle = (fitting + tooLarge) / 2;
            Measure(text, (int)middle);
            if (Size.X <= Area.Width + Slack && Size.Y <= Area.Height + Slack)
                fitting = middle;
            else
                tooLarge = middle;
        }

        return (int)fitting;
    }

    private void Measure(string text, int size)
    {
        RichText.Read(text, Settings, size, _letters);
        _lines.Clear();
        (Size, _visibleLines) = (Vector2.Zero, 0);
        for (int start = 0; start < _letters.Count; start = _lines[^1].End)
        {
            var line = TakeLine(start);
            float bottom = Size.Y + MathF.Ceiling(line.Size * LineHeight * (start == 0 ? 1 : Settings.LineSpacing));
            _lines.Add(line with { Bottom = bottom });
            Size = new(MathF.Max(Size.X, line.Width), bottom);
            if (start == 0 || !Settings.Truncate || bottom <= Area.Height + Slack)
                _visibleLines = _lines.Count;
        }

        VisibleCharacterCount = _visibleLines < _lines.Count
            ? _letters[_lines[_visibleLines].Start].Index
            : text.Length;
    }

    /// <summary>The longest line from a letter on that fits; a word too long for any line is broken.</summary>
    private Line TakeLine(int start)
    {
        float limit = Settings.Wrap ? Area.Width + Slack : float.PositiveInfinity, pen = 0;
        Line line = new(start, start, 0, 0), atLastBreak = default;
        for (int i = start; i < _letters.Count; i++)
        {
            var letter = _letters[i] = _letters[i] with { X = pen };
            if (i > start && LineBreaks.IsAllowed(_letters[i - 1].Code, letter.Code))
                atLastBreak = line;

            pen += letter.Glyph.Advance;
            bool blank = letter.Code is ' ' or '\n';
            if (!blank && pen > limit && i > start)
                return atLastBreak.End > start ? atLastBreak : line;

            line = new(start, i + 1, blank ? line.Width : pen, Math.Max(line.Size, letter.Size));
            if (letter.Code == '\n')
                break;
        }

        return line;
    }

    private void Emit()
    {
        _vertices.Clear();
        if (_request is null || _visibleLines == 0)
            return;

        // Room for every shown letter at once; blanks take none of it.
        _vertices.EnsureCapacity(4 * ShownLetters.Length);
        var (area, share) = (Area, Settings.Alignment.Share());
        float top = area.YMax - (area.Height - _lines[_visibleLines - 1].Bottom) * share.Y;
        for (int number = 0; number < _visibleLines; number++)
        {
            var line = _lines[number];
            float left = area.X + (area.Width - line.Width) * share.X;
            float baseline = MathF.Round(top - line.Bottom + line.Size * Descent);
            for (int i = line.Start; i < line.End; i++)
                EmitQuad(_letters[i], new(MathF.Round(left + _letters[i].X), baseline));
        }
    }

    private void EmitQuad(Letter letter, Vector2 pen)
    {
        if (letter.Glyph.Box.IsEmpty || !GlyphAtlas.CanHold(letter.Glyph))
            return;

        var box = new Rect(pen + letter.Glyph.Box.Min, letter.Glyph.Box.Size);
        var uv = GlyphAtlas.UvOf(letter.Glyph);
        _vertices.Add(new(new Vector2(box.X, box.YMax), letter.Color, new(uv.X, uv.YMax)));
        _vertices.Add(new(box.Max, letter.Color, uv.Max));
        _vertices.Add(new(new Vector2(box.XMax, box.Y), letter.Color, new(uv.XMax, uv.Y)));
        _vertices.Add(new(box.Min, letter.Color, uv.Min));
    }

    /// <summary>
    /// A run of letters, with its width less trailing blanks, its largest size and its lower edge below the text's top.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width, int Size, float Bottom = 0);
}
