using Tresk.Engine;
using Tresk.Engine.Desktop;
using Tresk.Engine.Phone;
using Tresk.GameFramework;

namespace Tresk.App;

/// <summary>Picks the host, loads the first scene and runs until the application quits.</summary>
internal static class Launcher
{
    public static void Run(AppOptions options)
    {
        NativeHeap.ShareArenas();
        Log.Written += entry => Console.WriteLine(entry);
        TaskScheduler.UnobservedTaskException += (_, unobserved) => Log.Exception(unobserved.Exception);

        // Made on other cores while the window opens, which takes longer: the profile (which loads the framework's
        // assemblies) and the settings, which nothing reads before the first scene.
        var profile = OnThreadOfItsOwn(() =>
        {
            WarmUp.Begin(options.StateFolder, ResourcesFolder);
            return ProfileFor(options);
        });
        var settings = options.SettingsFile is { } file ? OnThreadOfItsOwn(() => Deployment.Load(file)) : null;
        using var host = OpenWindow(options, profile, settings);
        if (settings is not null)
            Deployment.Current = settings.GetAwaiter().GetResult();

        FrameLoop.Start(host, Framework.Assemblies);
        LaunchProfile.EndWhenTheGameShows(host.Profile.BuildGuid);
        if (options.Platform == AppPlatform.Android)
            AttachPhone();
        else
            ChooseDesktopChannel();

        FrameLoop.LoadFirstScene(BuiltinResources.Load<Template>("Level0")
            ?? throw new FileNotFoundException($"The first scene is missing from {host.Profile.ResourcesFolder}."));
        host.RunUntilQuit();
    }

    /// <summary>
    /// Opens the window; when that fails, a fault of the data folders, and then one of the settings, is told first.
    /// </summary>
    private static DesktopHost OpenWindow(AppOptions options, Task<HostProfile> profile, Task<Deployment>? settings)
    {
        try
        {
            return new DesktopHost("Tresk", options.Size, () => profile.GetAwaiter().GetResult());
        }
        catch (WindowException)
        {
            profile.GetAwaiter().GetResult();
            settings?.GetAwaiter().GetResult();
            throw;
        }
    }

    /// <summary>
    /// Runs the work beside the main thread without the thread pool, whose first use costs the thread that asks some
    /// 6 ms; the warm-up starts the pool on another core.
    /// </summary>
    private static Task<T> OnThreadOfItsOwn<T>(Func<T> work)
    {
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                result.SetResult(work());
            }
            catch (Exception error)
            {
                result.SetException(error);
            }
        });
        thread.IsBackground = true;
        thread.Start();
        return result.Task;
    }

    private static string ResourcesFolder => Path.Combine(AppContext.BaseDirectory, "resources");

    private static HostProfile ProfileFor(AppOptions options) => new()
    {
        Platform = options.Platform == AppPlatform.Android ? RunningPlatform.Android : DesktopHost.NativePlatform,
        ConfigFolder = UserFolders.Config(DesktopHost.NativePlatform, Environment.GetEnvironmentVariable),
        SessionBus = UserFolders.SessionBus(Environment.GetEnvironmentVariable),
        IsEditor = options.Platform == AppPlatform.Editor,
        IsDevelopmentBuild = options.Platform == AppPlatform.Editor,
        Version = typeof(Launcher).Assembly.GetName().Version!.ToString(3),
        BuildGuid = Framework.BuildGuid(),
        DataFolder = AppContext.BaseDirectory,
        ResourcesFolder = ResourcesFolder,
        PackagedFolder = options.PackagedFolder,
        PersistentFolder = Directory.CreateDirectory(Path.Combine(options.DataFolder, "files")).FullName,
        StateFolder = options.StateFolder,

        // The simulated phone's storage volumes must not be looked for on the real machine.
        RootFolder = Path.Combine(options.DataFolder, "device"),
    };

    private static void AttachPhone()
    {
        var phone = SimulatedPhone.Attach();
        phone.MetaData[GameConfig.ChannelIdKey] = Deployment.Current.Channel is { Length: > 0 } channel
            ? channel
            : "GooglePlay_Tresk";
        PhoneScreen.Mirror(phone);
    }

    /// <summary>A desktop has no manifest, so for this run the overriding preference names the channel.</summary>
    private static void ChooseDesktopChannel()
    {
        string channel = Deployment.Current.Channel;
        if (channel.Length == 0 && Preferences.HasKey(GameConfig.ChannelIdKey))
            return;

        Preferences.SetString(GameConfig.ChannelIdKey, channel.Length > 0 ? channel : "Local_Desktop");
        Application.Stopped += () =>
        {
            Preferences.DeleteKey(GameConfig.ChannelIdKey);
            Preferences.Save();
        };
    }
}
