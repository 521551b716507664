using System.Diagnostics;

namespace Tresk.App.Tests;

/// <summary>The real app on a display of its own, with the sample's servers and a data folder that outlasts each launch.</summary>
public sealed class Installation : IDisposable
{
    public const string Ready = "Sample ready";

    private readonly TempFolder _folder = new();

    /// <summary>Serves a copy of the sample, which the test may edit.</summary>
    public Installation(int width = 960, int height = 540)
    {
        Copy(Checkout.Sample, SampleFolder);
        Site = new(_folder["site"], SampleFolder);
        Display = new(width, height);
    }

    public LocalSite Site { get; private set; }

    public VirtualDisplay Display { get; }

    public string SampleFolder => _folder["sample"];

    public string DataFolder => _folder["data"];

    /// <summary>Packs the sample again and restarts the servers, as the next ./run would.</summary>
    public void Republish()
    {
        Site.Dispose();
        Site = new(_folder["site"], SampleFolder);
    }

    /// <summary>Variables that each launch gets besides those of the display.</summary>
    public Dictionary<string, string?> Environment { get; } = [];

    public ChildProcess Start(params string[] arguments) => Display.Start(
        Checkout.App,
        [.. Site.AppArguments, "--data-dir", DataFolder, "--size", Display.FullSize, .. arguments],
        environment: Environment);

    /// <summary>Presses Enter, and so each page's default button, until the app logs a line.</summary>
    public void AgreeUntil(ChildProcess app, string line)
    {
        var waited = Stopwatch.StartNew();
        while (!app.Output.Contains(line) && app.LoggedErrors.Length == 0 && waited.Elapsed < TimeSpan.FromSeconds(90))
            Display.Press("Return");
        Assert.True(app.Output.Contains(line), app.Output);
    }

    /// <summary>Launches up to the sample's screen and quits, all without an error; gives the log.</summary>
    public string LaunchAndQuit(params string[] arguments)
    {
        using var app = Start(arguments);
        AgreeUntil(app, Ready);
        Assert.Equal(0, app.Terminate());
        Assert.True(app.LoggedErrors.Length == 0, app.Output);
        return app.Output;
    }

    public void Dispose()
    {
        Display.Dispose();
        Site.Dispose();
        _folder.Dispose();
    }

    private static void Copy(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            AtomicFile.Write(Path.Combine(to, Path.GetRelativePath(from, file)), File.ReadAllBytes(file));
    }
}
