namespace Tresk.Content;

/// <summary>The application's content packages, by name. Main thread only.</summary>
public static class ContentManager
{
    private static readonly Dictionary<string, ContentPackage> Packages = [];
    private static ContentClient? _client;

    /// <summary>The package that is meant wherever none is named.</summary>
    public static ContentPackage? DefaultPackage { get; set; }

    /// <summary>Readies the manager; a second call changes nothing. Its transfers end with the application.</summary>
    public static void Initialize()
    {
        if (_client is not null)
            return;

        _client = new ContentClient();
        Application.Stopped += _client.Stop;
    }

    public static ContentPackage? FindPackage(string name) => Packages.GetValueOrDefault(name);

    public static ContentPackage CreatePackage(string name)
    {
        if (_client is null)
            throw new InvalidOperationException("The content manager has not been initialised.");

        var package = new ContentPackage(PackageFiles.CheckName(name, "package name"), _client);
        return Packages.TryAdd(name, package)
            ? package
            : throw new InvalidOperationException($"The package \"{name}\" exists already.");
    }

    /// <summary>The folder in which the application ships a package's files.</summary>
    public static string ShippedFolder(string packageName) =>
        PackageFiles.ShippedFolder(Application.PackagedFolder, packageName);

    /// <summary>The folder in which a package's downloaded files are kept.</summary>
    public static string CacheFolder(string packageName) => Path.Combine(Application.ContentCacheFolder, packageName);
}
