/*
 * Breaks one thing at a time on the way from server to running game and checks what the launcher
 * makes of it. The usual course is to spoil something, start the update, let `ExpectFailure` check
 * the dialog, the single error and that V1 is still active, then repair the cause, tap "Center"
 * and reach the new edition. Other tests cover faults that are only logged, that offer to close
 * the application, or that stop the launch. Anything meant for the new edition has to be written
 * before `Site.Newest` is first read, which `Start` does at the latest.
 */
using Microsoft.AspNetCore.Http;
using Tresk.Engine.UI;

namespace Tresk.Launcher.Tests;

public class FailureTests
{
    /// <summary>
    /// The form that `Reading` gives a page with one button: title, message, label. That button is
    /// "Center", hence the taps below. The words are text keys for which the language file of
    /// `SmallGame` has no entry.
    /// </summary>
    private const string ListDialog = "Tip | UpdateFileListFailedTip | Retry";
    private const string DownloadDialog = "Tip | DownloadFileErrorNotice | Retry";

    [Fact]
    public void After_a_broken_download_a_retry_fetches_only_what_is_missing() => Site.Run((app, site) =>
    {
        // One at a time and the largest first, so "game" has arrived when "texts" breaks.
        FsmCreateDownloader.DownloadingMaxNum = 1;
        site.Server.Overrides[site.FileOf("texts")] = context =>
        {
            // Announces the full size but sends one byte, so the transfer ends short.
            context.Response.ContentLength = site.Newest.Bundle("texts").Size;
            return context.Response.WriteAsync("{");
        };
        site.Start();
        ExpectFailure(app, site, DownloadDialog, "texts");

        site.Server.Overrides.TryRemove(site.FileOf("texts"), out _);
        site.Tap("Center");
        site.Reach("new");
        // The count covers both attempts, so the retry did not ask for "game" again.
        Assert.Equal(1, site.Server.CountOf(site.FileOf("game")));
    });

    [Theory]
    [InlineData("version", ListDialog, "not a valid version")]
    [InlineData("manifest", ListDialog, "signature")]
    [InlineData("bundle", DownloadDialog, "SHA-256")]
    public void A_tampered_file_is_never_kept_or_used(string kind, string dialog, string error) => Site.Run((app, site) =>
    {
        string file = FileOf(kind, site);
        byte[] genuine = File.ReadAllBytes(site.Served(file));
        // Changes only the last byte and keeps the length, so a comparison of sizes could not
        // notice it.
        File.WriteAllBytes(site.Served(file), [.. genuine[..^1], (byte)'/']);
        site.Start();
        ExpectFailure(app, site, dialog, error);
        Assert.False(File.Exists(Site.Cached(file)));

        File.WriteAllBytes(site.Served(file), genuine);
        site.Tap("Center");
        site.Reach("new");
    });

    [Theory]
    [InlineData("manifest", ListDialog), InlineData("bundle", DownloadDialog), InlineData("record", ListDialog)]
    public void A_full_disk_gives_the_retry_dialog_and_loses_nothing(string kind, string dialog) =>
        Site.Run((app, site) =>
    {
        Assert.SkipUnless(FullDevice.Exists, "There is no device that is always full.");
        string file = FileOf(kind, site);
        // The folder has to exist before the link can be placed in it, and no update has run yet
        // that would have created it.
        Directory.CreateDirectory(Site.Cached(""));
        // The link takes the place of the pending file, so what the launcher writes there goes to
        // the full device, while other files in the cache can still be written.
        using var full = FullDevice.Link(Site.Cached(file + AtomicFile.PendingEnding));
        site.Start();
        ExpectFailure(app, site, dialog, "No space left");

        // The link went with the unfinished file, so now there is room.
        site.Tap("Center");
        site.Reach("new");
        Assert.Equal(1, site.Server.CountOf(site.FileOf("texts")));
    });

    [Fact]
    public void A_cache_that_cannot_be_written_gives_the_retry_dialog() => Site.Run((app, site) =>
    {
        // A plain file under the folder's name keeps the folder from being created.
        File.WriteAllText(Application.ContentCacheFolder, "in the way");
        site.Start();
        ExpectFailure(app, site, ListDialog, Application.ContentCacheFolder);

        File.Delete(Application.ContentCacheFolder);
        site.Tap("Center");
        site.Reach("new");
    });

    [Fact]
    public void A_cache_that_cannot_be_cleared_is_logged_and_the_update_goes_on() => Site.Run((app, site) =>
    {
        Assert.SkipUnless(Directory.Exists("/proc/self"), "There is no folder whose files nobody can delete.");
        var step = new RecordingStep();
        // The recording step calls this from within `PreprocessClearPackage`, after the download
        // and right before the clearing. Swapping the cache for a link any earlier would disturb
        // the download instead.
        step.Answer = call =>
        {
            if (call == "clearing")
            {
                string cache = ContentManager.CacheFolder("DefaultPackage");
                Directory.Move(cache, cache + ".aside");
                Directory.CreateSymbolicLink(cache, "/proc/self");
            }

            return true;
        };
        site.Start(step);
        app.RunUntil(() => step.IsDone);
        Assert.Contains("The cache could not be cleared", Assert.Single(app.TakeErrors()));
    });

    [Theory]
    [InlineData("texts"), InlineData("pages"), InlineData("login")]
    public void Silent_damage_to_a_large_bundle_of_the_launcher_does_not_block_it(string bundle) => Site.RunInTurn(
        (app, site) =>
        {
            // Besides adding size, this makes "pages" and "login" differ from their shipped
            // copies, which `WriteEdition` leaves alone. They are then downloaded and have a
            // cached file to damage.
            Enlarge(site, bundle);
            site.Start();
            site.Reach("new");
            Steps.Rot(Site.Cached(site.FileOf(bundle)));
        },
        (app, site) =>
        {
            // The second launch has a new studio and server, so the same content must be written
            // again for its bundles to match those in the cache. The request counts start afresh
            // too.
            Enlarge(site, bundle);
            site.Start();
            site.Reach("new");
            // The launcher has gone back to the shipped version, and then repairs the update by
            // fetching the damaged bundle alone.
            Assert.Contains("当前资源版本:" + Studio.V1, app.Logged());
            Assert.Equal([bundle], site.Fetched);
        });

    [Fact]
    public void Without_a_shipped_package_an_alert_offers_to_close() => Site.Run((app, site) =>
    {
        Directory.Delete(ContentManager.ShippedFolder("DefaultPackage"), recursive: true);
        site.Start();
        app.RunUntil(() => Scene.Find<AlertBox>() is not null);
        Assert.Contains(Site.VersionFile, Assert.Single(app.TakeErrors()));
        Assert.Equal("资源初始化失败,关闭游戏,重新打开!", Scene.Find<AlertBox>()!.Message.Value);

        // Enter answers the alert, and the application quits.
        app.Press(Key.Enter);
        Assert.True(Application.IsQuitting);
    });

    [Theory]
    [InlineData("game/HotUpdateDlls.json", """["Game.dll", 7]""", "HotUpdateDlls")]
    [InlineData("game/HotUpdateDlls.json", """["Lost.dll", "Game.dll"]""", "Lost.dll")]
    [InlineData("game/Game.dll", "no module", "not a code module")]
    [InlineData("texts/language_English.json", """{ "Ok": 1 }""", "language_English")]
    public void A_faulty_package_stops_the_launch_with_an_error_that_says_why(
        string file, string content, string error) =>
        Site.Run((app, site) =>
        {
            site.Studio.Write(file, content);
            site.Start();
            app.RunUntil(() => app.Logged(LogKind.Exception).Length > 0);
            // Leaves a second in which a further error or the start of the game would show up.
            app.Advance(1);
            Assert.Contains(error, Assert.Single(app.TakeErrors()));
            Assert.DoesNotContain(app.Logged(), line => line.StartsWith("game: "));
        });

    [Fact]
    public void Refused_metadata_is_only_logged() => Site.Run((app, site) =>
    {
        site.Studio.Write("aot/Broken.dll", "no image");
        // The studio already holds the new edition, so the package shipped here contains the
        // broken image and also reads "new".
        site.Studio.Ship(Studio.V2);
        site.Start();
        site.Reach("new");
        Assert.Equal(["LoadMetadataForAOTAssembly:Broken.dll. ret:BadImage"], app.TakeErrors());
    });

    private static void ExpectFailure(TestApp app, Site site, string dialog, string error)
    {
        // `Dialog` waits for the confirm page, so it has to come before the look at the errors.
        Assert.Equal(dialog, site.Dialog());
        Assert.Contains(error, Assert.Single(app.TakeErrors()));
        Assert.Equal(Studio.V1, Site.ActiveVersion);
    }

    /// <summary>
    /// The tuple reads `site.Newest` whatever the kind, so the edition is published and its files
    /// can be read from the server folder once this returns. Any other kind, such as "record",
    /// gives "saved.json".
    /// </summary>
    private static string FileOf(string kind, Site site) => (kind, site.Newest) switch
    {
        ("version", _) => Site.VersionFile,
        ("manifest", var manifest) => manifest.FileName,
        ("bundle", _) => site.FileOf("game"),
        _ => "saved.json",
    };

    // Named to come first in the bundle, which leaves its last byte to an asset that the launcher reads.
    private static void Enlarge(Site site, string bundle) => site.Studio.Write($"{bundle}/Bulk.txt", new('x', 2 << 20));
}
