using Tresk.Content;

namespace Tresk;

/// <summary>Decodes a bundle of the stream form as it is read.</summary>
public class BundleStream : FileStream
{
    public BundleStream(BundleFileInfo fileInfo, FileMode mode, FileAccess access, FileShare share)
        : base(fileInfo, mode, access, share)
    {
    }

    public BundleStream(string path, FileMode mode) : base(path, mode)
    {
    }

    // For a derived class the runtime sends every other way of reading through these two.
    public override int Read(byte[] array, int offset, int count)
    {
        int read = base.Read(array, offset, count);
        foreach (ref byte coded in array.AsSpan(offset, read))
            coded ^= KEY;
        return read;
    }

    public override int ReadByte() => base.ReadByte() is >= 0 and var coded ? coded ^ KEY : -1;
}
