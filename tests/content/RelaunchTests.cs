/*
 * Tests what a second start of the app makes of the cache that the first one left behind. Relaunch
 * runs two bodies one after the other on the same device folder, with a fresh app and a fresh
 * Scenario each time, so state passes between them on disk alone. The first body updates or
 * downloads and then does some damage; the second checks which version starts and how much has to
 * be fetched again.
 */
namespace Tresk.Content.Tests;

public class RelaunchTests
{
    /// <summary>
    /// The columns are the damage, the version that starts afterwards and the count the next update
    /// returns. A lost record or manifest falls back to V1 but costs no bundle download, since the
    /// cached bundles are still good; a missing or damaged bundle costs one.
    /// </summary>
    [Theory]
    [InlineData("nothing", Studio.V2, 0)]
    [InlineData("bundle touched", Studio.V2, 0)]
    [InlineData("record garbled", Studio.V1, 0)]
    [InlineData("manifest gone", Studio.V1, 0)]
    [InlineData("manifest altered", Studio.V1, 0)]
    [InlineData("bundle gone", Studio.V1, 1)]
    [InlineData("large bundle altered", Studio.V1, 1)]
    [InlineData("small bundle rotten", Studio.V1, 1)]
    public void A_damaged_cache_starts_the_shipped_version_and_the_update_repairs_it(
        string damage, string starts, int repairs) =>
        Relaunch(scenario =>
        {
            scenario.Update();
            Inflict(damage, scenario);
        }, (app, scenario) =>
        {
            Assert.Equal(starts, scenario.Package.Version);
            Assert.Equal(starts == Studio.V1 ? "old plain" : "new plain", scenario.Package.Text("plain"));
            Assert.Equal(repairs, scenario.Update());
            Assert.Equal(("new plain", "new stream"), (scenario.Package.Text("plain"), scenario.Package.Text("stream")));
        });

    [Fact]
    public void An_update_that_ended_before_its_switch_leaves_the_old_version_and_keeps_its_files() => Relaunch(scenario =>
    {
        scenario.Download();
        // The record is cut off in the middle of its JSON, as if the app had died while writing
        // it. The start must ignore it, and the finished bundles must survive so that the update
        // has nothing to fetch.
        File.WriteAllText(Scenario.Cached("saved.json.pending"), """{ "version": "20""");
    }, (app, scenario) =>
    {
        Assert.Equal(Studio.V1, scenario.Package.Version);
        Assert.Equal(0, scenario.Update());
    });

    /// <summary>
    /// With V2 saved, a shipped 2025-12-31-1441 loses and 2025-12-31-1443 wins, so the last part
    /// alone can decide. The saved beta outlasts a shipped V1 but gives way to 2026-13-01-1.
    /// </summary>
    [Theory]
    [InlineData(Studio.V2, Studio.V3, Studio.V3)]
    [InlineData(Studio.V2, "2025-12-31-1441", Studio.V2)]
    [InlineData(Studio.V2, "2025-12-31-1443", "2025-12-31-1443")]
    [InlineData("beta", Studio.V1, "beta")]
    [InlineData("beta", "2026-13-01-1", "2026-13-01-1")]
    public void A_newer_shipped_package_wins_over_the_saved_one(string saved, string shipped, string starts) => Relaunch(scenario =>
    {
        scenario.Studio.Publish(saved);
        scenario.Update();
    }, (app, scenario) =>
    {
        // The package is shipped before this launch first asks for scenario.Package, because the
        // choice between saved and shipped is made when the package starts.
        scenario.Studio.Ship(shipped);
        Assert.Equal(starts, scenario.Package.Version);
    });

    [Fact]
    public void Damage_that_a_start_cannot_see_is_caught_on_reading_and_mended_by_an_asynchronous_load() => Relaunch(scenario =>
    {
        scenario.Update();
        // The same damage to the small bundle is noticed at the start, as the theory above shows.
        // In this large one it comes to light when the bundle is read, and the asynchronous load
        // then fetches the file once more.
        Steps.Rot(Scenario.Cached(scenario.FileOf("plain")));
    }, (app, scenario) =>
    {
        Assert.Equal(Studio.V2, scenario.Package.Version);
        Assert.Equal("new plain", app.Succeed(scenario.Package.LoadAsync<TextAsset>("plain")).Asset!.Text);
        Assert.Equal(1, scenario.Server.CountOf(scenario.FileOf("plain")));
    });

    /// <summary>
    /// One signing key is saved in the device folder and loaded by both launches. With a new key
    /// for each, the manifest cached by the first would fail its signature check in the second.
    /// </summary>
    private static void Relaunch(Action<Scenario> first, Action<TestApp, Scenario> second)
    {
        using var device = new TempFolder();
        using var key = SigningKey.Create();
        key.Save(device["key"]);
        RunOnce(device.Path, (_, scenario) => first(scenario));
        RunOnce(device.Path, second);
    }

    private static void RunOnce(string device, Action<TestApp, Scenario> body) => Launch.Run(new() { Folder = device }, app =>
    {
        using var scenario = new Scenario(app, SigningKey.Load(Path.Combine(device, "key")));
        body(app, scenario);
    });

    /// <summary>
    /// The plain bundle serves as the large one and stream as the small one. A name without an arm
    /// of its own, such as "nothing", leaves the cache as it is.
    /// </summary>
    private static void Inflict(string damage, Scenario scenario)
    {
        string manifest = Scenario.Cached(scenario.Newest.FileName);
        string large = Scenario.Cached(scenario.FileOf("plain")), small = Scenario.Cached(scenario.FileOf("stream"));
        Action inflict = damage switch
        {
            "bundle touched" => () => File.SetLastWriteTimeUtc(large, DateTime.UtcNow),
            "record garbled" => () => File.WriteAllText(Scenario.Cached("saved.json"), "[\0"),
            "manifest gone" => () => File.Delete(manifest),
            "manifest altered" => () => Steps.FlipLastByte(manifest),
            "bundle gone" => () => File.Delete(small),
            "large bundle altered" => () => Steps.FlipLastByte(large),
            "small bundle rotten" => () => Steps.Rot(small),
            _ => () => { }
            ,
        };
        inflict();
    }
}
