using System.Diagnostics;
using System.Runtime.InteropServices;
using Tresk.Content;
using Tresk.Engine;

namespace Tresk.Local;

/// <summary>
/// Packs the sample, serves it and runs the app against it for as long as its window is open. All arguments are the
/// app's.
/// </summary>
internal static class Program
{
    private static readonly string WorkFolder = Path.Combine(Checkout.Root, ".local");

    private static int Main(string[] args)
    {
        try
        {
            if (Mentions(args, "--settings"))
            {
                // The addresses are someone else's, but the app still needs a package to start from.
                var packages = new SamplePackages(Directory.CreateDirectory(WorkFolder).FullName, Checkout.Sample);
                packages.Build();
                return RunApp(args, "--packaged-dir", packages.PackagedFolder);
            }

            using var site = new LocalSite(WorkFolder);
            Console.WriteLine($"Serving version {site.Packages.Version} of the sample at {site.Url}");
            return RunApp(args, site.AppArguments);
        }
        catch (Exception error) when (error is ContentException or AssetException or IOException)
        {
            Console.Error.WriteLine($"error: {error.Message}");
            return 1;
        }
    }

    private static bool Mentions(string[] args, string option) =>
        args.Any(argument => argument.Split('=', ':')[0] == option);

    /// <summary>
    /// Runs the app with the user's arguments, and with those of the defaults (option, value, ...) that they do not
    /// mention.
    /// </summary>
    private static int RunApp(string[] args, params string[] defaults)
    {
        string[] all = [.. defaults, "--data-dir", Path.Combine(WorkFolder, "data")];
        var unmentioned = all.Chunk(2).Where(option => !Mentions(args, option[0])).SelectMany(option => option);
        using var app = Process.Start(Checkout.App, unmentioned.Concat(args));

        // The app must get to run its quit steps while the servers are still up.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => PassOn(signal, app));
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => PassOn(signal, app));
        app.WaitForExit();
        return app.ExitCode;
    }

    private static void PassOn(PosixSignalContext signal, Process app)
    {
        signal.Cancel = true;

        // A Windows console tells all its processes by itself.
        if (!OperatingSystem.IsWindows())
            Process.Start("sh", ["-c", $"kill -TERM {app.Id} 2>/dev/null"]).Dispose();
    }
}
