using System.Security.Cryptography;

/// <summary>Digests of files in upper-case hex; a missing file gives the empty text.</summary>
public static class FileHashUtils
{
    public static string MD5File(string? fileName) => Digest(fileName, MD5.HashData);

    public static string SHA1File(string? fileName) => Digest(fileName, SHA1.HashData);

    private static string Digest(string? fileName, Func<Stream, byte[]> hash)
    {
        if (!File.Exists(fileName))
            return "";

        using var file = File.OpenRead(fileName);
        return Convert.ToHexString(hash(file));
    }
}
