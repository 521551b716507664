using System.Globalization;

namespace Tresk;

/// <summary>
/// Turns a player's id into a tag that does not show the number, and back. Tags are given out, so the table must never
/// change.
/// </summary>
public static class TagUtils
{
    private const int PositionFactor = 3;
    private const int Offset = 7;

    // Each substitute stands for one digit only; 0, O and I are left out as too easy to confuse.
    private static readonly Dictionary<char, string> EncodeArray = new()
    {
        ['0'] = "Q8LXF2V",
        ['1'] = "R5M",
        ['2'] = "C9W",
        ['3'] = "Y3H",
        ['4'] = "P7D",
        ['5'] = "G1T",
        ['6'] = "U6B",
        ['7'] = "J4S",
        ['8'] = "KZE",
        ['9'] = "NA",
    };

    /// <summary>The tag of an id that is not negative, at least <paramref name="length"/> characters long.</summary>
    public static string Encode(int id, int length = 9) => string.Concat(id.ToString(CultureInfo.InvariantCulture)
        .PadLeft(Math.Max(length, 0), '0')
        .Select(digit => EncodeArray[digit])
        .ToArray() // Every character is looked up first, so that a negative id fails on its sign.
        .Select((substitutes, place) =>
            substitutes[(int)(((long)PositionFactor * place + id + Offset) % substitutes.Length)]));

    /// <summary>The id behind a tag; 0 for a text that is none.</summary>
    public static int Decode(string? playTag) =>
        NumberTuple.ParseOrZero<int>(string.Concat((playTag ?? "").Select(DigitOf)));

    private static char DigitOf(char letter) =>
        EncodeArray.Where(entry => entry.Value.Contains(letter)).Select(entry => entry.Key).FirstOrDefault(letter);
}
