using Microsoft.Data.Sqlite;
using SqliteORM;
using Tresk.Engine;

namespace Tresk;

/// <summary>
/// When created, installs the packaged database into the persistent folder or hands an older one to the upgrade
/// routine.
/// </summary>
public class SqliteDatabaseMgr : SceneComponent
{
    internal const string FileName = "database.db";

    private const string WorkingCopyName = "database.db.temp";
    private const string BackupName = "database.db.bak";
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int QuickCheckFaults = 5;

    /// <summary>
    /// Upgrades the installed file, given the packaged copy's path, the installed path, and their two versions.
    /// </summary>
    /// <remarks>The packaged copy is deleted as soon as it returns.</remarks>
    public static Action<string, string, int, int>? UpdateDatabaseHandler;

    private static readonly string[] JournalEndings = ["-journal", "-wal", "-shm"];

    /// <summary>
    /// True once the database is ready; it stays false when the check had to stop, and the log says why.
    /// </summary>
    public bool Completed { get; private set; }

    protected override void OnCreated() => CheckAsync().Forget();

    protected virtual void UpdateDatabase(
        string tempPath, string destPath, int currentVersionCode, int oldVersionCode) =>
        UpdateDatabaseHandler?.Invoke(tempPath, destPath, currentVersionCode, oldVersionCode);

    private static string PathOf(string name) => Path.Combine(Application.PersistentFolder, name);

    /// <summary>
    /// The file's version, or 0 when it cannot be read or, if asked, fails SQLite's quick check; a file that is merely
    /// in use raises its error instead.
    /// </summary>
    private static int GetDatabaseVersionCode(string dbName, bool quickCheck = false)
    {
        // The wait holds up the main thread, so it is the shortest that the driver offers.
        var database = new SqliteHelper(dbName, lockSeconds: 1);
        try
        {
            if (quickCheck)
                QuickCheck(database, dbName);
            using var reader = database.ExecuteQuery("SELECT versioncode FROM version where id = 1");
            return reader.Read() ? checked((int)(long)reader.GetValue(0)) : 0;
        }
        catch (Exception error) when (error is not SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked })
        {
            Log.Exception(error as InvalidDataException ?? new InvalidDataException(
                $"{dbName} cannot be read: {error.Message}", error));
            return 0;
        }
        finally
        {
            database.CloseConnection();
        }
    }

    // A file can be damaged past its version row: its version then reads well, and the game's first query fails.
    private static void QuickCheck(SqliteHelper database, string dbName)
    {
        List<string> faults = [];
        using (var reader = database.ExecuteQuery($"PRAGMA quick_check({QuickCheckFaults})"))
        {
            while (reader.Read())
                faults.Add(reader.GetString(0));
        }

        if (faults is not ["ok"])
            throw new InvalidDataException($"{dbName} fails SQLite's quick check: {string.Join("; ", faults)}");
    }

    /// <summary>Makes the working copy, which is deleted before the check ends and so need not reach the disk.</summary>
    private static async Task CopyPackagedFileAsync(string to)
    {
        string source = PathUtils.PathCombine(Application.PackagedFolder, FileName);
        if (Application.Platform == RunningPlatform.Android)
            await File.WriteAllBytesAsync(
                to, await ReadByAddressAsync(source.Contains("://") ? source : "file://" + source));
        else
            File.Copy(source, to, overwrite: true);
    }

    private static async Task<byte[]> ReadByAddressAsync(string address)
    {
        var reply = await new WebRequest(address).SendAsync();
        return reply is { Error: null, Body: { Length: > 0 } data }
            ? data
            : throw new IOException($"Could not read {address}: {reply.Error ?? "it is empty"}");
    }

    private static void Install(string packaged, string installed)
    {
        string backup = PathOf(BackupName);
        bool keep = File.Exists(installed) && !File.Exists(backup)
            && !File.ReadAllBytes(installed).SequenceEqual(File.ReadAllBytes(packaged));
        if (keep)
        {
            CopyWhole(installed, backup);
            Log.Message($"The earlier {FileName} is kept as {BackupName}");
        }

        // SQLite replays a journal into whatever file it lies beside, so it follows its own file or goes with it.
        foreach (string ending in JournalEndings.Where(ending => File.Exists(installed + ending)))
        {
            if (keep)
                File.Move(installed + ending, backup + ending, overwrite: true);
            else
                File.Delete(installed + ending);
        }

        CopyWhole(packaged, installed);
    }

    private static void CopyWhole(string from, string to)
    {
        using var source = File.OpenRead(from);
        AtomicFile.Write(to, source.CopyTo);
    }

    private async Task CheckAsync()
    {
        string installed = PathOf(FileName), packaged = PathOf(WorkingCopyName);
        int installedVersion = 0;
        if (File.Exists(installed))
        {
            installedVersion = GetDatabaseVersionCode(FileName, quickCheck: true);
            Log.Message("数据库文件已存在,检查版本信息... VersionCode: " + installedVersion);
        }

        await CopyPackagedFileAsync(packaged);
        if (!this.IsAlive())
            return;

        int packagedVersion = GetDatabaseVersionCode(WorkingCopyName);
        Log.Message("currentVersionCode: " + packagedVersion);
        if (installedVersion == 0)
        {
            Install(packaged, installed);
        }
        else if (installedVersion < packagedVersion)
        {
            Log.Message("版本信息不一致,升级数据库");
            UpdateDatabase(packaged, installed, packagedVersion, installedVersion);
        }

        File.Delete(packaged);
        Completed = true;
    }
}
