using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Tresk.Engine;

/// <summary>
/// Keeps the painted pixels of large pictures between runs, so that a start with the same files paints none of them.
/// </summary>
/// <remarks>
/// An entry is named for the hash of the picture's file, the engine that painted it and the drawing library, so an
/// edited picture or a new build finds no entry; one that is cut short or altered is painted anew and written again.
/// An entry holds a mark, its key, the size and border, the pixels' length and digest, then the pixels.
/// </remarks>
internal sealed class PictureCache(string folder)
{
    // Smaller pictures paint in less time than it takes to read them back.
    private const int FewestPixels = 256 * 256;

    // Entries that no start has read for longest are deleted beyond this, as updates change the pictures.
    private const long MostBytes = 64 << 20;
    private const int KeyLength = 32;
    private const int HeaderLength = 4 + KeyLength + 8 + 16 + 4 + KeyLength;

    private static readonly byte[] PainterIdentity = Encoding.UTF8.GetBytes(string.Join('\n',
        typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId,
        typeof(SKCanvas).Assembly.GetName().Version) + "\0");

    private static ReadOnlySpan<byte> Mark => "TPC1"u8;

    /// <summary>The cache of the running host, or none before the engine has started.</summary>
    public static PictureCache? OfHost => FrameLoop.HostIfStarted is { } host
        ? new(Path.Combine(host.Profile.StateFolder, "pictures"))
        : null;

    public static bool IsWorthKeeping(Vector2Int size) => (long)size.X * size.Y >= FewestPixels;

    public static byte[] KeyOf(ReadOnlySpan<byte> file)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(PainterIdentity);
        hash.AppendData(file);
        return hash.GetHashAndReset();
    }

    /// <summary>
    /// The sprite painted earlier from a file of this key, or none when no whole entry is kept for it. Its pixels are
    /// checked on a pool thread and read from the entry when first needed; <paramref name="repaint"/> paints them
    /// should the entry turn out damaged or gone by then.
    /// </summary>
    public Sprite? TryLoad(byte[] key, string name, Func<byte[]> repaint)
    {
        string path = PathOf(key);
        if (!File.Exists(path))
            return null;

        try
        {
            Span<byte> header = stackalloc byte[HeaderLength];
            if (ReadHeader(path, key, header) is not { } found)
                return null;

            var (size, border, length) = found;
            var pixels = new KeptPixels(path, HeaderLength, length, header[^KeyLength..].ToArray(), repaint);
            pixels.CheckInBackground();
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            var texture = PixelTexture.OfKept(size, pixels);
            texture.Name = name;
            return new(texture, border);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes a painted picture under its key; a failure only costs the next start the painting.</summary>
    public void Store(byte[] key, Vector2Int size, Vector4 border, byte[] pixels)
    {
        string path = PathOf(key);
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.Write(path, stream =>
            {
                stream.Write(Header(key, size, border, pixels));
                stream.Write(pixels);
            });
            DropOldestBeyondLimit();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep a painted picture in {path}: {error.Message}");
        }
    }

    private void DropOldestBeyondLimit()
    {
        var entries = new DirectoryInfo(folder).GetFiles("*.bin").OrderByDescending(entry => entry.LastWriteTimeUtc);
        long kept = 0;
        foreach (var entry in entries)
        {
            kept += entry.Length;
            if (kept > MostBytes)
                entry.Delete();
        }
    }

    private static byte[] Header(byte[] key, Vector2Int size, Vector4 border, byte[] pixels)
    {
        var header = new byte[HeaderLength];
        var span = header.AsSpan();
        Mark.CopyTo(span);
        key.CopyTo(span[4..]);
        int at = 4 + KeyLength;
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], size.X);
        BinaryPrimitives.WriteInt32LittleEndian(span[(at + 4)..], size.Y);
        at += 8;
        foreach (float side in (ReadOnlySpan<float>)[border.X, border.Y, border.Z, border.W])
        {
            BinaryPrimitives.WriteSingleLittleEndian(span[at..], side);
            at += 4;
        }

        BinaryPrimitives.WriteInt32LittleEndian(span[at..], pixels.Length);
        SHA256.HashData(pixels, span[(at + 4)..]);
        return header;
    }

    /// <summary>Reads an entry's header; the size, border and pixel length when it is whole and made for this key.</summary>
    private static (Vector2Int Size, Vector4 Border, int Length)? ReadHeader(string path, byte[] key, Span<byte> header)
    {
        using var file = File.OpenHandle(path);
        return RandomAccess.Read(file, header, 0) == HeaderLength && TryReadHeader(header, key) is { } found
            && RandomAccess.GetLength(file) == HeaderLength + found.Length
            ? found
            : null;
    }

    /// <summary>The size, border and pixel length of an entry made for this key, or none.</summary>
    private static (Vector2Int Size, Vector4 Border, int Length)? TryReadHeader(
        ReadOnlySpan<byte> header, ReadOnlySpan<byte> key)
    {
        if (!header.StartsWith(Mark) || !header.Slice(4, KeyLength).SequenceEqual(key))
            return null;

        int at = 4 + KeyLength;
        var size = new Vector2Int(
            BinaryPrimitives.ReadInt32LittleEndian(header[at..]), BinaryPrimitives.ReadInt32LittleEndian(header[(at + 4)..]));
        at += 8;
        var border = new Vector4(
            BinaryPrimitives.ReadSingleLittleEndian(header[at..]), BinaryPrimitives.ReadSingleLittleEndian(header[(at + 4)..]),
            BinaryPrimitives.ReadSingleLittleEndian(header[(at + 8)..]),
            BinaryPrimitives.ReadSingleLittleEndian(header[(at + 12)..]));
        int length = BinaryPrimitives.ReadInt32LittleEndian(header[(at + 16)..]);
        bool fits = size.X is >= 1 and <= PixelTexture.LongestSide && size.Y is >= 1 and <= PixelTexture.LongestSide
            && length == (long)size.X * size.Y * 4;
        return fits ? (size, border, length) : null;
    }

    private string PathOf(byte[] key) => Path.Combine(folder, Convert.ToHexStringLower(key) + ".bin");
}
