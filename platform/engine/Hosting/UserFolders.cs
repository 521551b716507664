namespace Tresk.Engine;

/// <summary>Where each desktop keeps a user's data and settings, from the variables of the user's session.</summary>
public static class UserFolders
{
    /// <summary>The folder of the application's data: preferences, the database and downloaded content.</summary>
    public static string Data(RunningPlatform platform, Func<string, string?> environment) => platform switch
    {
        RunningPlatform.Windows =>
            Path.Combine(Named(environment, "LOCALAPPDATA", Environment.SpecialFolder.LocalApplicationData), "Tresk"),
        RunningPlatform.MacOS => Path.Combine(Home(environment), "Library", "Application Support", "Tresk"),
        _ => Path.Combine(Xdg(environment, "XDG_DATA_HOME", ".local/share"), "Tresk"),
    };

    /// <summary>The folder of the application's settings, apart from its data.</summary>
    public static string Config(RunningPlatform platform, Func<string, string?> environment) => platform switch
    {
        RunningPlatform.Windows =>
            Path.Combine(Named(environment, "APPDATA", Environment.SpecialFolder.ApplicationData), "Tresk"),
        RunningPlatform.MacOS => Path.Combine(Home(environment), "Library", "Preferences", "Tresk"),
        _ => Path.Combine(Xdg(environment, "XDG_CONFIG_HOME", ".config"), "Tresk"),
    };

    /// <summary>The user's session bus: the one that the session names, else the one in its runtime folder.</summary>
    public static string SessionBus(Func<string, string?> environment)
    {
        if (environment("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } named)
            return named;

        string? runtime = environment("XDG_RUNTIME_DIR");
        return runtime is { Length: > 0 } && File.Exists(Path.Combine(runtime, "bus"))
            ? $"unix:path={Path.Combine(runtime, "bus")}"
            : "";
    }

    // A relative folder in these variables is to be ignored, as if it were not set.
    private static string Xdg(Func<string, string?> environment, string variable, string underHome) =>
        environment(variable) is { Length: > 0 } folder && Path.IsPathRooted(folder)
            ? folder
            : Path.Combine(Home(environment), underHome);

    private static string Home(Func<string, string?> environment) =>
        Named(environment, "HOME", Environment.SpecialFolder.UserProfile);

    /// <summary>The folder in the variable, else the one that the system gives for this process's user.</summary>
    private static string Named(Func<string, string?> environment, string variable, Environment.SpecialFolder folder) =>
        environment(variable) is { Length: > 0 } named
            ? named
            : Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
