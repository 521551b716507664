namespace Tresk.Tests.Support;

public static class Mutations
{
    /// <summary>Copies of a file, each with a bit flipped, a run of bytes dropped or added, or the end cut off.</summary>
    public static IEnumerable<byte[]> Of(byte[] file, int count)
    {
        var random = new Random(20260101);
        for (int i = 0; i < count; i++)
        {
            int at = random.Next(file.Length), run = random.Next(1, 9);
            yield return (i % 4) switch
            {
                0 => [.. file[..at], (byte)(file[at] ^ (1 << random.Next(8))), .. file[(at + 1)..]],
                1 => [.. file[..at], .. file.Skip(at + run)],
                2 => [.. file[..at], .. random.GetItems("0123456789-e.\"{}[],:\\/ "u8, run), .. file[at..]],
                _ => file[..at],
            };
        }
    }
}
