using System.Security.Cryptography;

namespace Tresk.Engine.Tests;

public class SecureStorageTests
{
    [Fact]
    public void A_secret_opens_after_a_relaunch_but_not_on_another_device()
    {
        using var folder = new TempFolder();
        string kept = folder["secret"];
        Launch.Run(new() { Folder = folder.Path }, _ =>
        {
            File.WriteAllBytes(kept, SecureStorage.Protect("token"u8));
            Assert.NotEqual(File.ReadAllBytes(kept), SecureStorage.Protect("token"u8));
        });

        Launch.Run(new() { Folder = folder.Path }, _ =>
            Assert.Equal("token"u8, SecureStorage.Unprotect(File.ReadAllBytes(kept))));

        Launch.Run(_ =>
        {
            AssertRefused(File.ReadAllBytes(kept));
            SecureStorage.Protect("makes a key"u8);
            AssertRefused(File.ReadAllBytes(kept));
        });
    }

    [Fact]
    public void Any_changed_or_missing_byte_is_noticed() => Launch.Run(_ =>
    {
        byte[] whole = SecureStorage.Protect("token"u8);
        for (int i = 0; i < whole.Length; i++)
        {
            AssertRefused(whole[..i]);
            AssertRefused([.. whole[..i], (byte)~whole[i], .. whole[(i + 1)..]]);
        }
    });

    [Theory, InlineData(false), InlineData(true)]
    public void Only_the_owner_can_read_the_key(bool overOpenRemains) => Launch.Run(_ =>
    {
        if (OperatingSystem.IsWindows())
            return;

        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        string key = Path.Combine(Application.StateFolder, "secrets.key");
        if (overOpenRemains)
        {
            File.WriteAllText(key + AtomicFile.PendingEnding, "");
            File.SetUnixFileMode(key + AtomicFile.PendingEnding, OwnerOnly | UnixFileMode.OtherRead);
        }

        SecureStorage.Protect("token"u8);
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(key));
    });

    private static void AssertRefused(byte[] data) =>
        Assert.ThrowsAny<CryptographicException>(() => SecureStorage.Unprotect(data));
}
