/*
 * Checks that a coded bundle file reads back as its plain content through the different read
 * methods of the stream. The test writes a file coded with the key of the bundle's name, opens it
 * through GameDecryptionServices, and compares the rest from position 10. ReadRest collects the
 * bytes, either by a copy method or by repeated calls of ReadPiece.
 */
namespace Tresk.Launcher.Tests;

public class BundleStreamTests
{
    private const string Bundle = "planes";

    [Theory]
    [InlineData("Read"), InlineData("ReadSpan"), InlineData("ReadByte"), InlineData("ReadAsync"), InlineData("BeginRead")]
    [InlineData("CopyTo"), InlineData("CopyToAsync")]
    public async Task Every_way_of_reading_decodes(string way)
    {
        using var folder = new TempFolder();
        // The cast keeps the low byte. As 7 is odd, the pattern passes through all 256 byte values
        // before it repeats.
        byte[] content = [.. Enumerable.Range(0, 5000).Select(value => (byte)(value * 7))];
        byte key = BundleCoding.KeyOf(Bundle);
        // Applying XOR twice with the same key restores a byte, so coding here is the same
        // operation as decoding.
        await File.WriteAllBytesAsync(folder["coded"], [.. content.Select(value => (byte)(value ^ key))]);

        await using var stream = new GameDecryptionServices().LoadFromStream(new(Bundle, folder["coded"]));
        // Starting in the middle shows that decoding also holds after a seek.
        stream.Position = 10;
        Assert.Equal(content[10..], await ReadRest(stream, way));
    }

    private static async Task<byte[]> ReadRest(Stream stream, string way)
    {
        var copy = new MemoryStream();
        // 777 does not divide the 4990 bytes left, so the last piece is a short one of 328 and the
        // loop must write just what was read.
        byte[] piece = new byte[777];
        switch (way)
        {
            case "CopyTo":
                stream.CopyTo(copy);
                break;
            case "CopyToAsync":
                await stream.CopyToAsync(copy, TestContext.Current.CancellationToken);
                break;
            default:
                for (int read; (read = await ReadPiece(stream, way, piece)) > 0;)
                    copy.Write(piece, 0, read);
                break;
        }

        return copy.ToArray();
    }

    private static async Task<int> ReadPiece(Stream stream, string way, byte[] piece) => way switch
    {
        "Read" => stream.Read(piece, 0, piece.Length),
        "ReadSpan" => stream.Read(piece.AsSpan()),
        "ReadByte" => ReadOne(stream, piece),
        "ReadAsync" => await stream.ReadAsync(piece.AsMemory(), TestContext.Current.CancellationToken),
        _ => stream.EndRead(stream.BeginRead(piece, 0, piece.Length, null, null)),
    };

    /// <summary>
    /// Turns the -1 that ReadByte gives at the end into a count of 0, which is what ends the loop
    /// in ReadRest.
    /// </summary>
    private static int ReadOne(Stream stream, byte[] piece)
    {
        int value = stream.ReadByte();
        if (value < 0)
            return 0;

        piece[0] = (byte)value;
        return 1;
    }
}
