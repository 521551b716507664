namespace Tresk.Tests.Support;

/// <summary>Damages a real database file the ways a disk or a killed copy does.</summary>
public static class Damage
{
    public enum Kind
    {
        /// <summary>The file's header is garbage, so it is no database at all.</summary>
        Header,

        /// <summary>
        /// The third page is garbage; the first two, the catalogue and the first table made, still read.
        /// </summary>
        LaterPage,

        /// <summary>The file ends after its first two pages.</summary>
        Truncated,
    }

    /// <summary>Damages the file in place; it must be longer than two pages.</summary>
    public static void Do(string file, Kind kind)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.ReadWrite);
        int pageSize = PageSize(stream);
        if (stream.Length <= 2 * pageSize)
            throw new ArgumentException($"{file} is too small to damage past its second page.", nameof(file));
        switch (kind)
        {
            case Kind.Header:
                Scribble(stream, 0, 100);
                break;
            case Kind.LaterPage:
                Scribble(stream, 2 * pageSize, pageSize);
                break;
            case Kind.Truncated:
                stream.SetLength(2 * pageSize);
                break;
        }
    }

    // Big-endian at offset 16; 1 stands for 65536.
    private static int PageSize(FileStream stream)
    {
        byte[] header = new byte[18];
        stream.ReadExactly(header);
        int size = (header[16] << 8) | header[17];
        return size == 1 ? 65536 : size;
    }

    private static void Scribble(FileStream stream, long offset, int length)
    {
        byte[] garbage = new byte[length];
        new Random(length).NextBytes(garbage);
        stream.Position = offset;
        stream.Write(garbage);
    }
}
