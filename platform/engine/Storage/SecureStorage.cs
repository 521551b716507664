using System.Security.Cryptography;

namespace Tresk.Engine;

/// <summary>
/// Seals secrets under a key that the platform's key store holds for the application, never in a file beside the data.
/// </summary>
public static class SecureStorage
{
    private static IKeyStore Store => field ??= KeyStores.For(FrameLoop.Host.Profile);

    /// <summary>Where the key of this run is kept, in words.</summary>
    public static string KeyStore => Store.ToString()!;

    /// <summary>Whether the key of earlier versions, a file beside the data, is still there.</summary>
    public static bool HasEarlierKey => File.Exists(EarlierKeyPath);

    private static string EarlierKeyPath => Path.Combine(Application.StateFolder, KeyStores.FileName);

    /// <summary>The secret in a sealed form that differs every time; the key is made on first use.</summary>
    public static byte[] Protect(ReadOnlySpan<byte> secret) => Store.Seal(secret);

    /// <exception cref="CryptographicException">The data was changed, or its key is gone.</exception>
    public static byte[] Unprotect(ReadOnlySpan<byte> sealedSecret) => Store.Open(sealedSecret);

    /// <summary>Opens a secret that earlier versions sealed under the key beside the data.</summary>
    /// <exception cref="CryptographicException">The data was changed, or that key is gone.</exception>
    public static byte[] UnprotectEarlierForm(ReadOnlySpan<byte> sealedSecret)
    {
        byte[] key = HasEarlierKey ? File.ReadAllBytes(EarlierKeyPath) : [];
        if (key.Length != HeldKeyStore.KeySize)
            throw new CryptographicException($"{EarlierKeyPath} is gone, or holds no key.");

        return HeldKeyStore.Open(key, sealedSecret);
    }

    /// <summary>Deletes the key that earlier versions kept beside the data, once what it sealed has moved.</summary>
    public static void ForgetEarlierKey() => File.Delete(EarlierKeyPath);
}
