using System.Text.RegularExpressions;

public static partial class ScriptTools
{
    // Atomic, so that a comment ends at its first "*/" whatever follows.
    private const string Block = @"(?>/\*[\s\S]*?\*/)";

    // Comments and strings that stay are stepped over whole: a comment mark inside one means nothing.
    private const string Kept = $"""(?<kept>{Block}|//.*|"(?:\\.|[^"\\\n])*"|'(?:\\.|[^'\\\n])*')""";

    [GeneratedRegex($@"^\s*//.*$|{Kept}", RegexOptions.Multiline)]
    private static partial Regex SingleLineComment { get; }

    [GeneratedRegex($@"^\s*(?:{Block}[ \t]*)+\s*$|{Kept}", RegexOptions.Multiline)]
    private static partial Regex MultiLineComment { get; }

    /// <summary>
    /// Removes the comments that have their lines to themselves; one that shares a line with code stays.
    /// </summary>
    public static string StripComments(string input) =>
        MultiLineComment.Replace(SingleLineComment.Replace(input, "${kept}"), "${kept}");
}
