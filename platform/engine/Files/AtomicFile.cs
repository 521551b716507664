namespace Tresk.Engine;

/// <summary>Writes files that matter: whenever the process dies, the old content or the new is there, whole.</summary>
public static class AtomicFile
{
    /// <summary>
    /// The ending of a file that is still being written; one that is found at start is the remains of a kill.
    /// </summary>
    public const string PendingEnding = ".pending";

    public static void Write(string path, ReadOnlyMemory<byte> content, bool ownerOnly = false) =>
        Write(path, stream => stream.Write(content.Span), ownerOnly);

    /// <summary>
    /// Lets <paramref name="write"/> fill a file beside <paramref name="path"/>, then flushes and renames it; the
    /// folder is created when missing.
    /// </summary>
    public static void Write(string path, Action<Stream> write, bool ownerOnly = false)
    {
        using var pending = Begin(path, ownerOnly);
        write(pending.Stream);
        pending.Commit();
    }

    /// <summary>
    /// Starts a file to be written piece by piece; disposing it without a commit leaves the old content.
    /// </summary>
    public static PendingFile Begin(string path, bool ownerOnly = false) => new(Path.GetFullPath(path), ownerOnly);
}
