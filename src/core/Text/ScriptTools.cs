public static class ScriptTools
{
    /// <summary>
    /// Removes the comments that have their lines to themselves, with the blank lines above them; one that shares a line
    /// with code stays. A block comment ends at its first "*/", and comment marks inside quoted texts mean nothing.
    /// </summary>
    public static string StripComments(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return CommentStripper.Strip(CommentStripper.Strip(input, blockLines: false), blockLines: true);
    }
}
