namespace Tresk.Core.Tests;

public class IdentityTests
{
    private const string Long = "0123456789-0123456789-0123456789-0123456789";

    [Theory]
    [InlineData(null, false, "testdevice"), InlineData("", false, "testdevice"), InlineData("a-b", false, "ab")]
    [InlineData(Long, false, "0123456789012345678901234567890123456789")]
    [InlineData(Long, true, "01234567890123456789012345678901")]
    [InlineData("CD9E459E-A708A948D5C2F5A6CA8838CF", false, null)]
    public void The_device_id_is_cleaned_before_it_is_stored(string? supplied, bool editor, string? id) =>
        Launch.Run(new() { Platform = RunningPlatform.Windows, IsEditor = editor }, app =>
        {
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
            Identifys.SetDeviceId("with-dashes");
            Identifys.SetUserToken("token", "abc");
            Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Identifys.UserIdMd5);
            AccountLoginTypeMgr.SetLoginType(AccountLoginType.WeChat);
            AccountLoginTypeMgr.SetAccountBinded("abc");
            OfficialAccountRemeber.RememberUserName(Identifys.InstallId);
            OfficialAccountRemeber.RememberSession("secret");
            OfficialAccountRemeber.RememberSession("");
        });

        Launch.Run(options, app =>
        {
            Assert.Equal(("with-dashes", null), (Identifys.DeviceId, Identifys.UserIdMd5));
            Assert.Equal(AccountLoginType.WeChat, AccountLoginTypeMgr.GetLoginType());
            Assert.True(AccountLoginTypeMgr.IsAccoutBinded("abc") && !AccountLoginTypeMgr.IsAccoutBinded("other"));
            Assert.Equal("secret", OfficialAccountRemeber.GetSession());
            Assert.DoesNotContain("secret", Identifys.Base64Decode(Preferences.GetString("OfficialSessionToken")));

            OfficialAccountRemeber.Clear();
            Assert.Null(OfficialAccountRemeber.GetSession());
            Assert.Matches("^[0-9a-f]{32}$", Identifys.InstallId);
            Assert.Equal(Identifys.InstallId, OfficialAccountRemeber.GetUserName());
        });
    }

    [Theory]
    [InlineData("not Base64!"), InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    public void A_damaged_token_is_logged_and_reads_as_none(string stored) => Launch.Run(app =>
    {
        OfficialAccountRemeber.RememberSession("secret");
        Preferences.SetString("OfficialSessionToken", stored);

        Assert.Null(OfficialAccountRemeber.GetSession());
        Assert.Single(app.TakeErrors());
    });
}
