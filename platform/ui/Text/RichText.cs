/*
 * Turns a string into the list of letters that TextLayout breaks into lines. One pass carries a
 * current look: an opening tag saves it on a stack and changes it, and the matching closing tag
 * brings it back. The stack is static and emptied at the start of a read, so two reads must not
 * overlap.
 */
using System.Text;

namespace Tresk.Engine.UI;

/// <summary>
/// Reads a text into letters, obeying the tags color, size, b and i; any other tag is shown as it stands.
/// </summary>
internal static class RichText
{
    private const int LargestSize = 1024;

    private static readonly List<(char Tag, Letter Outside)> Open = [];

    public static void Read(string text, in TextSettings settings, int size, List<Letter> letters)
    {
        letters.Clear();
        Open.Clear();
        var look = new Letter(0, 0, InPixels(size, settings), settings.Style, settings.Color);
        for (int index = 0; index < text.Length;)
        {
            var rest = text.AsSpan(index);
            int end = settings.RichText && rest[0] == '<' ? rest.IndexOf('>') : -1;
            // An unknown tag costs only its '<': in "<<b>" the first '<' becomes a letter, then
            // "<b>" is obeyed.
            if (end > 0 && Obey(rest[1..end], settings, ref look))
            {
                index += end + 1;
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out int length);
            // A line feed takes the blank's glyph but keeps its own code, by which TextLayout ends
            // the line.
            int shown = Rune.IsControl(rune) ? ' ' : rune.Value;
            if (rune.Value != '\r')
            {
                var glyph = settings.Font.GlyphOf(shown, look.Size, look.Style);
                letters.Add(look with { Code = rune.Value, Index = index, Glyph = glyph });
            }

            index += length;
        }
    }

    /// <summary>
    /// A size of 28 at 1.5 pixels per unit gives 42; zero or less gives 1.
    /// </summary>
    public static int InPixels(int size, in TextSettings settings) =>
        Math.Clamp(FloatMath.RoundToInt(size * settings.PixelsPerUnit), 1, LargestSize);

    private static bool Obey(ReadOnlySpan<char> tag, in TextSettings settings, ref Letter look)
    {
        if (tag is "/b" or "/i" or "/size" or "/color")
        {
            // Only the innermost open tag can be closed: after "<b><i>", "</b>" is shown as text.
            if (Open.Count == 0 || Open[^1].Tag != tag[1])
                return false;

            look = Open[^1].Outside;
            Open.RemoveAt(Open.Count - 1);
            return true;
        }

        if (Inside(tag, settings, look) is not { } inside)
            return false;

        Open.Add((tag[0], look));
        look = inside;
        return true;
    }

    /// <summary>
    /// A size tag sets its own size, so best fit does not shrink its letters. A colour's alpha is
    /// multiplied by the text's: 0.5 within 0.5 gives 0.25.
    /// </summary>
    private static Letter? Inside(ReadOnlySpan<char> tag, in TextSettings settings, Letter look) => tag switch
    {
        "b" => look with { Style = look.Style | FontStyle.Bold },
        "i" => look with { Style = look.Style | FontStyle.Italic },
        _ when tag.StartsWith("size=") && int.TryParse(tag[5..], out int size) =>
            look with { Size = InPixels(size, settings) },
        _ when tag.StartsWith("color=") && ColorOf(tag[6..]) is { } color =>
            look with { Color = color with { A = color.A * settings.Color.A } },
        _ => null,
    };

    private static Color? ColorOf(ReadOnlySpan<char> text) => text switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "red" => Color.Red,
        "green" => Color.Green,
        "blue" => Color.Blue,
        "yellow" => Color.Yellow,
        _ => Color.TryParse(text, out var color) ? color : null,
    };
}
