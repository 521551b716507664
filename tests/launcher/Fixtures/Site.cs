using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Tresk.Engine.UI;

namespace Tresk.Launcher.Tests;

/// <summary>A device that ships the old edition of <see cref="SmallGame"/>, and a server for state and content.</summary>
internal sealed class Site : IDisposable
{
    public const string VersionFile = "DefaultPackage.version";

    private readonly TestApp _app;

    public Site(TestApp app, SigningKey? key = null)
    {
        _app = app;
        FirstScene.Build(app);
        Studio = new Studio(key);
        SmallGame.Write(Studio);
        Studio.Ship(Studio.V1);
        SmallGame.WriteEdition(Studio, "new", agreement: 10);

        Server = new ContentServer(Studio.ServerFolder);
        Server.Overrides["state"] = AnswerState;
        Deployment.Current = Deployment.Current with { StateServer = Server.Url + "state", ContentServer = Server.Url };
    }

    public Studio Studio { get; }

    public ContentServer Server { get; }

    public string StateReply { get; set; } = "{}";

    /// <summary>How many of the next questions are answered with a server error.</summary>
    public int StateFailures { get; set; }

    /// <summary>The bodies of the requests that the state server has answered.</summary>
    public ConcurrentQueue<string> Questions { get; } = new();

    /// <summary>The new edition, published on first use with whatever the test has written by then.</summary>
    public Manifest Newest => field ??= Studio.Publish(Studio.V2);

    public static string ActiveVersion => ResourcePackageUtils.DefaultPackage!.Version;

    public static BuiltinLoadingPage LoadingPage => Scene.Find<BuiltinLoadingPage>()!;

    /// <summary>The names of the newest version's bundles that were asked for, once for each request.</summary>
    public string[] Fetched =>
    [
        .. Newest.Bundles.SelectMany(bundle => Enumerable.Repeat(bundle.Name, Server.CountOf(bundle.FileName))).Order(),
    ];

    public static void Run(Action<TestApp, Site> body, RunningPlatform platform = RunningPlatform.Linux) =>
        Launch.Run(new() { Platform = platform }, app =>
        {
            using var site = new Site(app);
            body(app, site);
        });

    /// <summary>Runs launches one after another on the same device, each against a new server.</summary>
    public static void RunInTurn(params Action<TestApp, Site>[] launches)
    {
        using var folder = new TempFolder();
        using var key = SigningKey.Create();
        key.Save(folder["key"]);
        foreach (var launch in launches)
            RunOn(folder.Path, launch);
    }

    public static RequestDelegate Status(int code) => context =>
    {
        context.Response.StatusCode = code;
        return Task.CompletedTask;
    };

    public static string Cached(string fileName) => Path.Combine(ContentManager.CacheFolder("DefaultPackage"), fileName);

    public string Served(string fileName) => Path.Combine(Studio.ServerFolder, fileName);

    public string FileOf(string bundle) => Newest.Bundle(bundle).FileName;

    /// <summary>Starts the update: as the first scene does, or with another step.</summary>
    public void Start(IAssetUpdateStep? step = null)
    {
        _ = Newest;
        if (step is null)
            new SceneObject("Level0").Add<Level0>();
        else
            new AssetUpdateMgr(step).Start();
    }

    /// <summary>Waits for the confirm page and gives what it reads.</summary>
    public string Dialog()
    {
        _app.RunPassingPauses(() => Scene.Find<BuiltinConfirmPage>() is not null);
        _app.Step();
        return Scene.Find<BuiltinConfirmPage>()!.Reading();
    }

    /// <summary>Clicks the confirm page's "Left", "Center" or "Right" button.</summary>
    public void Tap(string button) => _app.Click(Scene.Find<BuiltinConfirmPage>()!.Part<Button>(button));

    /// <summary>Waits until the game's own code runs, which must be that of this edition.</summary>
    public void Reach(string edition)
    {
        _app.RunUntil(() => _app.Logged().Any(line => line.StartsWith("game: ")));
        Assert.Contains($"game: {edition}, after 2 agreements", _app.Logged());
    }

    public void Dispose()
    {
        Server.Dispose();
        Studio.Dispose();
    }

    private static void RunOn(string device, Action<TestApp, Site> body) => Launch.Run(new() { Folder = device }, app =>
    {
        using var site = new Site(app, SigningKey.Load(Path.Combine(device, "key")));
        body(app, site);
    });

    private async Task AnswerState(HttpContext context)
    {
        Questions.Enqueue(await new StreamReader(context.Request.Body).ReadToEndAsync());
        if (StateFailures-- > 0)
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
        else
            await context.Response.WriteAsync(StateReply);
    }
}
