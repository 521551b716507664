/*
 * Measures the managed bytes that the main thread allocates in a frame of the hangar and of the
 * loading page. Run launches the app once for each screen against one local site. Each measuring
 * method loads the first scene with its deployment, steps until its screen is reached, and calls
 * Report. Report takes the worst quiet frame of each of three rounds and keeps the smallest of
 * them.
 */
using System.Net;
using System.Net.Sockets;
using Builtin.UI;
using Tresk.Engine.UI;
using Tresk.GameFramework;
using Tresk.Local;

namespace Tresk.Benchmarks;

/// <summary>What the main thread allocates in the sample's frames, launched from the app's first scene without a window.</summary>
internal static class FrameBenchmark
{
    private const int FramesPerRound = 200;

    public static void Run()
    {
        using var folder = new TempFolder();
        using var site = new LocalSite(folder["site"]);
        string settings = site.SettingsFile;
        var options = new LaunchOptions
        {
            Folder = folder["device"],
            ResourcesFolder = Path.Combine(Path.GetDirectoryName(Checkout.App)!, "resources"),
            PackagedFolder = site.Packages.PackagedFolder,
            BeforeFirstScene = true,
        };

        Launch.Run(options, app => MeasureHangar(app, Deployment.Load(settings)));
        Launch.Run(options, app => MeasureLoadingPage(app, Deployment.Load(settings)));
    }

    private static void MeasureHangar(TestApp app, Deployment deployment)
    {
        Start(deployment);
        app.RunUntil(IsReady, TestApp.FrameSeconds / 16);
        Report(app, "the hangar");

        // Each check also presses Enter, so prompts on the way are answered without knowing when
        // they appear.
        bool IsReady()
        {
            app.Press(Key.Enter);
            return app.Logged().Contains("Sample ready");
        }
    }

    /// <summary>The page stays up, its bar moving, because the state server never answers.</summary>
    private static void MeasureLoadingPage(TestApp app, Deployment deployment)
    {
        // Port 0 lets the system pick a free one. The listener never accepts, so the page's
        // request connects and then waits; that pending connection is also the sign that measuring
        // can begin.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        Start(deployment with { StateServer = $"https://{silent.LocalEndpoint}/" });
        app.RunUntil(silent.Pending, TestApp.FrameSeconds / 16);
        Report(app, "the loading page");
        // Checked after the measurement, so that figures taken while the page had already gone are
        // not passed off as its own.
        Rounds.Check(Scene.Find<BuiltinLoadingPage>() is not null, "The loading page was not up.");
    }

    private static void Start(Deployment deployment)
    {
        Deployment.Current = deployment;
        Preferences.SetString(GameConfig.ChannelIdKey, "Local_Desktop");
        FrameLoop.LoadFirstScene(BuiltinResources.Load<Template>("Level0"));
    }

    private static void Report(TestApp app, string screen)
    {
        // The runtime now and then allocates for itself on this thread; what the frames allocate shows in every round.
        long bytes = Rounds.Run(warmUps: 0, rounds: 3, () => MostBytesInAFrame(app))[0].Min();
        Table.Amount($"a frame of {screen} in which no text changes", bytes, "bytes", Goal.NoBytes);
    }

    private static long MostBytesInAFrame(TestApp app)
    {
        List<long> quietFrames = [];
        for (int frame = 0; frame < FramesPerRound; frame++)
        {
            // Texts allocates on this same thread, so it is called before the first counter
            // reading and again after the second; inside that span it would count as the frame's
            // own.
            string[] texts = Texts();
            long before = GC.GetAllocatedBytesForCurrentThread();
            app.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // A frame that changes a text is left out: if 3 of the 200 do, the maximum is taken
            // over 197.
            if (texts.SequenceEqual(Texts()))
                quietFrames.Add(bytes);
        }

        // Max would throw on an empty list, without telling why.
        Rounds.Check(quietFrames.Count > 0, "A text changed in every frame.");
        return quietFrames.Max();
    }

    /// <summary>
    /// Compared in sequence, so a text that appears or disappears counts as a change too.
    /// </summary>
    private static string[] Texts() => [.. Scene.FindAll<Text>().Select(text => text.Value)];
}
