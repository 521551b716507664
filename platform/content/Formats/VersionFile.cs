/*
 * Loads and saves the small file that names a package's version; Save ends the line with a line
 * feed, which Parse trims off before it checks the name.
 */
using System.Text;

namespace Tresk.Content;

/// <summary>The one line of text that names the newest version in a folder.</summary>
public static class VersionFile
{
    internal const int MaxSize = 1024;

    public static string Load(string folder, string package) =>
        Parse(File.ReadAllBytes(Path.Combine(folder, PackageFiles.VersionFile(package))), package);

    public static void Save(string folder, string package, string version) =>
        AtomicFile.Write(Path.Combine(folder, PackageFiles.VersionFile(package)), Encoding.UTF8.GetBytes(version + "\n"));

    /// <summary>
    /// The byte order mark is removed first because Trim does not count it as white space.
    /// </summary>
    internal static string Parse(byte[] file, string package) => PackageFiles.CheckName(
        Encoding.UTF8.GetString(file).TrimStart('\uFEFF').Trim(), $"version in {PackageFiles.VersionFile(package)}");
}
