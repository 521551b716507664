namespace Tresk.Local;

/// <summary>Finds the sources and the other projects' outputs from where this build lies.</summary>
public static class Checkout
{
    private static readonly DirectoryInfo OwnOutput = new(AppContext.BaseDirectory);

    // Outputs lie in artifacts/bin/PROJECT/CONFIGURATION.
    public static string Root => OwnOutput.Parent!.Parent!.Parent!.Parent!.FullName;

    public static string Sample => Path.Combine(Root, "sample");

    public static string App => Built("Tresk.App", OperatingSystem.IsWindows() ? "Tresk.App.exe" : "Tresk.App");

    /// <summary>A project's assembly, in the configuration that this one was built in.</summary>
    public static string Assembly(string project) => Built(project, project + ".dll");

    private static string Built(string project, string file) =>
        Path.Combine(OwnOutput.Parent!.Parent!.FullName, project, OwnOutput.Name, file);
}
