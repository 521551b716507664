using System.Collections.Concurrent;
using SkiaSharp;

namespace Tresk.Engine.UI;

/// <summary>A family of the system's fonts; what it lacks is taken from whichever installed font has it.</summary>
public sealed class Font
{
    private static readonly string[] DefaultFamilies =
        ["Noto Sans", "Segoe UI", "Helvetica Neue", "Noto Sans CJK SC", "DejaVu Sans"];
    private static readonly Dictionary<string, Font> ByName = [];
    private static readonly ConcurrentDictionary<(string Family, bool Bold), SKTypeface?> InstalledFaces = new();

    private readonly Dictionary<(int Letter, int Size, FontStyle Style), Glyph> _glyphs = [];
    private readonly Dictionary<(SKTypeface Face, int Size, FontStyle Style), SKFont> _sized = [];
    private readonly Dictionary<(bool Bold, bool Han), List<SKTypeface>> _faces = [];

    // Asking a face whether it has a letter costs a call into the drawing library, and every size of a letter asks.
    private readonly Dictionary<(int Letter, bool Bold), SKTypeface> _faceOfLetter = [];

    private Font(string family) => Family = family;

    public static Font Default => Named("");

    /// <summary>The name that this font was asked for by; empty for the default.</summary>
    public string Family { get; }

    /// <summary>
    /// The language whose forms Chinese characters take, since the same character is drawn differently in each.
    /// </summary>
    public static SystemLanguage Language
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (var font in ByName.Values)
            {
                font._glyphs.Clear();
                font._faces.Clear();
                font._faceOfLetter.Clear();
            }

            GlyphAtlas.StartOver();
        }
    }

    private static string LanguageTag => Language switch
    {
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Korean => "ko",
        SystemLanguage.ChineseTraditional => "zh-TW",
        _ => "zh-CN",
    };

    /// <summary>The family with this name, or the default's letters where it is not installed.</summary>
    public static Font Named(string family) => ByName.GetValueOrDefault(family) ?? (ByName[family] = new(family));

    /// <summary>
    /// Has the system list its fonts, looks up the families that texts fall back on and opens their faces, all of which
    /// the first text would wait for; any thread may call this.
    /// </summary>
    /// <remarks>
    /// The drawing library keeps every face it has opened, so the main thread finds them ready. The faces are not
    /// disposed here, since that library hands the same object to every thread that asks for the face.
    /// </remarks>
    public static void WarmUp()
    {
        foreach (string family in DefaultFamilies)
        {
            foreach (bool bold in (bool[])[false, true])
            {
                if (Installed(family, bold) is not { } face)
                    continue;

                using var font = new SKFont(face);
                _ = font.ContainsGlyph('A');
            }
        }

        // The first text's lookups of faces, sizes and glyphs are code that the runtime compiles on first use; a font
        // of this thread's own has it compiled here, with enough letters to make its tables grow and one met twice.
        var scratch = new Font("");
        foreach (var style in (FontStyle[])[FontStyle.Normal, FontStyle.Bold])
        {
            foreach (char letter in "Ag1.A")
                _ = scratch.GlyphOf(letter, 16, style);
        }

        // Its sized faces are its own; the faces under them stay open for the main thread.
        foreach (var sized in scratch._sized.Values)
            sized.Dispose();
    }

    internal Glyph GlyphOf(int letter, int size, FontStyle style)
    {
        if (!_glyphs.TryGetValue((letter, size, style), out var glyph))
        {
            var face = FaceFor(letter, (style & FontStyle.Bold) != 0);
            glyph = new(Sized(face, size, style), letter);
            _glyphs[(letter, size, style)] = glyph;
        }

        return glyph;
    }

    private SKFont Sized(SKTypeface face, int size, FontStyle style) =>
        _sized.GetValueOrDefault((face, size, style)) ?? (_sized[(face, size, style)] = new SKFont(face, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            LinearMetrics = true,
            Embolden = (style & FontStyle.Bold) != 0 && !face.IsBold,
            SkewX = (style & FontStyle.Italic) != 0 ? -0.2f : 0,
        });

    private SKTypeface FaceFor(int letter, bool bold)
    {
        if (_faceOfLetter.TryGetValue((letter, bold), out var face))
            return face;

        var weight = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        bool han = LineBreaks.IsWide(letter);
        if (!_faces.TryGetValue((bold, han), out var faces))
            _faces[(bold, han)] = faces = FirstChoice(bold, han) is { } first ? [first] : [];

        if (faces.Find(face => Sized(face, 1, FontStyle.Normal).ContainsGlyph(letter)) is { } known)
            return _faceOfLetter[(letter, bold)] = known;

        // A letter that no installed face has is asked about again, in case a face is added for another letter.
        if (SKFontManager.Default.MatchCharacter(null, weight, [LanguageTag], letter) is not { } fallback)
            return faces.FirstOrDefault() ?? SKTypeface.Default;

        faces.Add(fallback);
        return _faceOfLetter[(letter, bold)] = fallback;
    }

    // A default family must not supply Chinese characters: their forms follow the language unless a family was named.
    private SKTypeface? FirstChoice(bool bold, bool han)
    {
        if (han)
            return Installed(Family, bold);

        var faces = DefaultFamilies.Prepend(Family).Select(family => Installed(family, bold));
        return faces.FirstOrDefault(face => face is not null) ?? SKTypeface.Default;
    }

    // Each look-up asks the system to rank all of its fonts; they are taken to stay as they are while the app runs.
    private static SKTypeface? Installed(string family, bool bold) => family.Length == 0
        ? null
        : InstalledFaces.GetOrAdd((family, bold), static key =>
            SKFontManager.Default.MatchFamily(key.Family, key.Bold ? SKFontStyle.Bold : SKFontStyle.Normal) is { } face
            && face.FamilyName == key.Family ? face : null);
}
