/*
 * Pins the byte layout of the Protocol serializer and of CoordType, which both ends of a link must
 * agree on. One constant, Packed, serves as the expected output when writing and as the input when
 * reading. The values carry no type marks, so reader and writer must use the same order, and the
 * shared offset moves on by the size of each value. Other tests cover refused input, allocation
 * and the fixed size of a Coord.
 */
using Tresk.NetSync.Client;

namespace Tresk.NetSync.Tests;

public class CodecTests
{
    /// <summary>
    /// In order: byte 7, true, 258, -2, 1f, the vector (1, 2, -2.5), a text and an empty array, 31
    /// bytes in all. The text starts with its length in UTF-8 bytes: 0003 for one character that
    /// takes three. The empty array is just the length 0000.
    /// </summary>
    private const string Packed = "07" + "01" + "0102" + "FFFFFFFE" + "3F800000" + "3F80000040000000C0200000" + "0003E9A39E" + "0000";

    [Fact]
    public void Values_are_packed_one_after_another_high_byte_first()
    {
        var (bytes, offset) = (new byte[Packed.Length / 2], 0);

        Protocol.Serialize((byte)7, bytes, ref offset);
        Protocol.Serialize(true, bytes, ref offset);
        Protocol.Serialize((short)258, bytes, ref offset);
        Protocol.Serialize(-2, bytes, ref offset);
        Protocol.Serialize(1f, bytes, ref offset);
        Protocol.Serialize(new Vector3(1, 2, -2.5f), bytes, ref offset);
        Protocol.Serialize("飞", bytes, ref offset);
        Protocol.Serialize(Array.Empty<byte>(), bytes, ref offset);

        Assert.Equal((Packed, bytes.Length), (Convert.ToHexString(bytes), offset));
        // The range leaves out the byte and the bool in front and the text behind: 2 + 4 + 4 + 12
        // = 22 bytes, from 2 up to 24.
        Assert.Equal(bytes[2..24], (byte[])
        [
            .. Protocol.SerializeShort(258), .. Protocol.SerializeInt(-2), .. Protocol.SerializeFloat(1),
            .. Protocol.SerializeVector3(new(1, 2, -2.5f)),
        ]);
    }

    [Fact]
    public void Packed_values_read_back_and_no_truncation_of_them_does()
    {
        byte[] bytes = Convert.FromHexString(Packed);

        Assert.Equal("7 True 258 -2 1 (1.00, 2.00, -2.50) 飞 ", ReadAll(bytes));
        // Tries the lengths 0 to 30. Even the last fails, as one byte of the final length is
        // missing.
        for (int length = 0; length < bytes.Length; length++)
            Assert.Throws<IndexOutOfRangeException>(() => ReadAll(bytes[..length]));
    }

    [Fact]
    public void What_is_refused_changes_neither_array_nor_offset()
    {
        // One byte short of a Vector3. Vector3.One has no zero component, so a partial write would
        // show in the array.
        var (bytes, offset) = (new byte[11], 0);

        Assert.Throws<IndexOutOfRangeException>(() => Protocol.Serialize(Vector3.One, bytes, ref offset));
        // 32,767 bytes is a length the format accepts, so this fails only for lack of room. In the
        // next case 11,000 characters of 3 bytes make 33,000, which is refused as too long.
        Assert.Throws<IndexOutOfRangeException>(() => Protocol.Serialize(new string('a', 32767), bytes, ref offset));
        var tooLong = Assert.Throws<NotSupportedException>(() => Protocol.Serialize(new string('飞', 11000), bytes, ref offset));
        // The stated length exceeds what is there: first 0xFFFF, then 2 with a single byte left.
        Assert.Throws<IndexOutOfRangeException>(() => Protocol.Deserialize(out string _, [0xFF, 0xFF, 0], ref offset));
        Assert.Throws<IndexOutOfRangeException>(() => Protocol.Deserialize(out string _, [0, 2, 0], ref offset));

        Assert.EndsWith("are not supported. Yours is: 33000", tooLong.Message);
        Assert.Equal(new byte[11], bytes);
        Assert.Equal(0, offset);
    }

    [Fact]
    public void Working_in_the_callers_array_allocates_nothing()
    {
        var bytes = new byte[32];
        // Text is written but not read back here, since reading it has to create a new string. The
        // array is made outside the measured part.
        Assert.Equal(0, Allocations.Of(() =>
        {
            int written = 0, read = 0;
            Protocol.Serialize(Vector3.One, bytes, ref written);
            Protocol.Serialize(1f, bytes, ref written);
            Protocol.Serialize("text", bytes, ref written);
            Protocol.DeserializeVector3(bytes, ref read);
            Protocol.DeserializeFloat(bytes, ref read);
        }));
    }

    [Fact]
    public void A_coord_travels_as_exactly_24_bytes()
    {
        var (coord, buffer) = (new Coord(new(1, 0, 0), new(0, -2.5f, 0)), new StreamBuffer());

        // The failed call must also leave the buffer untouched, or the content compared below
        // would be longer than 24 bytes.
        Assert.Throws<InvalidCastException>(() => CoordType.SerializeCoord(buffer, Vector3.One));
        Assert.Equal(24, CoordType.SerializeCoord(buffer, coord));

        byte[] bytes = buffer.ToArray();
        Assert.Equal("3F8000000000000000000000" + "00000000C020000000000000", Convert.ToHexString(bytes));
        Assert.Equal(coord, CoordType.DeserializeCoord(new(bytes), 24));
        // The stated length must be exactly 24 even when the data is complete. The next line has
        // the right length but only 20 bytes behind it.
        Assert.Throws<InvalidDataException>(() => CoordType.DeserializeCoord(new(bytes), 23));
        Assert.Throws<InvalidDataException>(() => CoordType.DeserializeCoord(new(bytes.AsSpan(0, 20)), 24));
    }

    private static string ReadAll(byte[] bytes)
    {
        // One offset runs through all the reads, so a value of the wrong size would spoil those
        // after it.
        int offset = 0;
        Protocol.Deserialize(out byte small, bytes, ref offset);
        Protocol.Deserialize(out bool flag, bytes, ref offset);
        Protocol.Deserialize(out short medium, bytes, ref offset);
        Protocol.Deserialize(out int large, bytes, ref offset);
        Protocol.Deserialize(out float real, bytes, ref offset);
        var vector = Protocol.DeserializeVector3(bytes, ref offset);
        Protocol.Deserialize(out string text, bytes, ref offset);
        Protocol.Deserialize(out string empty, bytes, ref offset);
        return $"{small} {flag} {medium} {large} {real} {vector} {text} {empty}";
    }
}
