/*
 * Covers a package that runs from its shipped files in offline mode, without a content server.
 * Each test ships from a Studio, starts the package in a test app and drives operations to their
 * end with app.Succeed or app.Fail. Together they cover loading by address and tag, the lifetime
 * of assets, how failures reach a waiting caller, and starts that fail and are tried again.
 */
namespace Tresk.Content.Tests;

public class ShippedPackageTests
{
    [Fact]
    public void Assets_load_from_every_stored_form_by_address_and_by_tag() => Launch.Run(app =>
    {
        using var studio = new Studio();
        // The address comes from the file name without its folders, so this asset is found as
        // Second.
        studio.Write("stream/deep/Second.lua", "return 2");
        studio.Write("offset/Empty.txt", "");
        studio.Ship(Studio.V1);
        var package = app.Start(new OfflineSetup(new Services()));

        Assert.Equal((Studio.V1, PlayMode.Offline), (package.Version, package.PlayMode));
        Assert.Equal(["old plain", "old offset", "old stream", "return 2", ""],
            new[] { "plain", "offset", "stream", "Second", "Empty" }.Select(package.Text));
        Assert.Equal(["Empty", "offset"], package.AddressesTagged("aot"));
        // An asset of another type and an address that does not exist both give null. The
        // asynchronous load likewise succeeds with a null asset on a type mismatch.
        Assert.Null(package.Load<Template>("plain"));
        Assert.Null(package.Load<TextAsset>("absent"));
        Assert.Null(app.Succeed(package.LoadAsync<Template>("maps")).Asset);

        var handle = app.Succeed(package.LoadAsync<TextAsset>("levels"));
        var asset = handle.Asset;
        // Releasing the handle does not unload the asset: the next load returns the same object.
        // UnloadAllAssets ends its life, and a later read loads it anew.
        handle.Release();
        Assert.Same(asset, package.Load<TextAsset>("levels"));
        package.UnloadAllAssets();
        Assert.False(asset.IsAlive());
        Assert.Equal("old levels", package.Text("levels"));
    });

    [Fact]
    public void A_failure_is_raised_by_a_wait_that_began_before_it_and_by_no_later_one() => Launch.Run(app =>
    {
        using var studio = new Studio();
        studio.Ship(Studio.V1);
        var load = app.Start(new OfflineSetup(new Services())).LoadAsync<TextAsset>("absent");

        Assert.False(load.IsDone);
        Assert.Contains("\"absent\"", app.Fail(load));
        // The failure was already raised by the wait inside app.Fail, so a wait that begins now
        // completes normally.
        Assert.True(load.WhenDone().IsCompletedSuccessfully);
    });

    [Fact]
    public void Offline_the_shipped_version_is_the_only_one() => Launch.Run(app =>
    {
        using var studio = new Studio();
        studio.Ship(Studio.V1);
        var package = app.Start(new OfflineSetup(new Services()));

        string newest = app.Succeed(package.QueryVersion()).Version;
        // Offline, the newest version is the shipped one and its files are all present, so the
        // downloader has nothing to do.
        Assert.Equal(0, app.Succeed(package.PrefetchManifest(newest)).CreateDownloader(10, 3, 60).TotalCount);
        Assert.Contains("offline", app.Fail(package.SwitchVersion(Studio.V2)));
        Assert.False(Directory.Exists(Application.ContentCacheFolder));
    });

    [Fact]
    public void Initialisation_fails_without_a_shipped_package_or_with_another_key_and_may_be_repeated() => Launch.Run(app =>
    {
        using var studio = new Studio();
        var package = Steps.NewPackage();
        Assert.Contains("Game.version is missing", app.Fail(package.Initialize(new Services().Host)));

        studio.Ship(Studio.V1);
        using var stranger = SigningKey.Create();
        // The same package object goes through every failed attempt, and each must leave it not
        // ready but able to be initialised again.
        foreach (var (key, problem) in new[] { ("", "content key in the settings"), (stranger.PublicKey, "signature") })
        {
            Deployment.Current = new() { ContentPublicKey = key };
            Assert.Contains(problem, app.Fail(package.Initialize(new Services().Host)));
            Assert.False(package.IsReady);
        }

        // The loop leaves the stranger's key in Deployment.Current. Shipping again puts the
        // studio's key back, without which the last attempt would fail on the signature too.
        studio.Ship(Studio.V1);
        app.Succeed(package.Initialize(new Services().Host));
    });
}
