using System.Runtime.InteropServices;

namespace Tresk.Engine;

/// <summary>
/// Puts what was written on the disk itself, so that it outlasts a power loss; for files written without a flush each.
/// </summary>
public static partial class DiskSync
{
    private const int ReadOnly = 0;
    private const uint WriteWithoutWaiting = 2;

    /// <summary>Flushes the files to the disk, all at the same time.</summary>
    public static void Files(IEnumerable<string> paths) => Parallel.ForEach(paths, path =>
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        file.Flush(flushToDisk: true);
    });

    /// <summary>
    /// Lets the system start writing a file to the disk, without waiting for it, so that a later flush has less left.
    /// </summary>
    /// <remarks>Where the system has no such call, the later flush does it all.</remarks>
    public static void Begin(FileStream file)
    {
        // Files written faster than the disk takes them would otherwise wait in memory for the flush at the end.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsAndroid())
            _ = StartWriting(file.SafeFileHandle.DangerousGetHandle().ToInt32(), 0, 0, WriteWithoutWaiting);
    }

    /// <summary>Flushes a folder's list of names, which holds what a rename or a new file did to it.</summary>
    /// <remarks>Windows keeps names in its journal, and cannot open a folder for this.</remarks>
    public static void Folder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        int handle = Open(Path.GetFullPath(folder), ReadOnly | CloseOnExec);
        if (handle < 0)
            throw Failure($"The folder {folder} cannot be opened to be synced");

        try
        {
            if (Sync(handle) != 0)
                throw Failure($"The folder {folder} cannot be synced");
        }
        finally
        {
            Close(handle);
        }
    }

    private static IOException Failure(string what) => new($"{what}: error {Marshal.GetLastPInvokeError()}.");

    private static int CloseOnExec => OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() ? 0x100_0000 : 0x8_0000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "sync_file_range")]
    private static partial int StartWriting(int handle, long offset, long count, uint flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
