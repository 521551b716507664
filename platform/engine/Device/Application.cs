namespace Tresk.Engine;

/// <summary>The running application: what it is, where its files are, and its end.</summary>
public static class Application
{
    public static event Action? LowMemory;

    /// <summary>Raised last of all at shutdown, after the scene has been destroyed.</summary>
    public static event Action? Stopped;

    public static RunningPlatform Platform => FrameLoop.HostIfStarted?.Profile.Platform ?? RunningPlatform.Linux;

    public static bool IsEditor => FrameLoop.HostIfStarted?.Profile.IsEditor ?? false;

    public static bool IsDevelopmentBuild => Profile.IsDevelopmentBuild;

    public static string Identifier => Profile.Identifier;

    public static string Version => Profile.Version;

    public static string BuildGuid => Profile.BuildGuid;

    /// <inheritdoc cref="HostProfile.DataFolder"/>
    public static string DataFolder => Profile.DataFolder;

    /// <inheritdoc cref="HostProfile.PersistentFolder"/>
    public static string PersistentFolder => Profile.PersistentFolder;

    /// <inheritdoc cref="HostProfile.StateFolder"/>
    public static string StateFolder => Profile.StateFolder;

    /// <inheritdoc cref="HostProfile.PackagedFolder"/>
    public static string PackagedFolder => Profile.PackagedFolder;

    /// <inheritdoc cref="HostProfile.RootFolder"/>
    public static string RootFolder => Profile.RootFolder;

    /// <summary>Where downloaded content packages are kept.</summary>
    public static string ContentCacheFolder => Path.Combine(StateFolder, "content");

    public static NetworkReach Network => FrameLoop.Host.Network;

    public static SystemLanguage SystemLanguage => SystemLanguages.FromLocale(Profile.Locale);

    /// <summary>Whether frames go on while the application is in the background.</summary>
    public static bool RunsInBackground { get; set; }

    /// <summary>The priority of the threads that load content in the background.</summary>
    public static ThreadPriority LoadingPriority { get; set; } = ThreadPriority.BelowNormal;

    /// <summary>True from the quit request on.</summary>
    public static bool IsQuitting { get; private set; }

    private static HostProfile Profile => FrameLoop.Host.Profile;

    /// <summary>Asks to quit once the current frame is over.</summary>
    public static void Quit() => IsQuitting = true;

    /// <summary>
    /// Asks the system to open a web page, or on a phone its store; any other address is refused with an error in the
    /// log.
    /// </summary>
    public static void OpenUrl(string url)
    {
        if (OpenableAddress.Accept(url, Platform, out string refusal) is { } address)
            FrameLoop.Host.OpenUrl(address);
        else
            Log.Error($"Refused to open \"{Log.Excerpt(url)}\": {refusal}.");
    }

    internal static void RaiseLowMemory() => Guard.Run(LowMemory);

    internal static void RaiseStopped() => Guard.Run(Stopped);
}
