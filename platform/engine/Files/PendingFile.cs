namespace Tresk.Engine;

/// <summary>A file being written beside its place; see <see cref="AtomicFile"/>.</summary>
public sealed class PendingFile : IDisposable
{
    private readonly string _path;
    private readonly string _pendingPath;
    private bool _committed;

    internal PendingFile(string path, bool ownerOnly)
    {
        _path = path;
        _pendingPath = path + AtomicFile.PendingEnding;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // Unbuffered, so that a full disk fails the write that meets it and never the clean-up.
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.None,
            BufferSize = 0,
        };
        if (!ownerOnly || OperatingSystem.IsWindows())
        {
            Stream = new FileStream(_pendingPath, options);
            return;
        }

        // The mode applies only to a new file, so the remains of a kill must go first.
        File.Delete(_pendingPath);
        options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Stream = new FileStream(_pendingPath, options);
    }

    public FileStream Stream { get; }

    /// <summary>Flushes the content to the disk and puts the file in its place.</summary>
    public void Commit()
    {
        Stream.Flush(flushToDisk: true);
        Stream.Dispose();
        File.Move(_pendingPath, _path, overwrite: true);
        _committed = true;
    }

    public void Dispose()
    {
        Stream.Dispose();
        if (!_committed)
            File.Delete(_pendingPath);
    }
}
