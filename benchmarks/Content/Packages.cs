using Tresk.Content;

namespace Tresk.Benchmarks;

/// <summary>The package manager's steps as the launcher takes them, with frames that follow real time.</summary>
internal static class Packages
{
    public static ContentPackage Start(TestApp app, LargeUpdate update)
    {
        ContentManager.Initialize();
        var package = ContentManager.CreatePackage(update.Package);
        var setup = new HostSetup(
            new GameQueryServices(), new DefaultDeliveryQueryServices(), update, new GameDecryptionServices());
        app.Await(package.Initialize(setup).WhenDone());
        return package;
    }

    /// <summary>A running download of the version's missing bundles.</summary>
    public static Downloader Download(TestApp app, ContentPackage package, string version, int atOnce, int retries)
    {
        var prefetch = package.PrefetchManifest(version);
        app.Await(prefetch.WhenDone());
        var downloader = prefetch.CreateDownloader([package.Name], atOnce, retries, 60);
        downloader.Begin();
        return downloader;
    }

    /// <summary>Runs frames as the window would until the operation has ended, calling <paramref name="each"/>.</summary>
    public static void WaitFor(TestApp app, ContentOperation operation, Action each)
    {
        var done = operation.WhenDone();
        while (!done.IsCompleted)
        {
            Thread.Sleep(TimeSpan.FromSeconds(TestApp.FrameSeconds));
            app.Step();
            each();
        }

        app.Await(done);
    }
}
