namespace Tresk.Window.Tests;

/// <summary>One scene of the scenes folder, running in a real window that fills a display of its own.</summary>
public sealed class Stage : IDisposable
{
    private readonly TempFolder? _data;

    /// <param name="data">A data folder that outlives this run; a fresh one by default.</param>
    public Stage(string scene, int width = 640, int height = 360, bool editor = false, string? data = null)
    {
        data ??= (_data = new()).Path;
        Display = new(width, height);
        App = Display.Start(
            ChildProcess.BuiltProgram("Tresk.Stage"),
            [Repository.PathOf("tests/window/scenes"), scene, $"{width}", $"{height}", data, $"{editor}"]);
        App.WaitForLine("Stage ready");
    }

    public VirtualDisplay Display { get; }

    public ChildProcess App { get; }

    /// <summary>Ends the app, which must exit cleanly and have logged no error.</summary>
    public void Dispose()
    {
        using (_data)
        using (Display)
        using (App)
        {
            Assert.Equal(0, App.Terminate());
            Assert.Empty(App.LoggedErrors);
        }
    }
}
