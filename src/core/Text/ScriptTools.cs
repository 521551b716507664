using System.Text.RegularExpressions;

public static partial class ScriptTools
{
    // Block comments are matched too, so that a "//" line inside one cannot take its closing mark away.
    [GeneratedRegex(@"^\s*//.*$|(^[ \t]*/\*(?>[\s\S]*?\*/))", RegexOptions.Multiline)]
    private static partial Regex SingleLineComment { get; }

    // The atomic group ends the comment at its first closing mark, so it never swallows code.
    [GeneratedRegex(@"^\s*/\*(?>[\s\S]*?\*/)\s*$", RegexOptions.Multiline)]
    private static partial Regex MultiLineComment { get; }

    /// <summary>Removes the comments that have their lines to themselves; one that shares a line with code stays.</summary>
    public static string StripComments(string input) => MultiLineComment.Replace(SingleLineComment.Replace(input, "$1"), "");
}
