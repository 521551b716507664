namespace Tresk.Content.Tests;

/// <summary>Version 1 is shipped; the server has version 2, in which all but the "offset" bundle have changed.</summary>
internal sealed class Scenario : IDisposable
{
    private readonly TestApp _app;

    public Scenario(TestApp app, SigningKey? key = null)
    {
        _app = app;
        Studio = new Studio(key);
        Studio.Ship(Studio.V1);
        Studio.Edit("new", "plain", "stream", "levels", "maps");
        Studio.Write("levels/Level.sprite.json", """{ "Texture": "Sky" }""");
        Studio.Write("maps/Sky.picture.json", """{ "Size": [4, 4] }""");

        // Large enough to come in many pieces, and for a start not to hash it.
        Studio.Write("plain/Large.txt", new string('x', 2 << 20));
        Newest = Studio.Publish(Studio.V2);
        Server = new ContentServer(Studio.ServerFolder);
        Services = new Services(Server.Url);
    }

    public Studio Studio { get; }

    public Manifest Newest { get; }

    public ContentServer Server { get; }

    public Services Services { get; }

    /// <summary>The package, started on first use.</summary>
    public ContentPackage Package => field ??= _app.Start(Services.Host);

    public static string Cached(string fileName) => Path.Combine(ContentManager.CacheFolder(Studio.Package), fileName);

    public string Served(string fileName) => Path.Combine(Studio.ServerFolder, fileName);

    public string FileOf(string bundle) => Newest.Bundle(bundle).FileName;

    public Downloader NewDownloader(int parallel = 10, int retries = 0) =>
        _app.Succeed(Package.PrefetchManifest(Studio.V2)).CreateDownloader(["main"], parallel, retries, 60);

    public void Download() => _app.Succeed(NewDownloader());

    /// <summary>
    /// Goes through a whole update as the launcher does, and gives the number of files that it downloaded.
    /// </summary>
    public int Update()
    {
        string version = _app.Succeed(Package.QueryVersion()).Version;
        var downloader =
            _app.Succeed(_app.Succeed(Package.PrefetchManifest(version)).CreateDownloader(["main"], 10, 0, 60));
        _app.Succeed(Package.SwitchVersion(version));
        Package.UnloadAllAssets();
        _app.Succeed(Package.RemoveUnusedFiles());
        return downloader.DownloadedCount;
    }

    public void Dispose()
    {
        Server.Dispose();
        Studio.Dispose();
    }
}
