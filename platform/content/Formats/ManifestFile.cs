using System.Security.Cryptography;
using System.Text;

namespace Tresk.Content;

/// <summary>A signed manifest: one line with the signature in hexadecimal, then the JSON that it signs.</summary>
public static class ManifestFile
{
    /// <summary>No more than this is read of a file that has not been verified yet.</summary>
    public const int MaxSize = 32 << 20;

    private const int SignatureDigits = 128;

    public static byte[] Sign(ReadOnlySpan<byte> json, ECDsa privateKey)
    {
        string signature = Convert.ToHexStringLower(privateKey.SignData(json, HashAlgorithmName.SHA256));
        return [.. Encoding.ASCII.GetBytes(signature), (byte)'\n', .. json];
    }

    /// <summary>The manifest in a file, provided that the key signed it as this very package and version.</summary>
    /// <param name="publicKey">An ECDSA P-256 key, as Base64 of its SubjectPublicKeyInfo.</param>
    /// <exception cref="ContentException">It is anything else.</exception>
    public static Manifest Verify(byte[] file, string package, string version, string publicKey)
    {
        string fileName = PackageFiles.ManifestFile(package, version);
        try
        {
            var manifest = ManifestJson.Read(SignedPart(file, publicKey));
            return manifest.Package == package && manifest.Version == version
                ? manifest
                : throw new ContentException($"it describes version {manifest.Version} of {manifest.Package}");
        }
        catch (ContentException error)
        {
            throw new ContentException($"{fileName}: {error.Message}", error);
        }
    }

    /// <summary>Reads and verifies the manifest of a version in a folder.</summary>
    public static Manifest Load(string folder, string package, string version, string publicKey)
    {
        var file = new FileInfo(Path.Combine(folder, PackageFiles.ManifestFile(package, version)));
        return file.Length <= MaxSize
            ? Verify(File.ReadAllBytes(file.FullName), package, version, publicKey)
            : throw new ContentException($"{file.Name}: it is larger than {MaxSize} bytes");
    }

    private static ReadOnlyMemory<byte> SignedPart(byte[] file, string publicKey)
    {
        string line = Encoding.ASCII.GetString(file, 0, Math.Min(file.Length, SignatureDigits));
        if (file.Length <= SignatureDigits || file[SignatureDigits] != '\n' || !line.All(char.IsAsciiHexDigitLower))
            throw new ContentException("it does not start with a signature");

        var json = file.AsMemory(SignatureDigits + 1);
        using var key = Import(publicKey);
        return key.VerifyData(json.Span, Convert.FromHexString(line), HashAlgorithmName.SHA256)
            ? json
            : throw new ContentException("its signature does not match the content key");
    }

    private static ECDsa Import(string publicKey)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
            return key;
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            key.Dispose();
            throw new ContentException("the content key in the settings is missing or is no ECDSA public key", error);
        }
    }
}
