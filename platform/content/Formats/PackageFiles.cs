namespace Tresk.Content;

/// <summary>
/// The names of a package's files, which are the same on the server, in the application and in the cache.
/// </summary>
public static class PackageFiles
{
    public const string BundleEnding = ".bundle";
    public const string ManifestEnding = ".manifest";

    private const int LongestName = 100;

    public static string VersionFile(string package) => package + ".version";

    public static string ManifestFile(string package, string version) =>
        $"{package}_{CheckName(version, "package version")}{ManifestEnding}";

    /// <summary>A package's folder among the files that an application ships.</summary>
    public static string ShippedFolder(string packagedFolder, string package) =>
        Path.Combine(packagedFolder, "content", package);

    /// <summary>Gives back a name that means nothing special in a path or an address, and refuses any other.</summary>
    /// <param name="role">What the name is, for the error text.</param>
    public static string CheckName(string? name, string role)
    {
        if (name is { Length: > 0 and <= LongestName } && char.IsAsciiLetterOrDigit(name[0]) && name.All(IsNameLetter))
            return name;

        // The text may come from a server, and goes to the log.
        string shown = string.Concat((name ?? "").Take(LongestName).Select(c => char.IsControl(c) ? '?' : c));
        throw new ContentException($"\"{shown}\" is not a valid {role}: it takes up to {LongestName} letters, digits, "
            + "'.', '-' and '_', and starts with a letter or digit");
    }

    private static bool IsNameLetter(char letter) => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' or '_';
}
