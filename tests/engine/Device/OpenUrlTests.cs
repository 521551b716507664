/*
 * Checks which addresses Application.OpenUrl hands to the host and which it refuses with a logged
 * error. The host records what it is asked to open, so each case compares that record and then the
 * error log.
 */
namespace Tresk.Engine.Tests;

public class OpenUrlTests
{
    /// <summary>
    /// Web addresses arrive normalized: trimmed, with scheme and host in lower case and the space
    /// written as %20. A store scheme passes only on the phone it belongs to, and "market:" without
    /// the slashes is refused even there.
    /// </summary>
    [Theory]
    [InlineData(RunningPlatform.Linux, "https://store.example", "https://store.example/")]
    [InlineData(RunningPlatform.Windows, " HTTP://Web.Example/a b", "http://web.example/a%20b")]
    [InlineData(RunningPlatform.Android, "market://details?id=com.tresk", "market://details?id=com.tresk")]
    [InlineData(RunningPlatform.IPhone, "itms-apps://apps.apple.com/app/id1", "itms-apps://apps.apple.com/app/id1")]
    [InlineData(RunningPlatform.Linux, "smb://files.example/share", null)]
    [InlineData(RunningPlatform.Linux, "javascript:alert(1)", null)]
    [InlineData(RunningPlatform.MacOS, "file:///bin/sh", null)]
    [InlineData(RunningPlatform.Windows, @"\\files.example\share\setup.exe", null)]
    [InlineData(RunningPlatform.Linux, "market://details?id=com.tresk", null)]
    [InlineData(RunningPlatform.Android, "intent://scan/#Intent;scheme=zxing;end", null)]
    [InlineData(RunningPlatform.Android, "market:details?id=com.tresk", null)]
    [InlineData(RunningPlatform.Linux, "store.example/page", null)]
    public void Only_pages_and_the_phones_own_store_are_opened(RunningPlatform platform, string url, string? opened) =>
        Launch.Run(new() { Platform = platform }, app =>
        {
            Application.OpenUrl(url);

            Assert.Equal(opened is null ? [] : [opened], app.Host.OpenedUrls);
            if (opened is null)
                Assert.StartsWith($"Refused to open \"{url}\": ", Assert.Single(app.TakeErrors()));
        });

    [Fact]
    public void A_long_refused_address_is_logged_by_its_start()
    {
        // Eleven characters of scheme and 100,000 more make the 100011 in the message, of which
        // only the first 200 are quoted.
        string url = "javascript:" + new string('x', 100_000);
        Launch.Run(app =>
        {
            Application.OpenUrl(url);

            string error = Assert.Single(app.TakeErrors());
            Assert.StartsWith($"Refused to open \"{url[..200]}... (100011 characters in all)\": only https", error);
        });
    }
}
