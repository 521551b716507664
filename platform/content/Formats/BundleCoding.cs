namespace Tresk.Content;

/// <summary>What the packer and a decoder must agree on. The forms deter casual browsing; they keep no secret.</summary>
public static class BundleCoding
{
    /// <summary>The 50 bytes before the content of a bundle in the offset form.</summary>
    public static ReadOnlySpan<byte> Prefix => "Tresk content bundle. The content starts at 50.\r\n\0"u8;

    /// <summary>The key byte of a bundle in the stream form; never 0, which would leave the content as it is.</summary>
    public static byte KeyOf(string bundleName)
    {
        int key = 0;
        foreach (char letter in bundleName)
            key = (key * 31 + letter) % 255;
        return (byte)(key + 1);
    }
}
