using System.Security.Cryptography;
using System.Text;

namespace Tresk.Engine;

/// <summary>
/// Windows's data protection for the current user: the system keeps the key with the user's account, so no key is
/// stored at all.
/// </summary>
internal sealed class ProtectedSecrets(string application) : IKeyStore
{
    // Keeps other programs of the same user from opening these secrets by chance.
    private readonly byte[] _entropy = Encoding.UTF8.GetBytes(application);

    public string? WhyNotAvailable() => OperatingSystem.IsWindows() ? null : "Data protection is only on Windows";

    public byte[] Seal(ReadOnlySpan<byte> secret)
    {
        if (!OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException(WhyNotAvailable());

        return ProtectedData.Protect(secret.ToArray(), _entropy, DataProtectionScope.CurrentUser);
    }

    public byte[] Open(ReadOnlySpan<byte> sealedSecret)
    {
        if (!OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException(WhyNotAvailable());

        return ProtectedData.Unprotect(sealedSecret.ToArray(), _entropy, DataProtectionScope.CurrentUser);
    }

    public override string ToString() => "the user's data protection";
}
