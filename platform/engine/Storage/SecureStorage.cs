using System.Security.Cryptography;

namespace Tresk.Engine;

/// <summary>Encrypts secrets with AES-GCM under a key that only this user's account can read.</summary>
public static class SecureStorage
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private static string KeyPath => Path.Combine(Application.StateFolder, "secrets.key");

    /// <summary>A fresh nonce, the tag and the cipher text; the key is made on first use.</summary>
    public static byte[] Protect(ReadOnlySpan<byte> secret)
    {
        if (!File.Exists(KeyPath) || new FileInfo(KeyPath).Length != KeySize)
            AtomicFile.Write(KeyPath, RandomNumberGenerator.GetBytes(KeySize), ownerOnly: true);

        byte[] sealedSecret = new byte[NonceSize + TagSize + secret.Length];
        var nonce = sealedSecret.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var cipher = new AesGcm(File.ReadAllBytes(KeyPath), TagSize);
        var tag = sealedSecret.AsSpan(NonceSize, TagSize);
        cipher.Encrypt(nonce, secret, sealedSecret.AsSpan(NonceSize + TagSize), tag);
        return sealedSecret;
    }

    /// <exception cref="CryptographicException">The data was changed, or its key is gone.</exception>
    public static byte[] Unprotect(ReadOnlySpan<byte> sealedSecret)
    {
        if (sealedSecret.Length < NonceSize + TagSize || !File.Exists(KeyPath))
            throw new CryptographicException($"The secret is cut short, or {KeyPath} is gone.");

        byte[] secret = new byte[sealedSecret.Length - NonceSize - TagSize];
        using var cipher = new AesGcm(File.ReadAllBytes(KeyPath), TagSize);
        var tag = sealedSecret.Slice(NonceSize, TagSize);
        cipher.Decrypt(sealedSecret[..NonceSize], sealedSecret[(NonceSize + TagSize)..], tag, secret);
        return secret;
    }
}
