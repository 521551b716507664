/*
 * Checks the BuglyAgent bridge by the calls it makes on a simulated phone and by what it logs.
 * Fixtures.OnPhone gives each phone test a launch and an attached phone, and phone.Calls is the
 * record that the assertions read. InitWithAppId has to succeed before a test can expect a call to
 * arrive there. Off Android no phone is attached, so the log and IsInitialized are the evidence.
 */
namespace Tresk.Shell.Tests;

public class CrashReportTests
{
    [Fact]
    public void The_SDK_is_started_once_and_told_nothing_before() => Fixtures.OnPhone((app, phone) =>
    {
        // Neither this write nor the post below may reach the SDK: the full call list compared at
        // the end begins with the calls of the start itself.
        BuglyAgent.PutUserData("early", "value");
        BuglyAgent.PostException(new InvalidOperationException());
        Assert.Equal("BuglyAgent is not initialized.", Assert.Throws<Exception>(() => BuglyAgent.GetUserData("early")).Message);

        // An empty id is refused with a warning and doesn't count as a start, so the next call
        // still succeeds. The third call finds the agent initialized, and its values appear
        // nowhere in the recorded calls.
        BuglyAgent.InitWithAppId("", "1.0.0", "mi");
        BuglyAgent.InitWithAppId("app", "1.0.0", "mi");
        BuglyAgent.InitWithAppId("other", "2.0.0", "uc");
        Log.Error("not forwarded without automatic reports");
        app.TakeErrors();

        Assert.Equal(
            [
                "setIsDevelopmentDevice(False)", "initCrashReport(app, False)", "setDeviceModel(Unknown)",
                "setDeviceId(test-device)", "setAppVersion(1.0.0)", "setAppChannel(mi)",
            ],
            phone.CallTexts());
        Assert.Equal(["BuglyAgent InitWithAppId appId is null", "BuglyAgent has already been initialized."], app.Logged(LogKind.Warning));
    });

    [Theory]
    [InlineData(RunningPlatform.Linux, LogKind.Warning, "is not mobile platform")]
    [InlineData(RunningPlatform.IPhone, LogKind.Exception, "no Android classes")]
    public void Off_Android_the_start_is_refused_in_the_log(RunningPlatform platform, LogKind kind, string reason) =>
        Launch.Run(new() { Platform = platform }, app =>
        {
            BuglyAgent.InitWithAppId("app", "1.0.0", "mi", autoReport: true);
            app.TakeErrors();

            Assert.Contains(reason, Assert.Single(app.Logged(kind)));
            Assert.False(BuglyAgent.IsInitialized);
        });

    [Fact]
    public void User_data_reaches_the_SDK_and_comes_back() => Fixtures.OnPhone((app, phone) =>
    {
        BuglyAgent.InitWithAppId("app", "1.0.0", "mi");
        BuglyAgent.SetUserSceneTag(7);
        BuglyAgent.PutUserData("plane", "Hawk");
        Assert.Equal((7, "Hawk"), (BuglyAgent.GetUserSceneTag(), BuglyAgent.GetUserData("plane")));

        BuglyAgent.RemoveUserData("plane");
        BuglyAgent.SetUserId("u");
        BuglyAgent.SetSdkExtraData("k", "v");
        BuglyAgent.CloseBugly();
        Assert.Equal(["removeUserData(plane)", "setUserId(u)", "setSdkExtraData(k, v)", "closeBugly()"], phone.CallTexts().TakeLast(4));
    });

    [Fact]
    public void Log_entries_are_forwarded_by_kind_filter_and_thread_and_posts_always() => Fixtures.OnPhone((app, phone) =>
    {
        BuglyAgent.InitWithAppId("app", "1.0.0", "mi", autoReport: true);
        // The filter is a pattern that drops matching log entries: "a timeout" matches and is
        // lost, "stall" passes. A warning is forwarded once its kind is in ReportLogTypes, so
        // "unwanted" is lost and "wanted" arrives.
        BuglyAgent.SetFilters(["time.?out"]);
        Log.Error("stall");
        Log.Error("a timeout");
        Log.Warning("unwanted");
        BuglyAgent.ReportLogTypes.Add(LogKind.Warning);
        Log.Warning("wanted");
        // An error logged on the phone's UI thread isn't forwarded. Settle waits for that thread,
        // so the entry has been logged before the reports are counted.
        phone.UiThread.Post(() => Log.Error("elsewhere"));
        app.Settle(phone);
        // A direct post goes round both the filter and the kinds: its text matches the pattern and
        // LogKind.Message was not added, yet it is the third report.
        BuglyAgent.PostException("timeout", "", LogKind.Message);
        app.TakeErrors();

        var reports = phone.Calls.Where(call => call.Method == "postException").Select(call => call.Arguments).ToList();
        Assert.Equal(
            ["4 EngineError stall", "4 EngineWarning wanted", "4 EngineLog timeout"],
            reports.Select(report => string.Join(' ', report.Take(3))));
        Assert.All(reports, report => Assert.Contains(nameof(CrashReportTests), (string)report[3]!));
    });

    [Fact]
    public void Extras_carry_the_engine_version_and_a_failing_handler_loses_only_them() => Fixtures.OnPhone((app, phone) =>
    {
        BuglyAgent.InitWithAppId("app", "1.0.0", "mi");
        BuglyAgent.SetLogCallbackExtrasHandler(() => new() { ["level"] = "3", ["EngineVersion"] = "forged" });
        // Passing null leaves the earlier handler in place, since "level" still arrives below. The
        // engine version is the agent's own and replaces the forged one.
        BuglyAgent.SetLogCallbackExtrasHandler(null);
        BuglyAgent.PostException(new InvalidOperationException("first"));
        Assert.Equal(new() { ["level"] = "3", ["EngineVersion"] = DeviceInfo.EngineVersion }, phone.MapGivenTo("postException"));

        BuglyAgent.SetLogCallbackExtrasHandler(() => throw new InvalidOperationException());
        BuglyAgent.PostException(new InvalidOperationException("second"));
        // The handler's failure costs the report its map, the last argument, but not its delivery.
        // The stack trace before it is null because the exception was created and not thrown.
        Assert.Equal([4, "EngineException", "second", null, null], phone.Calls[^1].Arguments);
    });
}
