using System.Buffers;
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

    // For a derived class the runtime sends the other reads, the asynchronous ones included, through these two.
    public override int Read(byte[] array, int offset, int count)
    {
        int read = base.Read(array, offset, count);
        foreach (ref byte coded in array.AsSpan(offset, read))
            coded ^= KEY;
        return read;
    }

    public override int ReadByte() => base.ReadByte() is >= 0 and var coded ? coded ^ KEY : -1;

    /// <summary>Copies the decoded rest of the bundle.</summary>
    // The file stream's own copy reads the file past the decoding above.
    public override void CopyTo(Stream destination, int bufferSize)
    {
        ValidateCopyToArguments(destination, bufferSize);
        byte[] buffer = ArrayPool<byte>.Shared.Rent(bufferSize);
        try
        {
            for (int read; (read = Read(buffer, 0, bufferSize)) > 0;)
                destination.Write(buffer, 0, read);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
