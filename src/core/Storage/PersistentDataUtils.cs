using Tresk.Engine;

/// <summary>Finds and saves files across the device's data folders, falling back when the best one fails.</summary>
/// <remarks>Failures are logged, never raised. The folders are searched for once.</remarks>
public static class PersistentDataUtils
{
    // Left beside a saved file when an older copy, in a folder that is searched earlier, cannot be deleted.
    private const string LatestMark = ".latest";

    private static string[]? _persistentDataPaths;

    /// <summary>The best data folder; null when there is none.</summary>
    public static string? PersistentDataPath => Folders.FirstOrDefault();

    private static string[] Folders => _persistentDataPaths ??= DataFolderSearch.Run();

    /// <summary>The full path of the file's first copy that is not outdated; null when there is none.</summary>
    public static string? GetPersistentFile(string? relativePath) => string.IsNullOrEmpty(relativePath)
        ? null
        : Folders
            .Where(folder => FileExists(folder, relativePath))
            .Select(folder => Path.Combine(folder, relativePath))
            .MaxBy(MarkedAt);

    public static bool FileExists(string? path, string? relativePath) =>
        relativePath is not null && Directory.Exists(path) && File.Exists(Path.Combine(path, relativePath));

    /// <summary>Replaces the file where it is, or else writes it to the first folder that takes it.</summary>
    /// <returns>False when no folder took it; the old content is then still there.</returns>
    public static bool SaveData(string relativePath, byte[] data)
    {
        if (GetPersistentFile(relativePath) is { } existing && TrySave(existing, relativePath, data))
            return true;

        if (!string.IsNullOrEmpty(relativePath)
            && Folders.Any(folder => TrySave(Path.Combine(folder, relativePath), relativePath, data)))
        {
            return true;
        }

        Log.Warning("couldn't save data to any persistent data path");
        return false;
    }

    private static bool TrySave(string file, string relativePath, byte[] data)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(data);
            DataFolderSearch.CreateIfMissing(Path.GetDirectoryName(file)!);
            AtomicFile.Write(file, data);
            Supersede(file, relativePath, data);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"couldn't save data to: {file}");
            Log.Exception(error);
            return false;
        }
    }

    /// <summary>Sees to it that no older copy is found in place of the one just written.</summary>
    private static void Supersede(string file, string relativePath, byte[] data)
    {
        while (GetPersistentFile(relativePath) is { } found && found != file)
        {
            try
            {
                // Android's volumes are often links to one folder, so this may be the very file just written.
                if (File.ReadAllBytes(found).AsSpan().SequenceEqual(data))
                    return;

                File.Delete(found);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Mark(file, laterThan: MarkedAt(found));
                return;
            }
        }
    }

    private static DateTime MarkedAt(string file) =>
        File.Exists(file + LatestMark) ? File.GetLastWriteTimeUtc(file + LatestMark) : DateTime.MinValue;

    private static void Mark(string file, DateTime laterThan)
    {
        AtomicFile.Write(file + LatestMark, ReadOnlyMemory<byte>.Empty);

        // The clock may have been set back, and a card keeps times in steps of two seconds.
        if (MarkedAt(file) <= laterThan)
            File.SetLastWriteTimeUtc(file + LatestMark, laterThan.AddSeconds(2));
    }
}
