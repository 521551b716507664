using Tresk.Content;

namespace Tresk;

/// <summary>A bundle's file, with the key byte that its name gives.</summary>
public class FileStream : System.IO.FileStream
{
    protected BundleFileInfo FileInfo;
    protected byte KEY;

    public FileStream(BundleFileInfo fileInfo, FileMode mode, FileAccess access, FileShare share)
        : base(fileInfo.FilePath, mode, access, share) =>
        (FileInfo, KEY) = (fileInfo, BundleCoding.KeyOf(fileInfo.BundleName));

    public FileStream(string path, FileMode mode) : base(path, mode)
    {
    }
}
