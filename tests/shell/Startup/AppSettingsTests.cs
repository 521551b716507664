/*
 * Checks AppSettings from start to quit: detecting a first launch, setting up the device,
 * following display changes and measuring the frame rate, along with AppDebug and
 * TreskApplication.OpenURL. Start ships the resources and adds the component, whose set-up has run
 * by the time it returns. State that has to outlive a launch sits in the preferences, so tests on
 * it relaunch over the same folder.
 */
namespace Tresk.Shell.Tests;

public class AppSettingsTests
{
    [Fact]
    public void Only_the_first_launch_of_each_build_counts_as_one()
    {
        using var folder = new TempFolder();
        void Expect(string build, string version, bool first, string? oldVersion, string? oldBuild) =>
            Relaunch(folder.Path, build, version, (first, oldVersion, oldBuild));

        // Each launch compares itself with the build and version that the previous one stored. The
        // launch after a first one therefore reports its own values as the old ones, and build "b"
        // first sees those of "a".
        Expect("a", "1.10.0", first: true, null, null);
        Expect("a", "1.10.0", first: false, "1.10.0", "a");
        Expect("b", "2.0.0", first: true, "1.10.0", "a");
        Expect("b", "2.0.0", first: false, "2.0.0", "b");
    }

    [Fact]
    public void An_unreadable_build_identity_is_logged_and_replaced() => Launch.Run(app =>
    {
        // Lacks the build in brackets that the stored form has, as in "1.10.0(test-build)". The
        // launch counts as a first one and overwrites the text.
        Preferences.SetString("About", "1.2.3");
        Start(app);

        Assert.Contains("1.2.3", Assert.Single(app.TakeErrors()));
        Assert.Contains("OldVersion:,OldBuildGUID:,IsFirstLaunchApp:True", app.Logged());
        Assert.Contains("Builder:ci\nTime:noon\nEngineVersion:9\nCommitId:abc", app.Logged());
        Assert.Equal("1.10.0(test-build)", Preferences.GetString("About"));
    });

    [Fact]
    public void Without_build_information_no_first_launch_is_detected() => Launch.Run(app =>
    {
        Start(app, about: false);

        // Without the About resource nothing is stored either, so a later launch that has it can
        // still count as the first.
        Assert.False(AppSettings.IsFirstLaunchApp || Preferences.HasKey("About"));
    });

    [Fact]
    public void The_device_is_set_up_and_watched_until_the_component_goes() => Launch.Run(app =>
    {
        var settings = Start(app);
        Assert.Contains("Quality : Ultra", app.Logged());
        Assert.True(Display.FullScreen && Application.RunsInBackground);

        app.Do(new HostEvent(HostEventKind.LowMemory));
        settings.DestroyNow();
        // The second event comes after the component is destroyed. One warning in total shows that
        // it has stopped listening.
        app.Do(new HostEvent(HostEventKind.LowMemory));
        Assert.Equal(["ApplicationOnLowMemory"], app.Logged(LogKind.Warning));
    });

    [Fact]
    public void The_instance_keeps_answering_while_the_application_quits() => Launch.Run(app =>
    {
        var settings = Start(app);
        var witness = new SceneObject("Witness").Add<QuitWitness>();
        app.Quit();

        Assert.Equal((true, settings), witness.Seen);
    });

    [Fact]
    public void A_new_landscape_display_gets_the_last_scale_and_a_portrait_one_is_ignored() => Launch.Run(app =>
    {
        int updates = 0;
        Start(app).SetResolution(0.5f);
        AppSettings.OnDisplaysUpdated += () => updates++;
        app.Step();
        Assert.Contains("ScreenSizeChanged 960 x 540 @ 60Hz", app.Logged());

        // A portrait size raises no update, and LockRotateScreen leaves the orientation automatic
        // while it lasts.
        app.Host.DisplaySize = new(1080, 1920);
        app.Step(2);
        AppSettings.LockRotateScreen();
        Assert.Equal((0, Orientation.AutoRotation), (updates, Display.RequestedOrientation));

        app.Host.DisplaySize = new(1125, 751);
        app.Step(3);
        AppSettings.LockRotateScreen();
        // Half of 1125 x 751 is 562.5 x 375.5, and rounding halves to the even number gives 562 x
        // 376. The update is raised once, not with each of the three steps.
        Assert.Equal((1, 562, 376, Orientation.LandscapeLeft), (updates, Display.Width, Display.Height, Display.RequestedOrientation));
    });

    /// <summary>
    /// The smallest scale gives 1920 * 0.0002 = 0.384, less than a pixel. NaN has to be caught as
    /// well, though it compares false with any number.
    /// </summary>
    [Theory]
    [InlineData(0.0002f), InlineData(0), InlineData(-1), InlineData(float.NaN), InlineData(float.PositiveInfinity)]
    public void A_scale_that_leaves_no_pixel_is_refused_and_the_last_one_stays(float scale) => Launch.Run(app =>
    {
        var settings = Start(app);
        settings.SetResolution(0.5f);

        var refusal = Assert.Throws<ArgumentOutOfRangeException>(() => settings.SetResolution(scale));
        Assert.Contains($"The scale {scale} gives a screen of ", refusal.Message);

        // The refused scale must not have been stored: the new display is still halved by the
        // earlier 0.5.
        app.Host.DisplaySize = new(1125, 751);
        app.Step(2);
        Assert.Equal((562, 376), (Display.Width, Display.Height));
    });

    [Fact]
    public void The_frame_rate_is_real_whatever_the_time_scale_and_survives_a_pause() => Launch.Run(app =>
    {
        var settings = Start(app);
        app.Step();
        Assert.Equal(64, settings.FPS, 0.01);

        Clock.TimeScale = 0;
        // Frames of 1/8 s would mean a rate of 8, but while time stands still they don't touch the
        // last value.
        app.Step(100, 1.0 / 8);
        Assert.Equal(64, settings.FPS, 0.01);

        Clock.TimeScale = 2;
        app.Step(7, 1.0 / 32);
        Assert.Equal(64, settings.FPS, 0.01);
        // The value stands for seven frames and is renewed with the eighth. Eight frames of 1/32 s
        // are 0.25 real seconds, which makes 32. Counted in game time, doubled here, it would be
        // 16.
        app.Step(1, 1.0 / 32);
        Assert.Equal(32, settings.FPS, 0.01);
    });

    [Theory]
    [InlineData(RunningPlatform.IPhone, 1, true), InlineData(RunningPlatform.IPhone, 2, false), InlineData(RunningPlatform.Android, 1, false)]
    public void Local_data_is_wiped_only_on_an_iPhone_that_asks_for_it(RunningPlatform platform, int flag, bool wiped) =>
        Launch.Run(new() { Platform = platform }, app =>
        {
            Preferences.SetInt("IsResetAllData", flag);
            new SceneObject("Debug").Add<AppDebug>();

            // The flag itself is among the wiped preferences, so its absence is the sign of a
            // wipe, and the next launch won't repeat it.
            Assert.Equal(!wiped, Preferences.HasKey("IsResetAllData"));
        });

    [Theory]
    [InlineData(RunningPlatform.Android, 1), InlineData(RunningPlatform.IPhone, 0)]
    public void An_address_is_opened_unless_it_is_empty_or_this_is_an_iPhone(RunningPlatform platform, int opened) =>
        Launch.Run(new() { Platform = platform }, app =>
        {
            TreskApplication.OpenURL("");
            TreskApplication.OpenURL("https://store.example/");

            // The empty address is reported on both platforms, while the iPhone passes over the
            // real one without an error.
            Assert.Equal(["OpenURL failed: URL is null or empty."], app.TakeErrors());
            Assert.Equal(opened, app.Host.OpenedUrls.Count);
        });

    internal static AppSettings Start(TestApp app, string version = "1.10.0", bool about = true)
    {
        app.ShipConfig(version);
        if (about)
        {
            app.AddResource("About.asset.json", """
                { "type": "Tresk.GameFramework.About", "Builder": "ci", "BuildTime": "noon", "CommitId": "abc", "EngineVersion": "9" }
                """);
        }

        // Stored before the component is added, because set-up happens as it is added: callers
        // read its results without running a step.
        TreskPlayerPrefs.SetString("Tresk.Channel", "Local_test");
        return new SceneObject("Settings").Add<AppSettings>();
    }

    /// <summary>
    /// The shared folder carries the preferences from launch to launch, and the build id is what
    /// tells a new build from a repeated start.
    /// </summary>
    private static void Relaunch(string folder, string build, string version, (bool, string?, string?) expected) =>
        Launch.Run(new() { Folder = folder, BuildGuid = build }, app =>
        {
            var settings = Start(app, version);
            Assert.Equal(expected, (AppSettings.IsFirstLaunchApp, AppSettings.OldVersion, settings.OldBuildGUID));
        });

    private sealed class QuitWitness : SceneComponent
    {
        public (bool Quitting, AppSettings? Instance) Seen { get; private set; }

        /// <summary>
        /// Reads both values during the quit itself, since a check after Quit returns wouldn't show
        /// what other components see meanwhile.
        /// </summary>
        protected override void OnQuit() => Seen = (AppSettings.AppQuit, AppSettings.Inst);
    }
}
