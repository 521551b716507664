/*
 * Checks that secrets are sealed with a key that belongs to the device, where that key is kept,
 * and which user folders and bus address are chosen. Protect and Unprotect share a key that lasts
 * from launch to launch in the same folder or keyring. The tests therefore launch the app several
 * times, with the same options to play one device and with others to play a second. KeyStore and
 * the logged warnings tell which store was used, and a keyring that cannot be used leads to a key
 * file in the settings folder.
 */
using System.Security.Cryptography;

namespace Tresk.Engine.Tests;

public class SecureStorageTests
{
    /// <summary>
    /// Compared with the whole mode of the key file, so a single further right for the group or for
    /// others fails the test.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Fact]
    public void A_secret_opens_after_a_relaunch_but_not_on_another_device()
    {
        using var folder = new TempFolder();
        string kept = folder["secret"];
        Launch.Run(new() { Folder = folder.Path }, _ =>
        {
            File.WriteAllBytes(kept, SecureStorage.Protect("token"u8));
            // The same text sealed twice differs, since each sealing draws a fresh nonce.
            Assert.NotEqual(File.ReadAllBytes(kept), SecureStorage.Protect("token"u8));
        });

        Launch.Run(new() { Folder = folder.Path }, _ =>
            Assert.Equal("token"u8, SecureStorage.Unprotect(File.ReadAllBytes(kept))));

        // Launched without the folder of the first device, so its key is out of reach. The secret
        // is refused both while this device has no key yet and after Protect has made a different
        // one.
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
        // The cut pieces run from no bytes at all to one byte short. The operator ~ flips all
        // eight bits, so the replaced byte surely differs while the length stays the same.
        for (int i = 0; i < whole.Length; i++)
        {
            AssertRefused(whole[..i]);
            AssertRefused([.. whole[..i], (byte)~whole[i], .. whole[(i + 1)..]]);
        }
    });

    [Theory, InlineData(false), InlineData(true)]
    public void Without_a_keyring_the_key_is_the_owners_alone_in_the_settings_folder_as_logged_once(bool overOpen) =>
        Launch.Run(app =>
        {
            // Windows has no Unix file modes, on which the checks below rest.
            if (OperatingSystem.IsWindows())
                return;

            string key = Path.Combine(app.Folder, "config", "secrets.key");
            // Leaves a pending file that others may read, at the place where the atomic write of
            // the key puts its own. The finished key must not take over that wider mode.
            if (overOpen)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(key)!);
                File.WriteAllText(key + AtomicFile.PendingEnding, "");
                File.SetUnixFileMode(key + AtomicFile.PendingEnding, OwnerOnly | UnixFileMode.OtherRead);
            }

            // Three calls need the key, yet the fallback may be logged only once.
            byte[] sealedSecret = SecureStorage.Protect("token"u8);
            SecureStorage.Unprotect(sealedSecret);
            SecureStorage.Protect("again"u8);

            Assert.Equal(key, SecureStorage.KeyStore);
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(key));
            // A key in the state folder would travel with every copy of the data that it seals.
            Assert.Empty(Directory.GetFiles(Application.StateFolder, "*", SearchOption.AllDirectories));
            string warning = Assert.Single(app.Logged(LogKind.Warning));
            Assert.Equal(
                $"There is no session bus: the key of the secrets is kept in {key}, which only this user may read.",
                warning);
        });

    /// <summary>This machine offers none of the others' stores, so each branch shows by why it fell back.</summary>
    [Theory]
    [InlineData(RunningPlatform.Windows, "", "Data protection is only on Windows: ")]
    [InlineData(RunningPlatform.MacOS, "", "The keychain is only on macOS: ")]
    [InlineData(RunningPlatform.IPhone, "", "The keychain is only on macOS: ")]
    [InlineData(RunningPlatform.Android, "", "There is no phone behind the bridge: ")]
    [InlineData(RunningPlatform.Linux, "", "There is no session bus: ")]
    [InlineData(RunningPlatform.Linux, "unix:path=/nowhere", "the keyring on unix:path=/nowhere failed: ")]
    [InlineData(RunningPlatform.Linux, "no address at all", "the keyring on no address at all failed: ")]
    public void Each_platform_asks_for_its_own_key_store(RunningPlatform platform, string sessionBus, string whyNot) =>
        Launch.Run(new() { Platform = platform, SessionBus = sessionBus }, app =>
        {
            // Whichever store is missing, sealing and opening must still work on the fallback. An
            // empty bus address counts as no bus, while an unusable one is tried and quoted in the
            // warning.
            Assert.Equal("token"u8, SecureStorage.Unprotect(SecureStorage.Protect("token"u8)));
            Assert.StartsWith(whyNot, Assert.Single(app.Logged(LogKind.Warning)));
        });

    [Fact]
    public void With_a_keyring_the_key_is_in_it_and_nothing_key_like_is_beside_the_data()
    {
        using var keyring = new PrivateKeyring();
        using var folder = new TempFolder();
        string kept = folder["secret"];
        // The device has a folder of its own below the temporary one, so the search for key files
        // further down does not meet the secret kept beside it.
        var options = new LaunchOptions { Folder = folder["device"], SessionBus = keyring.Address };
        Launch.Run(options, app =>
        {
            byte[] sealedSecret = SecureStorage.Protect("token"u8);
            File.WriteAllBytes(kept, sealedSecret);

            Assert.StartsWith("the keyring on unix:path=", SecureStorage.KeyStore);
            Assert.Empty(app.Logged(LogKind.Warning));
            // Fetches the key by its two pairs of attributes without going through SecureStorage,
            // and opens the secret by hand. This proves that the key in the keyring is the one in
            // use and not just a copy of something.
            byte[] key = Convert.FromBase64String(
                keyring.Lookup("application", Application.Identifier, "kind", "secrets-key"));
            Assert.Equal("token"u8, OpenWith(key, sealedSecret));
        });
        string[] files = Directory.GetFiles(options.Folder, "*", SearchOption.AllDirectories);
        // A file counts as key-like by its ending or by a length of 32 bytes, so a raw key under
        // another name is noticed too.
        Assert.DoesNotContain(files, file => file.EndsWith(".key") || new FileInfo(file).Length == 32);

        Launch.Run(options, _ => Assert.Equal("token"u8, SecureStorage.Unprotect(File.ReadAllBytes(kept))));

        // A copy of the data folder, on a machine with another keyring, does not open the secret.
        using var otherKeyring = new PrivateKeyring();
        // Only the bus address differs from the launches before, so the refusal comes from the
        // other keyring and not from a missing folder.
        Launch.Run(options with { SessionBus = otherKeyring.Address }, _ => AssertRefused(File.ReadAllBytes(kept)));
    }

    [Fact]
    public void A_locked_keyring_is_not_asked_for_its_password_and_the_key_goes_to_the_settings_folder()
    {
        using var keyring = new PrivateKeyring();
        // Locked before the launch, so that the first use of the key already meets a locked
        // keyring. A prompt would find no one here to answer it.
        keyring.Lock();
        Launch.Run(new() { SessionBus = keyring.Address }, app =>
        {
            Assert.Equal("token"u8, SecureStorage.Unprotect(SecureStorage.Protect("token"u8)));
            Assert.Equal(Path.Combine(app.Folder, "config", "secrets.key"), SecureStorage.KeyStore);
            string warning = Assert.Single(app.Logged(LogKind.Warning));
            Assert.Contains("The keyring is locked and asks for its password", warning);
        });
    }

    /// <summary>
    /// A relative XDG path counts as not set, so the third row gives the same folders as the
    /// second, built from HOME.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/home/u", "/x/data", "/x/config", "/x/data/Tresk", "/x/config/Tresk")]
    [InlineData("Linux", "/home/u", "", "", "/home/u/.local/share/Tresk", "/home/u/.config/Tresk")]
    [InlineData("Linux", "/home/u", "relative", "relative", "/home/u/.local/share/Tresk", "/home/u/.config/Tresk")]
    [InlineData("Windows", "", @"C:\Local", @"C:\Roaming", @"C:\Local/Tresk", @"C:\Roaming/Tresk")]
    [InlineData("MacOS", "/Users/u", "", "", "/Users/u/Library/Application Support/Tresk", "/Users/u/Library/Preferences/Tresk")]
    public void Each_desktop_keeps_data_and_settings_in_its_own_user_folders(
        string platform, string home, string data, string config, string dataFolder, string configFolder)
    {
        // The folders are found through a lookup function, so a dictionary can play the
        // environment of another platform. Windows has a variable of its own for each of the two
        // folders; on macOS the XDG ones are left empty and the folders come from HOME.
        var variables = new Dictionary<string, string>
        {
            ["HOME"] = home,
            [platform == "Windows" ? "LOCALAPPDATA" : "XDG_DATA_HOME"] = data,
            [platform == "Windows" ? "APPDATA" : "XDG_CONFIG_HOME"] = config,
        };
        var running = Enum.Parse<RunningPlatform>(platform);

        Assert.Equal(dataFolder, UserFolders.Data(running, variables.GetValueOrDefault));
        Assert.Equal(configFolder, UserFolders.Config(running, variables.GetValueOrDefault));
    }

    [Fact]
    public void The_session_bus_is_the_named_one_else_the_one_in_the_runtime_folder()
    {
        using var runtime = new TempFolder();
        Dictionary<string, string> variables = new() { ["XDG_RUNTIME_DIR"] = runtime.Path };
        // The runtime folder is named but holds no bus yet. An empty text is the answer for no
        // bus, the same value that the launch options take.
        Assert.Equal("", UserFolders.SessionBus(variables.GetValueOrDefault));

        runtime.Write("bus", "");
        Assert.Equal($"unix:path={runtime["bus"]}", UserFolders.SessionBus(variables.GetValueOrDefault));

        // The lookup reads the dictionary as it is now, so the new entry is seen. It wins although
        // the bus file is still there, and it is returned as written.
        variables["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=/named";
        Assert.Equal("unix:path=/named", UserFolders.SessionBus(variables.GetValueOrDefault));
    }

    /// <summary>Opens the sealed form of a fresh nonce, the tag and the cipher text.</summary>
    private static byte[] OpenWith(byte[] key, byte[] sealedSecret)
    {
        using var cipher = new AesGcm(key, 16);
        // A nonce of 12 bytes and a tag of 16 stand before the cipher text, which is as long as
        // the secret: the 5 bytes of "token" are sealed in 33.
        byte[] secret = new byte[sealedSecret.Length - 28];
        // Decrypt wants the cipher text before the tag, the reverse of the order in the sealed
        // form, and throws if the tag does not match.
        cipher.Decrypt(sealedSecret[..12], sealedSecret[28..], sealedSecret[12..28], secret);
        return secret;
    }

    /// <summary>
    /// ThrowsAny accepts derived types too, as a failed tag check throws one. Data too short to
    /// hold a nonce and a tag must end in this family as well, not in an error about a range.
    /// </summary>
    private static void AssertRefused(byte[] data) =>
        Assert.ThrowsAny<CryptographicException>(() => SecureStorage.Unprotect(data));
}
