/*
 * Finds files by asset name through an index that is built at the first lookup and then kept, so
 * files added later are not found. Only the names are kept here: each Open reads the bytes from
 * disk again.
 */
namespace Tresk.Engine;

/// <summary>The assets in a folder, named by their "/"-separated paths inside it.</summary>
public class FolderAssets(string folder) : AssetSource
{
    private Dictionary<string, string> Files => field ??= Index();

    protected override AssetFile? Open(string name) =>
        Files.TryGetValue(name, out string? file) ? new(file, File.ReadAllBytes(Path.Combine(folder, file))) : null;

    private Dictionary<string, string> Index()
    {
        Dictionary<string, string> files = [];
        if (!Directory.Exists(folder))
            return files;

        foreach (string path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            string file = Path.GetRelativePath(folder, path).Replace('\\', '/');
            // "hero.png" and "hero.jpg" would both be named "hero"; throwing keeps the order of
            // enumeration from deciding which one is loaded.
            if (!files.TryAdd(AssetFile.NameOf(file), file))
                throw new AssetException(file, $"it has the same asset name as {files[AssetFile.NameOf(file)]}");
        }

        return files;
    }
}
