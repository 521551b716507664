namespace Tresk.Content.Tests;

/// <summary>
/// The publishing side: a source folder with a bundle in each form, a key, and the folders they are packed to.
/// </summary>
internal sealed class Studio : IDisposable
{
    public const string Package = "Game";
    public const string V1 = "2026-01-01-1", V2 = "2026-01-01-2", V3 = "2026-01-01-10";

    private readonly TempFolder _folder = new();

    public Studio(SigningKey? key = null)
    {
        Key = key ?? SigningKey.Create();
        Write("package.json", """
            {
              "name": "Game",
              "bundles": [
                { "name": "plain", "tags": ["main"] },
                { "name": "offset", "tags": ["main", "aot"], "form": "offset" },
                { "name": "stream", "tags": ["main"], "form": "stream" },
                { "name": "levels" },
                { "name": "maps" }
              ]
            }
            """);
        Edit("old", "plain", "offset", "stream", "levels", "maps");
    }

    public SigningKey Key { get; }

    public string SourceFolder => _folder["source"];

    public string ServerFolder => _folder["server"];

    public PackageSource Source => PackageSource.Read(SourceFolder);

    public string Write(string file, string content) => _folder.Write(Path.Combine("source", file), content);

    /// <summary>Gives each bundle an asset of its own name, with a text such as "new plain".</summary>
    public void Edit(string edition, params string[] bundles)
    {
        foreach (string bundle in bundles)
            Write($"{bundle}/{bundle}.txt", $"{edition} {bundle}");
    }

    public Manifest Publish(string version) => new Publisher(Key).Publish(Source, version, ServerFolder);

    /// <summary>Builds the package and the public key into the running application.</summary>
    public Manifest Ship(string version)
    {
        Deployment.Current = Deployment.Current with { ContentPublicKey = Key.PublicKey };
        return new Publisher(Key).Ship(Source, version, Application.PackagedFolder);
    }

    public void Dispose()
    {
        Key.Dispose();
        _folder.Dispose();
    }
}
