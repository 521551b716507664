using System.Security.Cryptography;

namespace Tresk.Engine;

/// <summary>
/// A store that holds the key itself and hands it over; the secret is sealed here with AES-GCM as a fresh nonce, the
/// tag and the cipher text.
/// </summary>
internal abstract class HeldKeyStore : IKeyStore
{
    public const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    // Found once a run: a store behind the session bus may be slow to answer, and each answer holds up the caller.
    private byte[]? _key;

    public virtual string? WhyNotAvailable() => null;

    public byte[] Seal(ReadOnlySpan<byte> secret) => Seal(_key ??= Find() ?? Made(), secret);

    public byte[] Open(ReadOnlySpan<byte> sealedSecret)
    {
        _key ??= Find() ?? throw new CryptographicException($"The key of the secrets is not in {this}.");
        return Open(_key, sealedSecret);
    }

    /// <summary>Seals a secret under a key of <see cref="KeySize"/> bytes.</summary>
    public static byte[] Seal(byte[] key, ReadOnlySpan<byte> secret)
    {
        byte[] sealedSecret = new byte[NonceSize + TagSize + secret.Length];
        var nonce = sealedSecret.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var cipher = new AesGcm(key, TagSize);
        var tag = sealedSecret.AsSpan(NonceSize, TagSize);
        cipher.Encrypt(nonce, secret, sealedSecret.AsSpan(NonceSize + TagSize), tag);
        return sealedSecret;
    }

    /// <exception cref="CryptographicException">The data was changed, or sealed under another key.</exception>
    public static byte[] Open(byte[] key, ReadOnlySpan<byte> sealedSecret)
    {
        if (sealedSecret.Length < NonceSize + TagSize)
            throw new CryptographicException($"The secret is cut short: {sealedSecret.Length} bytes.");

        byte[] secret = new byte[sealedSecret.Length - NonceSize - TagSize];
        using var cipher = new AesGcm(key, TagSize);
        var tag = sealedSecret.Slice(NonceSize, TagSize);
        cipher.Decrypt(sealedSecret[..NonceSize], sealedSecret[(NonceSize + TagSize)..], tag, secret);
        return secret;
    }

    /// <summary>The stored key, or null when there is none yet.</summary>
    protected abstract byte[]? Find();

    protected abstract void Keep(byte[] key);

    private byte[] Made()
    {
        byte[] key = RandomNumberGenerator.GetBytes(KeySize);
        Keep(key);
        return key;
    }
}
