using Tresk.Engine;

/// <summary>Joins path parts by the platform's rules: a rooted part replaces all before it.</summary>
public static class PathUtils
{
    public static string PathCombine(string path1, string path2) => Path.Combine(path1, path2);

    public static string PathCombine(string path1, string path2, string path3) => Path.Combine(path1, path2, path3);

    public static string PathCombine(string path1, string path2, string path3, string path4) =>
        Path.Combine(path1, path2, path3, path4);

    /// <summary>Null when there are no parts.</summary>
    public static string? PathCombine(params string[]? paths) => paths is null or [] ? null : Path.Combine(paths);

    /// <summary>Turns a path inside the application's data folder into the form "Assets/...".</summary>
    public static string GetRelativeAssetsPath(string path)
    {
        string dataFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.DataFolder));
        return "Assets" + Path.GetFullPath(path).Replace(dataFolder, "").Replace('\\', '/');
    }
}
