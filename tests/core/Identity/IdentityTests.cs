/*
 * Checks how device, install and user identities, the login type and the session token are kept
 * between launches. Each Launch.Run is one run of the app, and two runs given the same folder
 * share stored preferences. The token tests cover sealing, damaged or unsealable data, and the
 * move from an earlier key file to the current key store.
 */
using System.Security.Cryptography;

namespace Tresk.Core.Tests;

public class IdentityTests
{
    /// <summary>
    /// It has 43 characters, of which 40 remain once the dashes are removed.
    /// </summary>
    private const string Long = "0123456789-0123456789-0123456789-0123456789";

    [Theory]
    [InlineData(null, false, "testdevice"), InlineData("", false, "testdevice"), InlineData("a-b", false, "ab")]
    [InlineData(Long, false, "0123456789012345678901234567890123456789")]
    [InlineData(Long, true, "01234567890123456789012345678901")]
    [InlineData("CD9E459E-A708A948D5C2F5A6CA8838CF", false, null)]
    public void The_device_id_is_cleaned_before_it_is_stored(string? supplied, bool editor, string? id) =>
        Launch.Run(new() { Platform = RunningPlatform.Windows, IsEditor = editor }, app =>
        {
            // The supplier has to be in place before DeviceId is read, because that read fetches,
            // cleans and stores the id.
            Identifys.GetDeviceId = () => supplied;

            Assert.Equal(id, Identifys.DeviceId);
            Assert.Equal(id ?? "absent", Preferences.GetString("DeviceId", "absent"));
        });

    [Fact]
    public void A_later_launch_remembers_ids_and_login_but_the_token_is_not_stored_in_the_clear()
    {
        using var folder = new TempFolder();
        var options = new LaunchOptions { Folder = folder.Path };
        Launch.Run(options, app =>
        {
            // An id set directly keeps its dashes, unlike a supplied one.
            Identifys.SetDeviceId("with-dashes");
            Identifys.SetUserToken("token", "abc");
            Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Identifys.UserIdMd5);
            AccountLoginTypeMgr.SetLoginType(AccountLoginType.WeChat);
            AccountLoginTypeMgr.SetAccountBinded("abc");
            OfficialAccountRemeber.RememberUserName(Identifys.InstallId);
            OfficialAccountRemeber.RememberSession("secret");
            // Remembering an empty session leaves the earlier one in place, as the second launch
            // shows.
            OfficialAccountRemeber.RememberSession("");
        });

        Launch.Run(options, app =>
        {
            // The device id survives the restart, but the user's hash is gone until a token is set
            // again.
            Assert.Equal(("with-dashes", null), (Identifys.DeviceId, Identifys.UserIdMd5));
            Assert.Equal(AccountLoginType.WeChat, AccountLoginTypeMgr.GetLoginType());
            Assert.True(AccountLoginTypeMgr.IsAccoutBinded("abc") && !AccountLoginTypeMgr.IsAccoutBinded("other"));
            Assert.Equal("secret", OfficialAccountRemeber.GetSession());
            // Decoding first matters: the stored text is Base64 and would hide a readable token
            // from a plain search.
            Assert.DoesNotContain("secret", Identifys.Base64Decode(Preferences.GetString("OfficialSessionToken")));

            OfficialAccountRemeber.Clear();
            Assert.Null(OfficialAccountRemeber.GetSession());
            Assert.Matches("^[0-9a-f]{32}$", Identifys.InstallId);
            // Clear drops the session but keeps the user name, which still equals the install id
            // remembered in the first launch, so that id is persistent too.
            Assert.Equal(Identifys.InstallId, OfficialAccountRemeber.GetUserName());
        });
    }

    [Fact]
    public void A_token_that_the_key_store_cannot_seal_is_logged_and_the_caller_goes_on() => Launch.Run(app =>
    {
        // A file with the folder's name keeps the key store from creating that folder, so sealing
        // fails.
        File.WriteAllText(Path.Combine(app.Folder, "config"), "in the way of the key's folder");

        OfficialAccountRemeber.RememberSession("secret");
        // The failure is logged once, and the message must not give the token away.
        Assert.DoesNotContain("secret", Assert.Single(app.TakeErrors()));
        Assert.Null(OfficialAccountRemeber.GetSession());
    });

    /// <summary>
    /// The first text fails as Base64. The second decodes to 33 bytes, so its damage has to be
    /// noticed after decoding.
    /// </summary>
    [Theory]
    [InlineData("not Base64!"), InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    public void A_damaged_token_is_logged_and_reads_as_none(string stored) => Launch.Run(app =>
    {
        OfficialAccountRemeber.RememberSession("secret");
        Preferences.SetString("OfficialSessionToken", stored);

        Assert.Null(OfficialAccountRemeber.GetSession());
        Assert.Single(app.TakeErrors());
    });

    [Theory]
    [InlineData(false, false), InlineData(true, false), InlineData(false, true)]
    public void A_token_under_the_earlier_key_beside_the_data_moves_once_and_that_key_goes(bool keyring, bool damaged)
    {
        // Without a keyring, bus stays null, which using allows, and the session bus address is
        // empty.
        using var bus = keyring ? new PrivateKeyring() : null;
        using var folder = new TempFolder();
        var options = new LaunchOptions { Folder = folder.Path, SessionBus = bus?.Address ?? "" };
        string earlierKey = Path.Combine(folder.Path, "state", "secrets.key");
        Launch.Run(options, app =>
        {
            byte[] key = RandomNumberGenerator.GetBytes(32);
            // Written inside the launch because WriteAllBytes does not create the "state" folder.
            File.WriteAllBytes(earlierKey, key);
            byte[] sealedToken = SealedAsEarlier(key, "secret"u8);
            // Flipping one bit of the last cipher byte makes the authentication tag fail on
            // decryption.
            if (damaged)
                sealedToken[^1] ^= 1;
            Preferences.SetString("OfficialSessionToken", Convert.ToBase64String(sealedToken));

            // This read triggers the move, so the checks below must follow it. The earlier key
            // file goes in either case; an unreadable token is logged once and its entry removed.
            Assert.Equal(damaged ? null : "secret", OfficialAccountRemeber.GetSession());
            Assert.False(File.Exists(earlierKey));
            Assert.Equal(damaged ? 1 : 0, app.TakeErrors().Length);
            Assert.Equal(damaged, !Preferences.HasKey("OfficialSessionToken"));
        });

        // The earlier key no longer exists, so a readable token proves it was sealed again under
        // the current one.
        Launch.Run(options, app => Assert.Equal(damaged ? null : "secret", OfficialAccountRemeber.GetSession()));
    }

    /// <summary>A fresh nonce, the tag and the cipher text.</summary>
    private static byte[] SealedAsEarlier(byte[] key, ReadOnlySpan<byte> secret)
    {
        // The 28 bytes in front are a 12-byte nonce and a 16-byte tag; "secret" adds 6, making 34.
        byte[] sealedSecret = new byte[28 + secret.Length];
        RandomNumberGenerator.Fill(sealedSecret.AsSpan(0, 12));
        using var cipher = new AesGcm(key, 16);
        cipher.Encrypt(sealedSecret.AsSpan(0, 12), secret, sealedSecret.AsSpan(28), sealedSecret.AsSpan(12, 16));
        return sealedSecret;
    }
}
