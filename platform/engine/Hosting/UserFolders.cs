namespace Tresk.Engine;

/// <summary>Where each desktop keeps a user's data and settings, from the variables of the user's session.</summary>
public static class UserFolders
{
    /// <summary>The folder of the application's data: preferences, the database and downloaded content.</summary>
    /// <exception cref="InvalidOperationException">The session of a Windows user names no such folder.</exception>
    public static string Data(RunningPlatform platform, Func<string, string?> environment) => platform switch
    {
        RunningPlatform.Windows => Path.Combine(Required(environment, "LOCALAPPDATA"), "Tresk"),
        RunningPlatform.MacOS => Path.Combine(Home(environment), "Library", "Application Support", "Tresk"),
        _ => Path.Combine(Xdg(environment, "XDG_DATA_HOME", ".local/share"), "Tresk"),
    };

    /// <summary>The folder of the application's settings, apart from its data.</summary>
    /// <exception cref="InvalidOperationException">The session of a Windows user names no such folder.</exception>
    public static string Config(RunningPlatform platform, Func<string, string?> environment) => platform switch
    {
        RunningPlatform.Windows => Path.Combine(Required(environment, "APPDATA"), "Tresk"),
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

    private static string Home(Func<string, string?> environment) => environment("HOME") is { Length: > 0 } home
        ? home
        : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string Required(Func<string, string?> environment, string variable) =>
        environment(variable) is { Length: > 0 } folder
            ? folder
            : throw new InvalidOperationException($"The session does not say where {variable} is.");
}
