using Tresk.Engine;

/// <summary>Finds the folders that the application can write to.</summary>
internal static class DataFolderSearch
{
    /// <summary>
    /// The usable folders, best first: on Android internal storage, then a card; then the platform's own.
    /// </summary>
    public static string[] Run()
    {
        string?[] found = Application.Platform == RunningPlatform.Android
            ?
            [
                FirstUsable("storage/emulated/0/Android/data", "data/data"),
                FirstUsable("storage/sdcard0/Android/data", "storage/sdcard1/Android/data", "mnt/sdcard/Android/data"),
            ]
            : [];
        return [.. found.Append(Application.PersistentFolder).OfType<string>().Where(path => path != "").Distinct()];
    }

    public static void CreateIfMissing(string folder)
    {
        if (Directory.Exists(folder))
            return;

        Log.Message($"creating directory: {folder}");
        Directory.CreateDirectory(folder);
    }

    private static string? FirstUsable(params string[] volumes) => volumes
        .Select(volume => Path.Combine([Application.RootFolder, .. volume.Split('/'), Application.Identifier, "files"]))
        .FirstOrDefault(IsUsable);

    private static bool IsUsable(string folder)
    {
        if (!Directory.Exists(Path.GetDirectoryName(folder)))
            return false;

        try
        {
            CreateIfMissing(folder);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }

        return IsWritable(folder);
    }

    private static bool IsWritable(string folder)
    {
        try
        {
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"persistent data path not writable: {folder}");
            return false;
        }
    }
}
