namespace Tresk.Engine;

/// <summary>What a host knows about the build and the device; none of it changes while the application runs.</summary>
public sealed record HostProfile
{
    public RunningPlatform Platform { get; init; } = RunningPlatform.Linux;

    public bool IsEditor { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    /// <summary>The application's package identifier.</summary>
    public string Identifier { get; init; } = "com.treskapps.tresk";

    public string Version { get; init; } = "1.0.0";

    /// <summary>Differs between any two builds.</summary>
    public string BuildGuid { get; init; } = "";

    /// <summary>The application's own installed folder.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The writable folder for what the game keeps between launches.</summary>
    public required string PersistentFolder { get; init; }

    /// <summary>The writable folder of the engine itself: preferences, keys and the content cache.</summary>
    public required string StateFolder { get; init; }

    /// <summary>
    /// The read-only folder of files shipped with the application, such as the first content package.
    /// </summary>
    public required string PackagedFolder { get; init; }

    /// <summary>
    /// The user's own folder of this application's settings, apart from its data; it holds the key of the secrets
    /// where the platform has no key store.
    /// </summary>
    public required string ConfigFolder { get; init; }

    /// <summary>The address of the user's session bus, where Linux offers its key store; empty without one.</summary>
    public string SessionBus { get; init; } = "";

    /// <summary>The read-only folder of <see cref="BuiltinResources"/>.</summary>
    public required string ResourcesFolder { get; init; }

    /// <summary>Where the device's own absolute paths, such as those of its storage volumes, begin.</summary>
    public string RootFolder { get; init; } = "/";

    /// <summary>The user's language and country as a tag such as "en-US" or "zh-TW".</summary>
    public string Locale { get; init; } = "en-US";

    public string DeviceModel { get; init; } = "Unknown";

    public string DeviceName { get; init; } = "Unknown";

    /// <summary>The same on every launch on this device.</summary>
    public string DeviceId { get; init; } = "";

    public string OperatingSystem { get; init; } = "Unknown";
}
