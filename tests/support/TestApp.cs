using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Tresk.Engine;

namespace Tresk.Tests.Support;

/// <summary>A running headless application, driven by hand. An error in its log that the test does not take fails the test.</summary>
public sealed class TestApp
{
    public const double FrameSeconds = 1.0 / 64;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly ConcurrentQueue<LogEntry> _untakenErrors = new();
    private bool _stopped;

    private TestApp(LaunchOptions options)
    {
        Folder = options.Folder!;
        Host = new HeadlessHost(new HostProfile
        {
            Platform = options.Platform,
            IsEditor = options.IsEditor,
            IsDevelopmentBuild = options.IsDevelopmentBuild,
            Locale = options.Locale,
            BuildGuid = options.BuildGuid,
            DeviceId = "test-device",
            RootFolder = Folder,
            DataFolder = Subfolder("app"),
            PersistentFolder = Subfolder("files"),
            StateFolder = Subfolder("state"),
            ConfigFolder = Path.Combine(Folder, "config"),
            SessionBus = options.SessionBus,
            PackagedFolder = options.PackagedFolder ?? Subfolder("packaged"),
            ResourcesFolder = options.ResourcesFolder ?? Subfolder("resources"),
        });
        Log.Written += Record;
    }

    public HeadlessHost Host { get; }

    /// <summary>The folder that holds all of this launch's folders.</summary>
    public string Folder { get; }

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<LogEntry> Entries => [.. _log];

    /// <summary>The texts logged so far, of one kind or of all.</summary>
    public string[] Logged(LogKind? kind = null) =>
        [.. _log.Where(entry => kind is null || entry.Kind == kind).Select(entry => entry.Text)];

    /// <summary>The texts of the errors and exceptions logged since the last call, which thereby count as expected.</summary>
    public string[] TakeErrors()
    {
        List<string> taken = [];
        while (_untakenErrors.TryDequeue(out var entry))
            taken.Add(entry.Text);
        return [.. taken];
    }

    /// <summary>Writes a built-in resource; do so before the first one is loaded.</summary>
    public void AddResource(string fileName, string content) =>
        AtomicFile.Write(Path.Combine(Host.Profile.ResourcesFolder, fileName), Encoding.UTF8.GetBytes(content));

    /// <summary>Reads a template from JSON.</summary>
    public static Template Template(string json, AssetSource? source = null) =>
        (Template)AssetSerializer.Load(new("Test.template.json", Encoding.UTF8.GetBytes(json)), source);

    public void Step(int frames = 1, double seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Time.Advance(TimeSpan.FromSeconds(seconds));
            FrameLoop.RunFrame();
        }
    }

    /// <summary>Lets this much time pass, in frames of at most a quarter second.</summary>
    public void Advance(double seconds)
    {
        int frames = Math.Max(1, (int)Math.Ceiling(seconds * 4));
        Step(frames, seconds / frames);
    }

    /// <summary>Runs frames until other threads or sockets make the condition true. The clock stands still unless told otherwise.</summary>
    public void RunUntil(Func<bool> condition, double secondsPerFrame = 0, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        var backOff = new SpinWait();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Gave up waiting for {what}. The log:\n{string.Join('\n', _log.TakeLast(60))}");

            Step(1, secondsPerFrame);
            backOff.SpinOnce();
        }
    }

    /// <summary>Runs frames until the task has ended, and raises its error.</summary>
    public void Await(Task task, double secondsPerFrame = 0)
    {
        RunUntil(() => task.IsCompleted, secondsPerFrame);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, double)"/>
    public T Await<T>(Task<T> task, double secondsPerFrame = 0)
    {
        Await((Task)task, secondsPerFrame);
        return task.Result;
    }

    /// <summary>Runs the quit steps now rather than after the body.</summary>
    public void Quit()
    {
        if (_stopped)
            return;

        _stopped = true;
        FrameLoop.Shutdown();
    }

    internal static void Run(LaunchOptions options, Action<TestApp> body)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var app = new TestApp(options);
        FrameLoop.Start(app.Host, ProductAssemblies());
        try
        {
            if (!options.BeforeFirstScene)
                FrameLoop.LoadFirstScene(null);
            body(app);
        }
        finally
        {
            app.Quit();
        }

        if (!app._untakenErrors.IsEmpty)
            throw new InvalidOperationException($"Unexpected errors were logged:\n{string.Join('\n', app._untakenErrors)}");
    }

    /// <summary>The test's own assembly and all of ours that it was built with.</summary>
    private static IEnumerable<Assembly> ProductAssemblies() => Directory
        .EnumerateFiles(AppContext.BaseDirectory, "*.dll")
        .Select(Path.GetFileNameWithoutExtension)
        .Where(name => ProductAssembly.IsOurs(name!))
        .Order()
        .Select(name => Assembly.Load(name!));

    private string Subfolder(string name) => Directory.CreateDirectory(Path.Combine(Folder, name)).FullName;

    private void Record(LogEntry entry)
    {
        _log.Enqueue(entry);
        if (entry.Kind is LogKind.Error or LogKind.Exception)
            _untakenErrors.Enqueue(entry);
    }
}
