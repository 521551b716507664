namespace Tresk.Engine.UI;

/// <summary>Where a line may end: after a blank or hyphen, and between Chinese or Japanese characters.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、；：？！）」』】》…ーゃゅょっャュョッ,.;:?!)";
    private const string NeverLast = "（「『【《(";

    /// <summary>True for the characters of Chinese, Japanese and Korean.</summary>
    public static bool IsWide(int letter) =>
        letter is (>= 0x2E80 and <= 0xD7FF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF)
            or (>= 0x20000 and <= 0x3FFFF);

    public static bool IsAllowed(int before, int after) => after != ' '
        && !IsAmong(NeverFirst, after)
        && !IsAmong(NeverLast, before)
        && (before is ' ' or '-' || StandsAlone(before) || StandsAlone(after));

    // Korean is written with blanks between its words.
    private static bool StandsAlone(int letter) => IsWide(letter) && letter is not (>= 0xAC00 and <= 0xD7FF);

    private static bool IsAmong(string letters, int letter) =>
        letter <= char.MaxValue && letters.Contains((char)letter);
}
