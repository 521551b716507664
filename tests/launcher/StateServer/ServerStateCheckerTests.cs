using System.Text;
using Microsoft.AspNetCore.Http;
using Tresk.Loopback;

namespace Tresk.Launcher.Tests;

public class ServerStateCheckerTests
{
    private const string FullReply = """
        {
          "STATE": { "open": true, "closed": false, "unset": null, "odd": 3, "vague": {},
            "window": { "st": 100, "et": 200 }, "endless": { "st": 100 } },
          "Url": "https://other.test/", "url": "https://web.test/",
          "versionstate": { "upgrade": true, "Mandatory": true, "URL": "https://store.test/" },
          "assetCDN": "https://cdn.test/", "assetVersion": "7"
        }
        """;

    private static ServerStateChecker Checker => ServerStateChecker.Inst;

    private static bool Upgrade => Checker.IsVersionUpgrade(out _, out _);

    [Theory]
    [InlineData(RunningPlatform.Linux, "LinuxPlayer"), InlineData(RunningPlatform.MacOS, "OSXPlayer")]
    [InlineData(RunningPlatform.Windows, "WindowsPlayer"), InlineData(RunningPlatform.IPhone, "iOS")]
    public void The_question_describes_the_build_and_the_device(RunningPlatform platform, string target) =>
        Site.Run((app, site) =>
        {
            (Checker.GameSymbol, Checker.GameVersion) = ("空战", "1.0");
            app.Await(Checker.Check(0, checkVersion: false, silence: false));
            TestDevice.IsTestDevice = true;
            app.Await(Checker.Check(0, checkVersion: true, silence: false));

            string common = """{"cmd":"GetServerState","app":"空战","version":"1.0","platform":null,"channel":null,"""
                + $"\"bundleId\":\"{Application.Identifier}\",\"deviceUniqueIdentifier\":\"test-device\","
                + $"\"buildTarget\":\"{target}\"";
            Assert.Equal([common + "}", common + ""","checkVersion":true,"test":true}"""], site.Questions);
        }, platform);

    [Fact]
    public void A_reply_is_kept_until_another_one_says_otherwise() => Site.Run((app, site) =>
    {
        List<object> urls = [];
        Checker.OnServerUrlUpdate = urls.Add;
        foreach (string reply in (string[])[FullReply, "{}", "null", "", "<html>", """{ "state": {}, "assetCDN": 1 }"""])
            Check(app, site, reply);

        Assert.Equal(4, app.TakeErrors().Length);
        Assert.Equal(["https://web.test/"], urls);
        Assert.True(Checker.IsVersionUpgrade(out bool mandatory, out string? store));
        Assert.Equal((true, "https://store.test/"), (mandatory, store));
        Assert.Equal(("https://cdn.test/", "7"), (ResourcePackageUtils.AssetCDN, ResourcePackageUtils.PackageVersion));
        Assert.False(Checker.GetState("closed", 0, strict: true).Usable);

        Check(app, site, """{ "state": {} }""");
        Assert.True(Checker.GetState("closed", 0, strict: true).Usable);
    });

    [Fact]
    public void A_server_is_closed_only_by_its_flag_or_inside_its_maintenance() => Site.Run((app, site) =>
    {
        Check(app, site, FullReply);
        (string Server, long Now, bool Usable, long Start)[] cases =
        [
            ("unknown", 0, false, -1), ("open", 0, true, -1), ("closed", 0, false, -1),
            ("unset", 0, true, -1), ("odd", 0, true, -1), ("vague", 0, true, -1),
            ("window", 99, true, 100), ("window", 100, false, -1), ("window", 199, false, -1), ("window", 200, true, 100),
            ("endless", 99, true, 100), ("endless", long.MaxValue, false, -1),
        ];
        Assert.All(cases, row => Assert.Equal((row.Usable, row.Start), Checker.GetState(row.Server, row.Now, false)));
    });

    [Fact]
    public void An_error_in_the_address_callback_skips_the_rest_of_the_reply() => Site.Run((app, site) =>
    {
        Checker.OnServerUrlUpdate = _ => throw new InvalidOperationException("refused");
        Check(app, site, FullReply);
        Assert.Contains("refused", Assert.Single(app.TakeErrors()));
        Assert.True(Checker.GetState("open", 0, strict: false).Usable);
        Assert.Equal((false, null), (Upgrade, ResourcePackageUtils.PackageVersion));
    });

    [Fact]
    public void A_custom_content_server_is_remembered_and_not_overruled() => Site.RunInTurn(
        (_, _) => ResourcePackageUtils.UseCustomCdnForAssetUpdate = true,
        (app, site) =>
        {
            Check(app, site, FullReply);
            Assert.True(Upgrade);
            Assert.Equal((site.Server.Url, null), (ResourcePackageUtils.AssetCDN, ResourcePackageUtils.PackageVersion));
        });

    [Fact]
    public void An_attempt_times_out_after_ten_seconds_and_the_last_error_is_raised() => Site.Run((app, site) =>
    {
        site.Server.Overrides["state"] = context => site.Server.CountOf("state") == 1
            ? Task.Delay(Timeout.Infinite, context.RequestAborted)
            : Site.Status(502)(context);
        var check = Checker.Check(1, checkVersion: true, silence: false);
        app.RunUntil(() => site.Server.CountOf("state") == 1);
        app.Advance(9.75);
        Assert.Equal(1, Attempts(app));

        app.Advance(0.25);
        Assert.Contains("502", Assert.Throws<HttpRequestException>(() => app.Await(check)).Message);
        app.Await(Checker.Check(0, checkVersion: true, silence: true));
        Assert.Equal(3, Attempts(app));
        Assert.Equal(["Request timeout", "HTTP/1.1 502 Bad Gateway", "HTTP/1.1 502 Bad Gateway"], Failures(app));
    });

    [Fact]
    public void A_reply_is_read_up_to_a_mebibyte_and_logged_by_its_start() => Site.Run((app, site) =>
    {
        string padded = FullReply[..^1] + $$""", "pad": "{{new string('x', 1_000_000)}}" }""";
        Check(app, site, padded);
        Assert.True(Upgrade);
        string logged = Assert.Single(app.Logged(), line => line.StartsWith("CheckAppState"));
        Assert.Equal($"CheckAppState\n{padded[..200]}... ({padded.Length} characters in all)", logged);

        site.StateReply = padded + new string(' ', 1 << 20);
        var refused = Assert.Throws<HttpRequestException>(() => app.Await(Checker.Check(1, true, silence: false)));
        string tooLong = "The reply is longer than 1 MiB, the most that this request reads.";
        Assert.Equal(tooLong, refused.Message);
        Assert.Equal([tooLong, tooLong], Failures(app));
    });

    [Fact]
    public void A_redirect_to_plain_http_fails_the_check_and_says_so() => Site.Run((app, site) =>
    {
        using var plain = new LoopbackServer(http => http.Response.WriteAsync(FullReply));
        site.Server.Overrides["state"] = http =>
        {
            http.Response.Redirect(plain.Url + "state");
            return Task.CompletedTask;
        };

        var refused = Assert.Throws<HttpRequestException>(() => app.Await(Checker.Check(0, true, silence: false)));
        Assert.Equal(
            $"HTTP/1.1 302 Found: refused the redirect to {plain.Url}state, since it leaves https.", refused.Message);
        Assert.False(Upgrade);
    });

    [Fact]
    public void Background_checks_come_after_a_minute_and_then_at_the_interval_until_stopped() => Site.Run((app, site) =>
    {
        ServerStateChecker.IntervalTime = 100;
        Checker.StartScheduleCheck();
        Checker.StartScheduleCheck();
        Assert.Equal([0, 1, 1, 2], ((double[])[59, 2, 98, 2]).Select(AttemptsAfter));
        Checker.StopScheduleCheck();
        Assert.Equal(2, AttemptsAfter(200));
        Assert.DoesNotContain(app.Logged(), line => line.Contains("checkVersion"));

        int AttemptsAfter(double seconds)
        {
            app.Advance(seconds);
            return Attempts(app);
        }
    });

    [Fact]
    public void No_mutation_of_a_reply_fails_a_check() => Site.Run((app, site) =>
    {
        Checker.OnServerUrlUpdate = ServerConfig.SetUrl;
        foreach (byte[] mutant in Mutations.Of(Encoding.UTF8.GetBytes(FullReply), 200))
        {
            site.Server.Overrides["state"] = context => context.Response.Body.WriteAsync(mutant).AsTask();
            app.Await(Checker.Check(0, checkVersion: true, silence: false));
            Checker.GetState("window", 150, strict: true);
            Assert.All(app.TakeErrors(), error => Assert.StartsWith("Json", error));
        }
    });

    private static int Attempts(TestApp app) => app.Logged().Count(line => line.StartsWith("Check Game State"));

    /// <summary>The causes that the log gives for the failed attempts, in order.</summary>
    internal static string[] Failures(TestApp app) =>
    [
        .. app.Logged(LogKind.Warning)
            .Where(line => line.StartsWith("Checking the game state failed: "))
            .Select(line => line["Checking the game state failed: ".Length..]),
    ];

    private static void Check(TestApp app, Site site, string reply)
    {
        site.StateReply = reply;
        app.Await(Checker.Check(0, checkVersion: true, silence: false));
    }
}
