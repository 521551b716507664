/*
 * Tests updating from a server while the app runs: query the version, prefetch its manifest,
 * download the bundles, switch. A Scenario supplies a package started at V1, a newer version on a
 * test server and a record of the requests made. Several tests judge by request counts, which show
 * what was fetched, shared or skipped. The last ones feed in bad versions and manifests and check
 * that nothing is requested or kept because of them.
 */
namespace Tresk.Content.Tests;

public class UpdateTests
{
    [Fact]
    public void An_update_fetches_what_changed_and_takes_effect_at_the_switch() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        var package = scenario.Package;
        // Loaded before the switch, this asset must outlive it and go away at UnloadAllAssets.
        var shown = package.Load<TextAsset>("plain");
        var downloader = scenario.NewDownloader();
        long size = scenario.Newest.Bundle("plain").Size + scenario.Newest.Bundle("stream").Size;
        List<(int, int, long, long, bool)> reports = [];
        // The thread is recorded along with the numbers because the callback must arrive on the
        // main thread.
        downloader.OnProgress =
            (files, done, total, bytes) => reports.Add((files, done, total, bytes, MainThread.IsCurrent));

        app.Succeed(downloader);
        Assert.Equal((2, 2, size, size, true), reports[^1]);
        // With every file downloaded the package still serves V1; the switch alone makes the new
        // content visible.
        Assert.Equal((Studio.V1, "old stream"), (package.Version, package.Text("stream")));

        app.Succeed(package.SwitchVersion(Studio.V2));
        Assert.Equal(["new plain", "old offset", "new stream"], new[] { "plain", "offset", "stream" }.Select(package.Text));
        // The three requests are the manifest and the two changed bundles, so the switch itself
        // fetches nothing.
        Assert.Equal(3, scenario.Server.Requests.Count);
        Assert.True(shown.IsAlive());
        package.UnloadAllAssets();
        Assert.False(shown.IsAlive());
    });

    [Fact]
    public void Clearing_leaves_only_the_files_of_the_active_version() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        scenario.Update();
        // A leftover of a broken download, belonging to no version, which the clearing must remove
        // as well.
        File.WriteAllText(Scenario.Cached("killed.bundle.pending"), "half");
        scenario.Studio.Edit("newer", "stream");
        var third = scenario.Studio.Publish(Studio.V3);

        Assert.Equal(1, scenario.Update());
        // V3 changed stream alone, so the plain file fetched for V2 stays in use while the V2
        // stream file and manifest must go.
        string[] expected = ["saved.json", third.FileName, third.Bundle("plain").FileName, third.Bundle("stream").FileName];
        Assert.Equal(expected.Order(), Directory.GetFiles(Scenario.Cached("")).Select(Path.GetFileName).Order());
    });

    [Fact]
    public void Asynchronous_loads_fetch_missing_bundles_and_those_they_refer_to_once() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        scenario.Update();
        var package = scenario.Package;
        // A synchronous load cannot wait for a download, so a bundle that the update left out is
        // an error here.
        Assert.Contains("not on the device", Assert.Throws<ContentException>(() => package.Load<Sprite>("Level")).Message);

        // Both loads begin before either is waited for, and both need the levels bundle. The
        // counts below show that they share a single request for it.
        var (level, text) = (package.LoadAsync<Sprite>("Level"), package.LoadAsync<TextAsset>("levels"));
        Assert.Equal("Sky", app.Succeed(level).Asset!.Texture.Name);
        Assert.Equal("new levels", app.Succeed(text).Asset!.Text);
        Assert.Equal((1, 1),
            (scenario.Server.CountOf(scenario.FileOf("levels")), scenario.Server.CountOf(scenario.FileOf("maps"))));
    });

    [Fact]
    public void A_download_by_tag_covers_references_and_skips_delivered_files() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        // Adding the sprite changes the offset bundle and makes it refer to Sky, which is stored
        // in another bundle.
        scenario.Studio.Write("offset/Page.sprite.json", """{ "Texture": "Sky" }""");
        scenario.Studio.Publish(Studio.V3);
        scenario.Services.Delivered[scenario.FileOf("plain")] = scenario.Served(scenario.FileOf("plain"));

        // The three are stream, the changed offset and the bundle holding Sky, which comes in
        // through the reference. The delivered plain bundle is not counted, though it can still be
        // read.
        Assert.Equal(3, scenario.Update());
        Assert.NotNull(scenario.Package.Load<Sprite>("Page"));
        Assert.Equal("new plain", scenario.Package.Text("plain"));
        // Without a tag the downloader covers the whole manifest, and one bundle is still missing
        // from the device.
        Assert.Equal(1, app.Succeed(scenario.Package.PrefetchManifest(Studio.V3)).CreateDownloader(10, 0, 60).TotalCount);
    });

    [Fact]
    public void The_version_query_bypasses_caches_and_tells_a_missing_file_apart() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        Assert.Equal(Studio.V2, app.Succeed(scenario.Package.QueryVersion()).Version);
        app.Step();
        File.Delete(scenario.Served("Game.version"));

        Assert.Contains("HTTP/1.1 404", app.Fail(scenario.Package.QueryVersion()));
        // Both queries ask for the same file, yet their addresses must differ, so that no cache on
        // the way can answer the second with the first reply.
        Assert.Equal(2, scenario.Server.Requests.Distinct().Count());
    });

    [Fact]
    public void A_version_cannot_lead_out_of_the_cache_or_the_base_address() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        // Each text is tried both as the server's answer and as an argument from the caller, since
        // either could end up in a path or an address.
        foreach (string version in new[] { "../../x", "a/b", "a\\b", "//other.invalid/", "a?b", "%2e%2e", "", new('1', 500) })
        {
            File.WriteAllText(scenario.Served("Game.version"), version);
            Assert.Contains("not a valid version", app.Fail(scenario.Package.QueryVersion()));
            Assert.Contains("not a valid package version", app.Fail(scenario.Package.PrefetchManifest(version)));
        }

        // Requests for the version file alone show that PrefetchManifest refuses a bad version
        // before it contacts the server.
        Assert.All(scenario.Server.Requests, request => Assert.StartsWith("Game.version", request));
    });

    [Fact]
    public void A_tampered_manifest_or_that_of_another_version_is_refused_and_not_kept() => Launch.Run(app =>
    {
        using var scenario = new Scenario(app);
        string served = scenario.Served(scenario.Newest.FileName);
        // The copy is made before the original is damaged. Its signature therefore still holds,
        // and it is refused for describing V2 under the name of V3.
        File.Copy(served, scenario.Served(PackageFiles.ManifestFile(Studio.Package, Studio.V3)));
        Steps.FlipLastByte(served);

        Assert.Contains("signature", app.Fail(scenario.Package.PrefetchManifest(Studio.V2)));
        Assert.Contains($"describes version {Studio.V2}", app.Fail(scenario.Package.SwitchVersion(Studio.V3)));
        Assert.Equal(Studio.V1, scenario.Package.Version);
        Assert.False(Directory.Exists(Scenario.Cached("")));
    });
}
