namespace Tresk.Engine;

/// <summary>The platform's keeper of the key that seals the application's secrets.</summary>
internal interface IKeyStore
{
    /// <summary>Null when this machine offers the store, else why not.</summary>
    string? WhyNotAvailable();

    /// <summary>Seals a secret under the application's key, which is made on first use.</summary>
    byte[] Seal(ReadOnlySpan<byte> secret);

    /// <exception cref="System.Security.Cryptography.CryptographicException">
    /// The data was changed, or its key is gone.
    /// </exception>
    byte[] Open(ReadOnlySpan<byte> sealedSecret);
}
