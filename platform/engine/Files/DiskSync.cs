using System.Runtime.InteropServices;

namespace Tresk.Engine;

/// <summary>
/// Puts what was written on the disk itself, so that it outlasts a power loss; for files written without a flush each.
/// </summary>
public static partial class DiskSync
{
    /// <summary>Flushes the files to the disk, all at the same time.</summary>
    public static void Files(IEnumerable<string> paths) =>
        Parallel.ForEach(paths, new ParallelOptions { MaxDegreeOfParallelism = 16 }, path =>
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            file.Flush(flushToDisk: true);
        });

    /// <summary>Flushes a folder's list of names, which holds what a rename or a new file did to it.</summary>
    /// <remarks>Windows keeps names in its journal, and cannot open a folder for this.</remarks>
    public static void Folder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        int handle = Open(Path.GetFullPath(folder), ReadOnly | CloseOnExec);
        if (handle < 0)
            throw new IOException($"The folder {folder} cannot be opened to be synced: error {Marshal.GetLastPInvokeError()}");

        try
        {
            if (Sync(handle) != 0)
                throw new IOException($"The folder {folder} cannot be synced: error {Marshal.GetLastPInvokeError()}");
        }
        finally
        {
            Close(handle);
        }
    }

    private const int ReadOnly = 0;

    private static int CloseOnExec => OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() ? 0x100_0000 : 0x8_0000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
