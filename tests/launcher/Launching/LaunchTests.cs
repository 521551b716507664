/*
 * Runs whole launches of the client against a loopback site and checks what they log, request,
 * show and open. A test prepares preferences, server replies or overrides first, then calls
 * site.Start, and waits with site.Reach for the old or new game version or with site.Dialog for a
 * question, which site.Tap answers. RunInTurn takes two such bodies, the second of which depends
 * on what the first launch left behind. The size prompt and the download progress are tested
 * without a launch, by calling AssetUpdateStep directly over a loading page.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tresk.Engine.UI;
using Tresk.Loopback;

namespace Tresk.Launcher.Tests;

public class LaunchTests
{
    /// <summary>
    /// Ends with the separator so that a test can append the button labels, which tell an optional
    /// upgrade from a mandatory one.
    /// </summary>
    private const string UpgradeDialog = "VersionUpgradeTitle | VersionUpgradeMsg | ";

    /// <summary>
    /// The first body starts from the old package and must update; the second finds the result in
    /// place and may ask but not download.
    /// </summary>
    [Fact]
    public void A_first_launch_updates_and_hands_over_and_a_second_downloads_nothing() => Site.RunInTurn((app, site) =>
    {
        // German writes a decimal comma, so the launch has to replace this culture itself for the
        // invariant check below to hold, whatever machine the test runs on.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        site.Start();
        site.Reach("new");

        Assert.Equal(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
        Assert.Equal(["game", "texts"], site.Fetched);
        // The filter keeps three kinds of line, so this compares their order: metadata before the
        // first login, agreement 9 before the hot update code is loaded, and agreement 10 after
        // it.
        Assert.Equal(
            [
                "LoadMetadataForAOTAssembly:Metadata.dll", "login: Hello pilot in HelveticaNeueBold, English",
                "login: agreement 9", "LoadHotUpdateDlls", "login: agreement 10",
            ],
            app.Logged().Where(line => line.StartsWith("login") || line.StartsWith("LoadM") || line.StartsWith("LoadH")));
        // Assert.Single also proves that the state server was asked just once.
        Assert.Contains("""
            "app":"beta","version":"1.2.0","platform":"GooglePlay","channel":"store"
            """, Assert.Single(site.Questions));

        // The page was made anew from the new version, and carries on with the old one's bar and tip.
        var page = Assert.Single(Scene.FindAll<BuiltinLoadingPage>(includeInactive: true));
        Assert.Equal((1, $"1.2.0_store_abc&({Studio.V2})"), (page.LoadingProgress, page.VersionInfo));
        Assert.Equal(("old tip", "old tip"), (page.LoadingTip, TempData.Inst!.Get("LoadingTip")));
        // The page still shows the old tip while a fresh draw gives the new one, so the texts were
        // replaced without disturbing what the player was reading.
        Assert.Equal("new tip", LanguageManager.GetRandomLoadingTip());
    }, (app, site) =>
    {
        site.Start();
        site.Reach("new");
        // The query is cut off to compare bare paths. A manifest or bundle request would show up
        // as a third entry.
        Assert.Equal(["state", Site.VersionFile], site.Server.Requests.Select(request => request.Split('?')[0]));
    });

    [Fact]
    public void Once_the_game_hides_the_loading_page_its_pictures_leave_the_device_and_its_texts_keep_theirs() =>
        Site.Run((app, site) =>
        {
            site.Start();
            site.Reach("new");
            var page = Scene.Find<BuiltinLoadingPage>()!;
            // Taken before the page is hidden, to have the very texture to compare with the
            // renderer's list afterwards.
            var backdrop = Assert.IsType<PixelTexture>(page.Part<Image>("Backdrop").mainTexture);
            Assert.Empty(app.Host.Renderer.Released);

            page.Hide();
            // The list must hold the backdrop and nothing else; a texture released on behalf of
            // the page's texts would be an extra entry and fail here.
            Assert.Equal([backdrop], app.Host.Renderer.Released);
        });

    [Fact]
    public void Nothing_goes_to_a_server_and_the_bar_rests_until_the_user_has_agreed() => Site.Run((app, site) =>
    {
        // While this key is set the login stays at agreement 9. Deleting it below stands for the
        // user's consent and lets the launch go on.
        Preferences.SetInt("Undecided", 1);
        site.Start();
        app.RunUntil(() => app.Logged().Contains("login: agreement 9"));
        // Two more seconds give a wrongly early question or a moving bar the time to appear;
        // without them the checks below could pass too soon.
        app.Advance(2);
        Assert.Equal(0, Site.LoadingPage.LoadingProgress);
        Assert.DoesNotContain(app.Logged(), line => line.StartsWith("Check Game State"));

        Preferences.DeleteKey("Undecided");
        site.Reach("new");
    });

    [Fact]
    public void A_player_who_agreed_before_has_the_state_server_asked_while_the_package_is_still_checked() =>
        Site.Run((app, site) =>
        {
            // With an agreement stored from before, the question may go out although the present
            // login is still held up by the second key.
            Preferences.SetInt("AgreedAgreement", 1);
            Preferences.SetInt("Undecided", 1);
            site.Start();
            // Waits for both events because their order is not fixed.
            app.RunUntil(() => !site.Questions.IsEmpty && app.Logged().Contains("login: agreement 9"));
            Assert.DoesNotContain(app.Logged(), line => line.StartsWith("Check Game State"));

            Preferences.DeleteKey("Undecided");
            site.Reach("new");
            // Still one question after the launch has finished: the early answer was used and not
            // requested again.
            Assert.Single(site.Questions);
        });

    [Fact]
    public void An_early_question_that_failed_is_asked_again_without_a_dialog() => Site.Run((app, site) =>
    {
        Preferences.SetInt("AgreedAgreement", 1);
        // The first question fails and the second succeeds, which gives the count of 2 below. The
        // early failure must not reach the player as a dialog.
        site.StateFailures = 1;
        site.Start();
        site.Reach("new");
        Assert.Equal(2, site.Questions.Count);
        Assert.Null(Scene.Find<BuiltinConfirmPage>());
    });

    [Fact]
    public void An_optional_upgrade_can_be_skipped() => Site.Run((app, site) =>
    {
        // Mandatory is left out, which counts as optional: the dialog offers Cancel, and the
        // launch continues after it.
        site.StateReply = """{ "versionState": { "Upgrade": true, "Url": "https://store.test/" } }""";
        site.Start();
        Assert.Equal(UpgradeDialog + "Cancel | Ok", site.Dialog());
        site.Tap("Left");
        site.Reach("new");
        Assert.Empty(app.Host.OpenedUrls);
    });

    /// <summary>
    /// A mandatory upgrade has a single centre button, an optional one accepts on the right. The
    /// last two rows carry addresses that are neither https nor http, so the tap must end in a
    /// logged refusal instead of an opened page.
    /// </summary>
    [Theory]
    [InlineData("false", "Cancel | Ok", "Right", "https://store.test/")]
    [InlineData("true", "Ok", "Center", "https://store.test/")]
    [InlineData("true", "Ok", "Center", "smb://files.test/share")]
    [InlineData("false", "Cancel | Ok", "Right", "javascript:alert(1)")]
    public void An_accepted_upgrade_opens_the_store_once_and_goes_no_further(
        string mandatory, string buttons, string tap, string url) =>
        Site.Run((app, site) =>
        {
            site.StateReply = $$"""
                { "versionState": { "Upgrade": true, "Mandatory": {{mandatory}}, "Url": "{{url}}" } }
                """;
            site.Start();
            Assert.Equal(UpgradeDialog + buttons, site.Dialog());
            // Read before the tap, so that the comparison after two seconds shows that the launch
            // stands still whether or not the address was opened.
            float progress = Site.LoadingPage.LoadingProgress;
            site.Tap(tap);
            app.Advance(2);

            bool page = url.StartsWith("https:");
            Assert.Equal(page ? [url] : [], app.Host.OpenedUrls);
            Assert.Equal(page ? [] : [$"Refused to open \"{url}\": only https, http addresses are opened."],
                app.TakeErrors());
            Assert.Equal((progress, false), (Site.LoadingPage.LoadingProgress, Application.IsQuitting));
            // The version file is not requested either, so accepting ends the launch at the state
            // check.
            Assert.Equal(["state"], site.Server.Requests);
        });

    [Fact]
    public void A_refused_certificate_is_named_in_the_log_and_the_dialog() => Site.Run((app, site) =>
    {
        // The authority's root is added to the trusted ones below, which leaves the expiry two
        // hours ago as the reason for the refusal.
        var authority = new LocalAuthority();
        using var expired = new LoopbackServer(
            _ => Task.CompletedTask, authority.Issue(notAfter: DateTimeOffset.UtcNow.AddHours(-2)));
        var roots = Deployment.Current.TrustedRoots;
        Deployment.Current = Deployment.Current with { TrustedRoots = [.. roots, authority.Root] };
        ServerStateChecker.URL = expired.Url + "state";
        site.Start();

        const string Cause = "The certificate of 127.0.0.1 is refused: it expired on [-0-9]+ [0-9:]+ UTC\\.";
        Assert.Matches($"^Tip \\| ConnectFailed\n{Cause} \\| Retry$", site.Dialog());
        // One round makes four tries, and each has to log the same cause that the dialog shows.
        Assert.Equal(4, ServerStateCheckerTests.Failures(app).Count(cause => Regex.IsMatch(cause, $"^{Cause}$")));
    });

    [Fact]
    public void A_state_server_that_is_down_is_tried_four_times_for_each_retry() => Site.Run((app, site) =>
    {
        string address = ServerStateChecker.URL;
        // Set before the start, and meant to fail to connect, so that the round of tries ends in
        // the Retry dialog.
        ServerStateChecker.URL = "https://127.0.0.1:1/";
        site.Start();
        Assert.Matches("^Tip \\| ConnectFailed\n.+ \\| Retry$", site.Dialog());
        site.Tap("Center");
        site.Dialog();
        // Four tries at the start and four after the first Retry make 8. The second call of Dialog
        // waits until the second round has failed too.
        Assert.Equal(8, app.Logged().Count(line => line.StartsWith("Check Game State")));

        // The address is read anew for a retry, so putting the working one back lets the third
        // round through.
        ServerStateChecker.URL = address;
        site.Tap("Center");
        site.Reach("new");
    });

    [Fact]
    public void Without_a_version_file_the_local_version_runs() => Site.Run((app, site) =>
    {
        // A missing version file is no failure: the launch warns that it found no remote version
        // and runs the one it has.
        site.Server.Overrides[Site.VersionFile] = Site.Status(404);
        site.Start();
        site.Reach("old");
        Assert.Contains("未找到远端资源版本,直接使用当前资源版本:" + Studio.V1, app.Logged(LogKind.Warning));
    });

    /// <summary>
    /// The limits are inclusive: 5 &lt;&lt; 20 bytes prompt on mobile data and one byte less does
    /// not; on Wi-Fi the limit is 10 &lt;&lt; 20. Without a network even 1024 bytes prompt, worded
    /// as Wi-Fi.
    /// </summary>
    [Theory]
    [InlineData(NetworkReach.CarrierData, 5 << 20, "5.00MB on mobile data")]
    [InlineData(NetworkReach.CarrierData, (5 << 20) - 1, null)]
    [InlineData(NetworkReach.LocalArea, 10 << 20, "10.00MB on Wi-Fi")]
    [InlineData(NetworkReach.LocalArea, (10 << 20) - 1, null)]
    [InlineData(NetworkReach.None, 1024, "1024B on Wi-Fi")]
    public void The_size_prompt_depends_on_the_network(NetworkReach network, long size, string? message) =>
        FirstScene.WithPackage(app =>
        {
            app.Host.Network = network;
            BuiltinPageMgr.ShowBasePage("BuiltinLoadingPage");
            var answer = new AssetUpdateStep().AssetDownloadPrompt(size);
            app.Step();

            // Below the limit the answer is already there and true, with no page shown; otherwise
            // the task waits for the player.
            Assert.Equal(message is null, answer is { IsCompleted: true, Result: true });
            Assert.Equal(
                message is null ? null : $"AssetUpdateTitle | {message} | Cancel | Update",
                Scene.Find<BuiltinConfirmPage>()?.Reading());
        });

    [Fact]
    public void Nothing_is_downloaded_until_the_size_prompt_is_accepted() => Site.RunInTurn((app, site) =>
    {
        // A limit of 1 makes even these small bundles prompt. It is saved because the second
        // launch relies on it as well.
        Preferences.SetInt("AssetUpdatePromptLimitForWifi", 1);
        Preferences.Save();
        site.Start();
        site.Dialog();
        site.Tap("Left");
        Assert.True(Application.IsQuitting);
        Assert.Empty(site.Fetched);
    }, (app, site) =>
    {
        site.Start();
        long size = site.Newest.Bundle("game").Size + site.Newest.Bundle("texts").Size;
        // The prompt states the sum of both bundles, since the refused first launch fetched
        // neither.
        Assert.Equal($"AssetUpdateTitle | {size / 1024.0:F2}KB on Wi-Fi | Cancel | Update", site.Dialog());
        site.Tap("Right");
        site.Reach("new");
    });

    [Fact]
    public void Download_progress_shows_on_the_loading_page() => FirstScene.WithPackage(app =>
    {
        BuiltinPageMgr.ShowBasePage("BuiltinLoadingPage");
        // 1 MiB of 4 MiB puts the bar at 0.25, and 1500 / 1024 gives 1.46KB/s. Exactly 1 MiB still
        // reads as 1024.00KB, so the larger unit starts above its own size.
        new AssetUpdateStep().DownloadProgress(1 << 20, 4 << 20, 1500);
        app.Advance(1);
        Assert.Equal(0.25f, Site.LoadingPage.LoadingProgress);
        Assert.Equal("1024.00KB of 4.00MB at 1.46KB/s", Site.LoadingPage.LoadingText);
    });

    [Fact]
    public void The_restart_notice_stays_over_the_game_and_quits_on_its_button() => Site.Run((app, site) =>
    {
        // Lists the version being updated to, which is what makes the notice appear. It is written
        // before the start so that the update can carry it.
        site.Studio.Write("game/RestartVersionData.asset.json",
            $$"""{ "type": "Tresk.RestartVersionData", "Versions": ["{{Studio.V2}}"] }""");
        site.Start();
        site.Reach("new");

        var notice = Scene.Find<Engine.UI.AlertBox>()!;
        Assert.Equal(("游戏需要重启", false), (notice.Message.Value, Application.IsQuitting));
        app.Click(notice.Positive);
        Assert.True(Application.IsQuitting);
    });

    [Fact]
    public void The_state_reply_and_the_package_reach_the_configuration() => Site.Run((app, site) =>
    {
        site.Studio.Write("game/GameVersion.asset.json",
            """{ "type": "Tresk.GameFramework.GameVersion", "_version": "1.3.5" }""");
        // Naming the version here makes the version file needless, hence the count of 0 below.
        site.StateReply = $$"""
            { "url": { "Global": "https://web.test/" }, "assetCDN": "{{site.Server.Url}}", "assetVersion": "{{Studio.V2}}" }
            """;
        // Nothing can be loaded from this address, so reaching the new version proves that the
        // reply's assetCDN took its place.
        ResourcePackageUtils.AssetCDN = "https://127.0.0.1:1/";
        site.Start();
        site.Reach("new");

        Assert.Equal(0, site.Server.CountOf(Site.VersionFile));
        Assert.Equal("https://web.test/", ServerConfig.Url);
        Assert.Equal(("1.3.5", "1.3.5"), (GameConfig.Version, ServerStateChecker.Inst.GameVersion));
    });
}
