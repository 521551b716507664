/*
 * Reads the description in a source folder and resolves it to bundles with their lists of files.
 * Read hands the parsed JSON to ReadPackage, which calls ReadBundle for each bundle, and that
 * finds the files through FilesAt. A fault anywhere on this path is a ContentException, to which
 * Read adds the description's path. Clashing addresses are not noticed until Addresses is called,
 * as Publisher does before it packs.
 */
using System.Text.Json;

namespace Tresk.Packing;

/// <summary>The files of a package, sorted into bundles.</summary>
public sealed record PackageSource(string Name, IReadOnlyList<BundleSource> Bundles)
{
    public const string DescriptionFile = "package.json";

    /// <summary>Reads a source folder's description and lists the files that it names.</summary>
    /// <exception cref="ContentException">
    /// The description is malformed, or names something that is not there.
    /// </exception>
    public static PackageSource Read(string folder)
    {
        string path = Path.Combine(folder, DescriptionFile);
        try
        {
            return JsonFields.Parse(File.ReadAllBytes(path), json => ReadPackage(json, folder));
        }
        catch (ContentException error)
        {
            throw new ContentException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>Every asset's address.</summary>
    /// <exception cref="ContentException">Two files have the same one.</exception>
    internal HashSet<string> Addresses()
    {
        // Keeps the file behind each address, so that the error can name both files of a clash.
        Dictionary<string, SourceFile> files = [];
        foreach (var file in Bundles.SelectMany(bundle => bundle.Files))
        {
            if (!files.TryAdd(file.Address, file))
            {
                throw new ContentException(
                    $"{file.FullPath}: {files[file.Address].FullPath} has the same address, \"{file.Address}\"");
            }
        }

        return [.. files.Keys];
    }

    private static PackageSource ReadPackage(JsonElement json, string folder)
    {
        string name = PackageFiles.CheckName(json.Text("name"), "package name");
        RefuseOtherMembers(json, "name", "bundles");
        // Put into an array at once, so that a faulty bundle throws while Read can still catch it
        // and add the path.
        BundleSource[] bundles = [.. json.Items("bundles").Select(bundle => ReadBundle(bundle, folder))];
        // Without a repeated name, FirstOrDefault gives a default pair whose key is null, and the
        // pattern does not match.
        return bundles.CountBy(bundle => bundle.Name).FirstOrDefault(named => named.Value > 1).Key is { } repeated
            ? throw new ContentException($"two bundles are named \"{repeated}\"")
            : new(name, bundles);
    }

    private static BundleSource ReadBundle(JsonElement json, string folder)
    {
        string name = PackageFiles.CheckName(json.Text("name"), "bundle name");
        RefuseOtherMembers(json, "name", "paths", "tags", "form");
        // Without "paths", the bundle's name serves as its path: a bundle "aot" takes the folder
        // "aot". The ordinal sort makes the stored order independent of the file system and the
        // culture; otherwise the same files could give another hash.
        var files = (Has("paths") ? json.Texts("paths") : [name])
            .SelectMany(path => FilesAt(Path.GetFullPath(Path.Combine(folder, path))))
            .Select(path => new SourceFile(path))
            .OrderBy(file => file.StoredName, StringComparer.Ordinal)
            .ToArray();
        // Reached when, for instance, the folders named are empty or hold only hidden files.
        if (files.Length == 0)
            throw new ContentException($"the bundle \"{name}\" has no files");

        var form = Has("form") ? json.Form("form") : BundleForm.Plain;
        return new(name, form, Has("tags") ? json.Texts("tags") : [], files);

        bool Has(string member) => json.TryGetProperty(member, out _);
    }

    /// <summary>
    /// Walks folders recursively. The check for hidden names applies only to entries found in a
    /// folder, so a path that the description names itself is taken even if it starts with a dot.
    /// </summary>
    private static IEnumerable<string> FilesAt(string path) =>
        File.Exists(path) ? [path]
        : Directory.Exists(path) ? Directory.GetFileSystemEntries(path).Where(IsVisible).SelectMany(FilesAt)
        : throw new ContentException($"there is no file or folder {path}");

    private static bool IsVisible(string path) => !Path.GetFileName(path).StartsWith('.');

    // A misspelt "tags" would otherwise leave a bundle out of the update without a word.
    private static void RefuseOtherMembers(JsonElement json, params string[] known)
    {
        // Names the first member outside the known ones: "tag" in a bundle is refused, though
        // "tags" may be left out.
        if (json.EnumerateObject().Select(member => member.Name).Except(known).FirstOrDefault() is { } unknown)
            throw new ContentException($"\"{unknown}\" is not one of {string.Join(", ", known)}");
    }
}
