namespace Tresk.Content;

internal static class FileErrors
{
    /// <summary>Whether an error says that a file is missing, out of reach or not what it should be.</summary>
    public static bool IsBadFile(this Exception error) =>
        error is IOException or UnauthorizedAccessException or ContentException;
}
