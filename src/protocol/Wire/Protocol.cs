/*
 * Converts numbers, booleans, vectors, text and byte arrays to bytes, and all but the byte arrays
 * back. Each call claims its bytes through Take, which checks the range and moves the caller's
 * offset, and then converts inside that slice, so consecutive calls walk through one array. The
 * bytes carry no type marks: a reader must ask for the same types in the same order as the writer.
 * Text and byte arrays get a two-byte count in front, claimed together with the content by
 * TakeCounted. SerializeShort and its siblings run the same writers on a fresh array through
 * Alone.
 */
using System.Buffers.Binary;
using System.Text;
using Tresk.Engine;

namespace Tresk.NetSync;

/// <summary>Packs values big-endian into the caller's array at a running offset, without locks or allocation.</summary>
/// <remarks>
/// Going past either end of the array is an <see cref="IndexOutOfRangeException"/> and leaves the offset where it was.
/// </remarks>
public static class Protocol
{
    /// <summary>
    /// Action cannot carry a ref parameter, hence this delegate. Its type argument also selects the
    /// overload: with T as short, the name Serialize passed to Alone binds to the two-byte writer.
    /// </summary>
    private delegate void Writer<T>(T value, byte[] target, ref int offset);

    public static void Serialize(byte value, byte[] target, ref int offset) => Take(target, ref offset, 1)[0] = value;

    public static void Serialize(bool value, byte[] target, ref int offset) =>
        Serialize((byte)(value ? 1 : 0), target, ref offset);

    public static void Serialize(short value, byte[] target, ref int offset) =>
        BinaryPrimitives.WriteInt16BigEndian(Take(target, ref offset, 2), value);

    public static void Serialize(int value, byte[] target, ref int offset) =>
        BinaryPrimitives.WriteInt32BigEndian(Take(target, ref offset, 4), value);

    public static void Serialize(float value, byte[] target, ref int offset) =>
        BinaryPrimitives.WriteSingleBigEndian(Take(target, ref offset, 4), value);

    public static void Serialize(Vector3 value, byte[] target, ref int offset) =>
        WriteVector(value, Take(target, ref offset, 12));

    /// <summary>Writes the text's UTF-8 bytes after their count, which may be at most 32767.</summary>
    public static void Serialize(string value, byte[] target, ref int offset) =>
        Encoding.UTF8.GetBytes(value, TakeCounted(target, ref offset, Encoding.UTF8.GetByteCount(value)));

    /// <summary>Writes the bytes after their count, which may be at most 32767.</summary>
    public static void Serialize(byte[] bytes, byte[] target, ref int offset) =>
        bytes.CopyTo(TakeCounted(target, ref offset, bytes.Length));

    public static byte[] SerializeShort(short value) => Alone(value, 2, Serialize);

    public static byte[] SerializeInt(int value) => Alone(value, 4, Serialize);

    public static byte[] SerializeFloat(float value) => Alone(value, 4, Serialize);

    public static byte[] SerializeVector3(Vector3 value) => Alone(value, 12, Serialize);

    public static byte DeserializeByte(byte[] source, ref int offset) => Take(source, ref offset, 1)[0];

    public static short DeserializeShort(byte[] source, ref int offset) =>
        BinaryPrimitives.ReadInt16BigEndian(Take(source, ref offset, 2));

    public static int DeserializeInt(byte[] source, ref int offset) =>
        BinaryPrimitives.ReadInt32BigEndian(Take(source, ref offset, 4));

    public static float DeserializeFloat(byte[] source, ref int offset) =>
        BinaryPrimitives.ReadSingleBigEndian(Take(source, ref offset, 4));

    public static Vector3 DeserializeVector3(byte[] source, ref int offset) => ReadVector(Take(source, ref offset, 12));

    public static void Deserialize(out byte value, byte[] source, ref int offset) =>
        value = DeserializeByte(source, ref offset);

    /// <summary>Only the byte 1 is true.</summary>
    public static void Deserialize(out bool value, byte[] source, ref int offset) =>
        value = DeserializeByte(source, ref offset) == 1;

    public static void Deserialize(out short value, byte[] source, ref int offset) =>
        value = DeserializeShort(source, ref offset);

    public static void Deserialize(out int value, byte[] source, ref int offset) =>
        value = DeserializeInt(source, ref offset);

    public static void Deserialize(out float value, byte[] source, ref int offset) =>
        value = DeserializeFloat(source, ref offset);

    /// <summary>
    /// Reads a two-byte count and then that many UTF-8 bytes; a count of 0 gives an empty string.
    /// </summary>
    public static void Deserialize(out string value, byte[] source, ref int offset)
    {
        // Both reads advance this copy, so a count that promises more bytes than remain throws
        // with the caller's offset still in front of the count.
        int position = offset;
        // The count is signed: FF FF reads as -1, which Take refuses.
        short length = DeserializeShort(source, ref position);
        value = Encoding.UTF8.GetString(Take(source, ref position, length));
        offset = position;
    }

    /// <summary>
    /// Lays X, Y and Z at bytes 0, 4 and 8, the order that ReadVector expects. The target needs at
    /// least 12 bytes.
    /// </summary>
    internal static void WriteVector(Vector3 value, Span<byte> target)
    {
        BinaryPrimitives.WriteSingleBigEndian(target, value.X);
        BinaryPrimitives.WriteSingleBigEndian(target[4..], value.Y);
        BinaryPrimitives.WriteSingleBigEndian(target[8..], value.Z);
    }

    internal static Vector3 ReadVector(ReadOnlySpan<byte> source) => new(
        BinaryPrimitives.ReadSingleBigEndian(source),
        BinaryPrimitives.ReadSingleBigEndian(source[4..]),
        BinaryPrimitives.ReadSingleBigEndian(source[8..]));

    /// <summary>
    /// Returns a view into the array itself, not a copy, so writing to the result fills the
    /// caller's array.
    /// </summary>
    private static Span<byte> Take(byte[] array, ref int offset, int count)
    {
        // Subtracting keeps the test free of overflow, which offset + count could suffer. With 10
        // bytes, offset 8 and count 3, only 2 remain and the call throws.
        if (offset < 0 || count < 0 || count > array.Length - offset)
            throw new IndexOutOfRangeException($"There are no {count} bytes at offset {offset} of {array.Length}.");

        // Moves only after the check has passed, so a refused call leaves the offset alone.
        offset += count;
        return array.AsSpan(offset - count, count);
    }

    private static Span<byte> TakeCounted(byte[] target, ref int offset, int count)
    {
        // Runs before any byte is claimed, so content that is too long leaves both array and
        // offset untouched; it also keeps the cast to short below lossless.
        if (count > short.MaxValue)
            throw new NotSupportedException(
                "Strings that exceed a UTF8-encoded byte-length of 32767 (short.MaxValue) are not supported. Yours is: "
                    + count);

        // Claims count and content in one step, so the count is never written without room for its
        // content. "hé" has 3 UTF-8 bytes: 5 are claimed, 00 03 goes first and the caller fills
        // the other 3.
        var room = Take(target, ref offset, 2 + count);
        BinaryPrimitives.WriteInt16BigEndian(room, (short)count);
        return room[2..];
    }

    /// <summary>
    /// The size must match what the writer produces: a smaller one makes Take throw, a larger one
    /// leaves zero bytes at the end.
    /// </summary>
    private static byte[] Alone<T>(T value, int size, Writer<T> write)
    {
        byte[] bytes = new byte[size];
        int offset = 0;
        write(value, bytes, ref offset);
        return bytes;
    }
}
