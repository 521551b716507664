/*
 * Reads and writes one key as a keychain entry found by the application's identifier and a fixed
 * account name. Both directions check for macOS before they touch the keychain.
 */
namespace Tresk.Engine;

/// <summary>The key as a generic password of the user's keychain, under the application's identifier.</summary>
internal sealed class KeychainKeys(string application) : HeldKeyStore
{
    private const string Account = "secrets-key";

    public override string? WhyNotAvailable() => OperatingSystem.IsMacOS() ? null : "The keychain is only on macOS";

    public override string ToString() => "the user's keychain";

    protected override byte[]? Find()
    {
        if (!OperatingSystem.IsMacOS())
            throw new PlatformNotSupportedException(WhyNotAvailable());

        // An entry whose length isn't KeySize gives null, the same answer as no entry.
        return Keychain.Find(application, Account) is { Length: KeySize } key ? key : null;
    }

    protected override void Keep(byte[] key)
    {
        if (!OperatingSystem.IsMacOS())
            throw new PlatformNotSupportedException(WhyNotAvailable());

        Keychain.Keep(application, Account, key);
    }
}
