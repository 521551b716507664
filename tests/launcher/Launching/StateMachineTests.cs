/*
 * Checks the order, the retries and the version choice of the asset update, with a RecordingStep
 * standing where the launcher's own step would be. The update reports to the step, which lists the
 * reports in Calls and its download figures in Progress, and whose Answer decides whether to go
 * on. Tests start it through site.Start or AssetUpdateMgr and run the app until the step is done,
 * has been called or the application quits. The last theory tests the rule for restart versions by
 * itself.
 */
using Microsoft.AspNetCore.Http;

namespace Tresk.Launcher.Tests;

public class StateMachineTests
{
    [Fact]
    public void The_cache_is_cleared_only_after_a_switch() => Site.RunInTurn((app, site) =>
    {
        // Planted before the update, so that its absence afterwards proves the cache was really
        // cleared and not merely reported as such.
        AtomicFile.Write(Site.Cached("stale.bundle"), new byte[1]);
        // These calls belong to a switch of version. The second launch, already on the new one,
        // must go from the manifest straight to done.
        string[] update = ["prompt", $"{Studio.V1} to {Studio.V2}", "clearing", "cleared"];
        Assert.Equal(["started", "state", "manifest " + Studio.V2, .. update, "done"], Finish(app, site).Calls);
        Assert.False(File.Exists(Site.Cached("stale.bundle")));
    }, (app, site) => Assert.Equal(["started", "state", "manifest " + Studio.V2, "done"], Finish(app, site).Calls));

    /// <summary>
    /// The trailing number runs on past its day: 2025-12-31-2000 wins although 2026-01-01-01 does
    /// not. A version that is no valid date, such as one with month 13 or too large a number,
    /// cannot be compared, so it wins and a complaint is logged.
    /// </summary>
    [Theory]
    [InlineData("2026-01-01-10", true, false), InlineData("2025-12-31-2000", true, false)]
    [InlineData("2026-01-01-0", false, false), InlineData("2026-01-01-01", false, false)]
    [InlineData("1.2.3", true, true), InlineData("2025-13-01-1", true, true)]
    [InlineData("2025-01-01-99999999999", true, true)]
    public void The_servers_version_wins_unless_its_date_is_not_later(string online, bool wins, bool isOdd) =>
        Site.Run((app, site) =>
        {
            // Read for its effect, not its value: it has to come before the publishing of the
            // version under test.
            _ = site.Newest;
            site.Studio.Publish(online);
            Finish(app, site);
            Assert.Equal(wins ? online : Studio.V1, Site.ActiveVersion);
            string complaint = $"版本格式不正确 onlinePackageVersion:{online},localPackageVersion:{Studio.V1}";
            Assert.Equal(isOdd ? [complaint] : [], app.TakeErrors());
        });

    [Theory]
    [InlineData("state failed"), InlineData("version failed"), InlineData("manifest failed")]
    [InlineData("download failed")]
    public void A_failure_is_retried_on_true_and_quits_on_false(string failure) => Site.Run((app, site) =>
    {
        string file = failure switch
        {
            "state failed" => "state",
            "version failed" => Site.VersionFile,
            "manifest failed" => site.Newest.FileName,
            _ => site.FileOf("game"),
        };
        site.Server.Overrides[file] = Site.Status(503);
        var step = new RecordingStep();
        // True until the failure has been reported twice: the first report leads to a retry, the
        // second to quitting. Other calls are answered true while the count is still below 2.
        step.Answer = _ => step.Calls.Count(call => call == failure) < 2;
        site.Start(step);
        app.RunPassingPauses(() => Application.IsQuitting);

        // The state question and the download make four tries per attempt, so two attempts give 8
        // requests; the version file and the manifest are requested once per attempt.
        Assert.Equal(failure is "state failed" or "download failed" ? 8 : 2, site.Server.CountOf(file));
        Assert.Equal(failure, step.Calls[^1]);
        Assert.All(app.TakeErrors(), error => Assert.Contains("503", error));
    });

    [Fact]
    public void A_step_that_declines_to_start_stops_the_update_quietly() => Site.Run((app, site) =>
    {
        var step = new RecordingStep { Answer = _ => false };
        site.Start(step);
        app.RunUntil(() => step.Calls.Count > 0);
        // A further second shows that nothing follows the refusal, not even quitting.
        app.Advance(1);
        Assert.Equal(["started"], step.Calls);
        Assert.False(Application.IsQuitting);
    });

    [Fact]
    public void Web_mode_is_refused_and_simulation_outside_the_editor_becomes_host_mode() => Site.Run((app, site) =>
    {
        // Declining at the start is enough here, as the play mode has been settled by the time the
        // step is first called.
        var step = new RecordingStep { Answer = _ => false };
        new AssetUpdateMgr(step).Start(PlayMode.Web);
        app.Step();
        Assert.Contains("playMode", Assert.Single(app.TakeErrors()));

        new AssetUpdateMgr(step).Start(PlayMode.EditorSimulation);
        app.RunUntil(() => step.Calls.Count > 0);
        Assert.Equal(PlayMode.Host, ResourcePackageUtils.DefaultPackage!.PlayMode);
    });

    [Fact]
    public void Each_download_measures_its_own_speed_and_a_zero_interval_repeats_it() => Site.Run((app, site) =>
    {
        // Makes the bundle larger than the 1 MiB that the first reply delivers, so something is
        // left for the second.
        site.Studio.Write("game/Bulk.txt", new('x', 2 << 20));
        (FsmCreateDownloader.DownloadingMaxNum, FsmCreateDownloader.FailedTryAgain) = (1, 0);
        string file = site.FileOf("game");
        using var turn = new SemaphoreSlim(0);
        // Replies wait for the semaphore, so the test decides how much time passes before the
        // first byte. The first reply breaks off after 1 MiB; the next one honours ranges, which
        // lets the download resume.
        site.Server.Overrides[file] = async context =>
        {
            await turn.WaitAsync();
            if (site.Server.CountOf(file) == 1)
                await context.Response.SendFileAsync(site.Served(file), 0, 1 << 20);
            else
                await Results.File(site.Served(file), enableRangeProcessing: true).ExecuteAsync(context);
        };
        var step = new RecordingStep();
        site.Start(step);

        // The second download continues from what the first left, which is no part of its speed.
        foreach (var (attempt, kept) in new[] { (1, 0), (2, 1 << 20) })
        {
            app.RunUntil(() => site.Server.CountOf(file) == attempt);
            step.Progress.Clear();
            // Half a second passes while the reply is held back. A first report of 1 MiB in all
            // then means 2 MiB per second; on the second attempt the 1 MiB kept is subtracted
            // first. Later reports come with no time passed and must repeat that speed.
            app.Advance(0.5);
            turn.Release();
            app.RunUntil(() => site.Server.CountOf(file) > attempt || step.IsDone);
            Assert.NotEmpty(step.Progress);
            Assert.All(step.Progress, report => Assert.Equal((step.Progress[0].Bytes - kept) / 0.5, report.Speed, 1.0));
        }

        Assert.Single(app.TakeErrors());
    });

    /// <summary>
    /// A restart is needed if the listed version is later than the one left or is the one switched
    /// to. Row three goes back in time and still matches, as 00 and 0 are the same moment. Versions
    /// that are no dates count when they equal the target.
    /// </summary>
    [Theory]
    [InlineData("2024-03-01-0", "2024-02-01-0", "2024-04-01-0", true)]
    [InlineData("2024-03-01-0", "2024-03-01-0", "2024-04-01-0", false)]
    [InlineData("2024-03-01-0", "2024-04-01-0", "2024-03-01-00", true)]
    [InlineData("2024-05-01-0", "2024-02-01-0", "2024-04-01-0", true)]
    [InlineData("2024-03-01-0", "beta", "2024-13-01-0", false)]
    [InlineData("beta", "2024-02-01-0", "beta", true), InlineData("beta", "2024-02-01-0", "gamma", false)]
    public void A_restart_is_needed_for_a_listed_version_that_is_new(
        string listed, string from, string to, bool needed) =>
        Launch.Run(_ => Assert.Equal(needed, new RestartVersionData { Versions = [listed] }.NeedRestart(from, to)));

    /// <summary>
    /// Runs an update to its end with a step that agrees to everything, and returns the step for
    /// its record of calls.
    /// </summary>
    private static RecordingStep Finish(TestApp app, Site site)
    {
        var step = new RecordingStep();
        site.Start(step);
        app.RunUntil(() => step.IsDone);
        return step;
    }
}
