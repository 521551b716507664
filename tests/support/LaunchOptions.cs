using Tresk.Engine;

namespace Tresk.Tests.Support;

/// <summary>The device and build that a <see cref="Launch"/> runs on.</summary>
public sealed record LaunchOptions
{
    public RunningPlatform Platform { get; init; } = RunningPlatform.Linux;

    public bool IsEditor { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    public string Locale { get; init; } = "en-US";

    public string BuildGuid { get; init; } = "test-build";

    /// <summary>The session bus that offers the platform's key store on Linux; by default none.</summary>
    public string SessionBus { get; init; } = "";

    /// <summary>Holds all of the launch's folders; give two launches the same one to make the second a relaunch.</summary>
    public string? Folder { get; init; }

    /// <summary>The built-in resources; by default the launch's own empty folder, which <see cref="TestApp.AddResource"/> fills.</summary>
    public string? ResourcesFolder { get; init; }

    /// <summary>The shipped files; by default the launch's own empty folder.</summary>
    public string? PackagedFolder { get; init; }

    /// <summary>Leaves the load hooks and the first scene to the body, which calls <see cref="FrameLoop.LoadFirstScene"/>.</summary>
    public bool BeforeFirstScene { get; init; }
}
