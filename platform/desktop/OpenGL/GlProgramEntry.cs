using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Tresk.Engine.Desktop;

/// <summary>
/// The stored form of one linked program: a mark, the key it was made for, the driver's binary format, and the
/// binary with its digest, so that a file that was cut short, altered or made for other sources is known as such.
/// </summary>
internal static class GlProgramEntry
{
    private const int KeyLength = 32;
    private const int HeaderLength = 4 + KeyLength + 4 + 4 + KeyLength;
    private static ReadOnlySpan<byte> Mark => "TGP1"u8;

    /// <summary>The key of a program: the driver that linked it and the sources that it was linked from.</summary>
    public static byte[] KeyOf(string driver, string vertexSource, string fragmentSource) =>
        SHA256.HashData(System.Text.Encoding.UTF8.GetBytes($"{driver}\0{vertexSource}\0{fragmentSource}"));

    public static byte[] Encode(ReadOnlySpan<byte> key, int format, ReadOnlySpan<byte> binary)
    {
        var entry = new byte[HeaderLength + binary.Length];
        var span = entry.AsSpan();
        Mark.CopyTo(span);
        key.CopyTo(span[4..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[(4 + KeyLength)..], format);
        BinaryPrimitives.WriteInt32LittleEndian(span[(8 + KeyLength)..], binary.Length);
        SHA256.HashData(binary, span[(12 + KeyLength)..]);
        binary.CopyTo(span[HeaderLength..]);
        return entry;
    }

    /// <summary>Reads an entry, which counts only when it is whole and was made for <paramref name="key"/>.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> entry, ReadOnlySpan<byte> key, out int format, out byte[] binary)
    {
        (format, binary) = (0, []);
        if (entry.Length < HeaderLength || !entry.StartsWith(Mark) || !entry.Slice(4, KeyLength).SequenceEqual(key))
            return false;

        int length = BinaryPrimitives.ReadInt32LittleEndian(entry[(8 + KeyLength)..]);
        var stored = entry[HeaderLength..];
        Span<byte> digest = stackalloc byte[KeyLength];
        if (length <= 0 || length != stored.Length || SHA256.HashData(stored, digest) != KeyLength
            || !digest.SequenceEqual(entry.Slice(12 + KeyLength, KeyLength)))
        {
            return false;
        }

        (format, binary) = (BinaryPrimitives.ReadInt32LittleEndian(entry[(4 + KeyLength)..]), stored.ToArray());
        return true;
    }
}
