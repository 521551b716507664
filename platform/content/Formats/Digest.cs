using System.Security.Cryptography;

namespace Tresk.Content;

/// <summary>SHA-256 digests as a manifest writes them: 64 lower-case hexadecimal digits.</summary>
public static class Digest
{
    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string OfFile(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(file));
    }

    /// <summary>Starts a digest of bytes that come piece by piece; <see cref="Finish"/> ends it.</summary>
    public static IncrementalHash Begin() => IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    public static string Finish(IncrementalHash hash) => Convert.ToHexStringLower(hash.GetHashAndReset());

    internal static bool IsValid(string text) => text.Length == 64 && text.All(char.IsAsciiHexDigitLower);
}
