/*
 * Writes a bundle's files to a stream and works out its manifest entry in the same pass. Append
 * reads a file piece by piece, hashes the plain bytes, encodes them in place and passes them to
 * Store, which hashes, writes and counts what is stored. The hash and the size run on across
 * files, so an instance serves a single bundle. Publisher also calls Write with Stream.Null, to
 * get the entry without keeping the bytes.
 */
using System.Security.Cryptography;

namespace Tresk.Packing;

/// <summary>
/// Writes a bundle in its stored form. Nothing but the name, the form and the files' bytes goes into it.
/// </summary>
internal sealed class BundleWriter : IDisposable
{
    private readonly IncrementalHash _storedHash = Digest.Begin();
    private readonly byte[] _buffer = new byte[64 << 10];
    private readonly Stream _target;
    /// <summary>
    /// Zero means that bytes are stored as they are.
    /// </summary>
    private readonly byte _key;
    private long _size;

    private BundleWriter(Stream target, byte key) => (_target, _key) = (target, key);

    /// <summary>Writes the bundle and gives its entry for the manifest.</summary>
    /// <param name="addresses">All of the package's addresses, to find references among.</param>
    public static BundleEntry Write(BundleSource bundle, IReadOnlySet<string> addresses, Stream target)
    {
        using var writer =
            new BundleWriter(target, bundle.Form == BundleForm.Stream ? BundleCoding.KeyOf(bundle.Name) : (byte)0);
        if (bundle.Form == BundleForm.Offset)
            writer.Store(BundleCoding.Prefix);

        // Asset offsets count from here, after any prefix: behind a prefix of, say, 8 bytes and a
        // first file of 100, the second file starts at 108 but is listed at 100.
        long contentStart = writer._size;
        AssetEntry[] assets = [.. bundle.Files.Select(file => writer.Append(file, contentStart, addresses))];
        return new(bundle.Name, bundle.Form, writer._size, Digest.Finish(writer._storedHash), bundle.Tags, assets);
    }

    /// <summary>
    /// Leaves the target open, as it belongs to the caller.
    /// </summary>
    public void Dispose() => _storedHash.Dispose();

    private AssetEntry Append(SourceFile file, long contentStart, IReadOnlySet<string> addresses)
    {
        using var input = File.OpenRead(file.FullPath);
        // Also keeps the cast of the asset's size to int from overflowing.
        if (input.Length > Array.MaxLength)
            throw new ContentException($"{file.FullPath}: an asset cannot be larger than {Array.MaxLength} bytes");

        using var hash = Digest.Begin();
        long start = _size;
        while (input.Read(_buffer) is > 0 and int count)
        {
            var piece = _buffer.AsSpan(0, count);
            // Must come before Encode, which overwrites the buffer: an asset's hash covers its
            // plain bytes, the bundle's hash the stored ones.
            hash.AppendData(piece);
            Encode(piece);
            Store(piece);
        }

        return new(file.StoredName, start - contentStart, (int)(_size - start),
            Digest.Finish(hash), file.FindReferences(addresses));
    }

    private void Encode(Span<byte> piece)
    {
        if (_key == 0)
            return;

        // XOR undoes itself: 0x41 with key 0x0F gives 0x4E, and the same step gives 0x41 again.
        foreach (ref byte value in piece)
            value ^= _key;
    }

    private void Store(ReadOnlySpan<byte> bytes)
    {
        _storedHash.AppendData(bytes);
        _target.Write(bytes);
        _size += bytes.Length;
    }
}
