using Tresk.Engine;

namespace Tresk;

/// <summary>Reads texts such as "(1, 2, 3)", the form in which vectors, colours and ranges are written.</summary>
public static class NumberTuple
{
    /// <summary>
    /// The pieces between the commas, less the brackets around the whole; none unless there are exactly this many.
    /// </summary>
    public static string[]? Pieces(string? text, int count) =>
        (text is ['(', .., ')'] ? text.Trim('(', ')') : text)?.Split(',') is { } pieces && pieces.Length == count
            ? pieces
            : null;

    /// <summary>Up to four floats, a piece that does not read being 0; none for a text with another count.</summary>
    public static Vector4? Read(string? text, int count, IFormatProvider? culture = null)
    {
        if (Pieces(text, count) is not { } pieces)
            return null;

        var numbers = Vector4.Zero;
        for (int i = 0; i < count; i++)
            numbers[i] = float.TryParse(pieces[i], culture, out float number) ? number : 0;
        return numbers;
    }

    internal static T ParseOrZero<T>(string? text) where T : struct, IParsable<T> =>
        T.TryParse(text, null, out var number) ? number : default;

    /// <summary>The numbers before and after the first separator.</summary>
    internal static (T, T) Pair<T>(string? text, char separator) where T : struct, IParsable<T>
    {
        string[] pieces = text?.Split(separator, 2) ?? [];
        return (ParseOrZero<T>(pieces.ElementAtOrDefault(0)), ParseOrZero<T>(pieces.ElementAtOrDefault(1)));
    }
}
