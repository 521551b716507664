/*
 * Follows the database file from the packaged folder to the player's folder. Write builds both
 * files with a version row, Check adds a SqliteDatabaseMgr that installs, upgrades, replaces or
 * keeps the installed one, and the tests then compare bytes, folder contents and the log. An
 * upgrade is left to the static UpdateDatabaseHandler, which a test has to set before calling
 * Check. SqliteHelperMgr.Helper then opens the result.
 */
using Tresk.Engine.Phone;

namespace Tresk.Database.Tests;

public class InstallationTests
{
    private static string Packaged => Path.Combine(Application.PackagedFolder, "database.db");

    private static string Installed => Path.Combine(Application.PersistentFolder, "database.db");

    /// <summary>
    /// Sorted, because the file system promises no order. Comparing the whole folder also catches
    /// leftover temporary files, logs and backups.
    /// </summary>
    private static string[] Files => [.. Directory.GetFiles(Application.PersistentFolder).Select(file => Path.GetFileName(file)).Order()];

    [Theory]
    [InlineData(RunningPlatform.Linux, "data source="), InlineData(RunningPlatform.Android, "URI=file:")]
    public void A_first_launch_installs_the_packaged_file(RunningPlatform platform, string prefix) => Run(platform, app =>
    {
        Write(Packaged, version: 3);
        var manager = Check();
        // Completion may take some frames here, so it is awaited rather than read straight after
        // Check.
        app.RunUntil(() => manager.Completed);

        Assert.Equal(["database.db"], Files);
        Assert.Equal(File.ReadAllBytes(Packaged), File.ReadAllBytes(Installed));
        Assert.Contains("currentVersionCode: 3", app.Logged());
        Assert.Equal(prefix + Application.PersistentFolder, SqliteHelper.DBPath);
        Assert.True(SqliteHelperMgr.Helper.HasTable("version"));
    });

    /// <summary>
    /// Version 5 over 2 is an upgrade; equal versions, or an installed 5 over a packaged 2, leave
    /// the file as it is.
    /// </summary>
    [Theory]
    [InlineData(2, 5, true), InlineData(3, 3, false), InlineData(5, 2, false)]
    public void Only_an_older_file_is_handed_to_the_upgrade_routine(int installed, int packaged, bool upgraded) => Launch.Run(app =>
    {
        List<(string, string, int, int)> upgrades = [];
        SqliteDatabaseMgr.UpdateDatabaseHandler = (temp, destination, newer, older) =>
        {
            // Has to be compared inside the handler, since the temporary copy is gone once the
            // check has completed.
            Assert.Equal(File.ReadAllBytes(Packaged), File.ReadAllBytes(temp));
            upgrades.Add((temp, destination, newer, older));
        };
        Write(Packaged, packaged);
        byte[] before = Write(Installed, installed);

        Assert.True(Check().Completed);
        Assert.Equal(upgraded ? [(Installed + ".temp", Installed, packaged, installed)] : [], upgrades);
        // This handler writes nothing, so unchanged bytes show that the manager leaves the
        // installed file, version row included, to the handler.
        Assert.Equal(before, File.ReadAllBytes(Installed));
        Assert.Equal(["database.db"], Files);
    });

    [Fact]
    public void The_first_unreadable_file_is_kept_as_a_backup_and_later_ones_never_touch_it() => Launch.Run(app =>
    {
        byte[] packaged = Write(Packaged, version: 1);
        File.WriteAllText(Installed, "the player's damaged data");
        Assert.True(Check().Completed);

        File.Delete(Installed);
        // A write-ahead log without its database would be taken for the log of the newly installed
        // file, so it has to go before that file is opened.
        File.WriteAllText(Installed + "-wal", "the log of another file");
        Assert.True(Check().Completed);

        File.WriteAllText(Installed, "damaged again");
        Assert.True(Check().Completed);

        Assert.Equal(2, app.TakeErrors().Length);
        Assert.Equal(["database.db", "database.db.bak"], Files);
        // The third check found "damaged again", yet the backup still holds the first text: an
        // existing backup is not overwritten.
        Assert.Equal("the player's damaged data", File.ReadAllText(Installed + ".bak"));
        Assert.Equal(packaged, File.ReadAllBytes(Installed));
    });

    /// <summary>
    /// The version row can still be intact in these files, and 5 against a packaged 1 would mean
    /// keeping them. Reading the version is therefore not enough to accept a file.
    /// </summary>
    [Theory]
    [InlineData(Damage.Kind.LaterPage, "database.db fails SQLite's quick check: ")]
    [InlineData(Damage.Kind.Truncated, "database.db cannot be read: SQLite Error 11: 'database disk image is malformed'")]
    public void A_file_damaged_past_its_version_row_is_kept_as_a_backup_and_replaced(Damage.Kind damage, string cause) => Launch.Run(app =>
    {
        byte[] packaged = Write(Packaged, version: 1);
        // Fifty rows of 1000 hex digits spread the table over many pages, so there is something to
        // damage well behind the version row.
        Write(Installed, version: 5, "CREATE TABLE pilot (name); WITH n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 50) INSERT INTO pilot SELECT hex(randomblob(500)) FROM n");
        Damage.Do(Installed, damage);
        byte[] damaged = File.ReadAllBytes(Installed);

        Assert.True(Check().Completed);
        Assert.Contains(cause, Assert.Single(app.TakeErrors()));
        Assert.Contains("The earlier database.db is kept as database.db.bak", app.Logged());
        Assert.Equal(["database.db", "database.db.bak"], Files);
        Assert.Equal(damaged, File.ReadAllBytes(Installed + ".bak"));
        Assert.Equal(packaged, File.ReadAllBytes(Installed));
    });

    [Fact]
    public void An_upgrade_routine_extends_a_file_whose_tables_were_made_without_quotes() => Launch.Run(app =>
    {
        Write(Packaged, version: 2, "CREATE TABLE \"order\" (\"order\" TEXT, \"group\" INTEGER, id INTEGER PRIMARY KEY); INSERT INTO \"order\" VALUES ('new', 2, 1)");

        // As the statements read before names were quoted.
        Write(Installed, version: 1,
            "CREATE TABLE IF NOT EXISTS pilots ( name TEXT, score INTEGER, accuracy REAL, id INTEGER PRIMARY KEY);"
            + "INSERT OR REPLACE INTO  pilots ( name, score, accuracy, id ) VALUES ( 'Ace', 1, 0.5, 1 );");
        SqliteDatabaseMgr.UpdateDatabaseHandler = (temp, destination, newer, older) =>
        {
            // SqliteHelper takes a file name within the persistent folder, hence the stripped
            // path.
            var from = new SqliteHelper(Path.GetFileName(temp));
            var to = new SqliteHelper(Path.GetFileName(destination));
            // The table exists already and must stay as it is; the unquoted CREATE statement
            // asserted below proves that it was not made anew.
            to.CreateTable(new Pilot(), true);
            to.CreateTable(new Booking("order"), true);
            List<Booking> bookings = [];
            // The rows are gathered first and the reader is disposed before its connection is
            // closed.
            using (var rows = from.ExecuteQuery("SELECT * FROM \"order\""))
            {
                while (rows.Read())
                {
                    bookings.Add(new Booking("order"));
                    bookings[^1].Import(rows);
                }
            }

            to.InsertArray(bookings);

            // Pilot.Of sets accuracy to 0.5, the value already stored, so only the score changes.
            to.Update(Pilot.Of(1, "Ace", 7), true);
            to.Insert(Pilot.Of(2, "Bo"), true);
            // The manager does not raise the version itself. Without this statement the next check
            // would find version 1 and upgrade again.
            to.ExecuteSql("UPDATE version SET versioncode = @newer", true, new SqliteParameter("@newer", newer));
            // Both files are released before control returns to the manager, which still has the
            // temporary one to remove.
            from.CloseConnection();
            to.CloseConnection();
        };

        Assert.True(Check().Completed);
        var database = SqliteHelperMgr.Helper;
        Assert.Equal(["version", "pilots", "order"], SqliteHelperTests.Rows(database, "SELECT name FROM sqlite_master"));
        Assert.StartsWith("CREATE TABLE pilots ( name TEXT", SqliteHelperTests.Rows(database, "SELECT sql FROM sqlite_master WHERE name = 'pilots'")[0]);
        Assert.Equal(["Ace|7|0.5|1", "Bo|0|0.5|2"], SqliteHelperTests.Rows(database));
        Assert.Equal(["new|2|1"], SqliteHelperTests.Rows(database, "SELECT * FROM \"order\""));
        Assert.Equal(["2"], SqliteHelperTests.Rows(database, "SELECT versioncode FROM version"));
    });

    [Fact]
    public void An_untouched_copy_of_a_file_without_a_version_needs_no_backup() => Launch.Run(app =>
    {
        Write(Packaged, version: 0);

        // The first check installs the copy and the second finds it. Version 0 counts as no
        // version, but a file equal to the packaged one holds nothing worth a backup.
        Assert.True(Check().Completed && Check().Completed);
        Assert.Equal(["database.db"], Files);
    });

    [Fact]
    public void A_locked_file_is_left_alone() => Launch.Run(app =>
    {
        Write(Packaged, version: 2);
        byte[] before = Write(Installed, version: 1);
        var other = new SqliteHelper("database.db");
        // Keeps the whole file locked until the connection closes, so the check can neither read
        // nor replace it. Being locked must not be mistaken for being damaged, which would end in
        // a backup and a fresh copy.
        other.ExecuteSql("BEGIN EXCLUSIVE", true);

        var manager = Check();
        app.RunUntil(() => app.Logged(LogKind.Exception).Length > 0);
        // Ends the transaction and its lock before the bytes are compared.
        other.CloseConnection();

        Assert.Contains("locked", Assert.Single(app.TakeErrors()));
        Assert.False(manager.Completed);
        Assert.Equal(before, File.ReadAllBytes(Installed));
        Assert.Equal(["database.db"], Files);
    });

    [Theory]
    [InlineData(RunningPlatform.Linux, false), InlineData(RunningPlatform.Android, false), InlineData(RunningPlatform.Android, true)]
    public void A_missing_or_empty_packaged_file_stops_the_check(RunningPlatform platform, bool empty) => Run(platform, app =>
    {
        if (empty)
            File.WriteAllBytes(Packaged, []);
        var manager = Check();
        // The check does not complete here, so the logged exception is the only sign that it is
        // over.
        app.RunUntil(() => app.Logged(LogKind.Exception).Length > 0);

        Assert.Contains(Packaged, Assert.Single(app.TakeErrors()));
        Assert.False(manager.Completed);
        // Not even a partial or empty file may remain, or the next launch would find it installed.
        Assert.Empty(Files);
    });

    [Fact]
    public void The_shared_connection_lives_as_long_as_its_manager() => Launch.Run(app =>
    {
        var first = SqliteHelperMgr.Helper;
        Assert.Same(first, SqliteHelperMgr.Helper);

        // The manager lives on a scene object made on first use of Helper. Destroying that closes
        // the connection, and the next use makes a new one.
        Scene.FindObject("Tresk.SqliteHelperMgr")!.DestroyNow();
        Assert.Null(first.SqliteConnection);
        Assert.Contains("Disconnect Sqlite", app.Logged());
        Assert.NotNull(SqliteHelperMgr.Helper.SqliteConnection);
    });

    /// <summary>
    /// Attaches the simulated phone inside the running app, before the body touches a file.
    /// </summary>
    private static void Run(RunningPlatform platform, Action<TestApp> body) => Launch.Run(new() { Platform = platform }, app =>
    {
        if (platform == RunningPlatform.Android)
            SimulatedPhone.Attach();
        body(app);
    });

    /// <summary>
    /// Adding the component starts the check. Each call adds a new one, which stands for another
    /// launch over the same folder.
    /// </summary>
    private static SqliteDatabaseMgr Check() => new SceneObject("Database").Add<SqliteDatabaseMgr>();

    /// <summary>
    /// Creates the version table unconditionally, so the path must not hold one already. The SQL in
    /// more runs after it, and the returned bytes serve for later comparison.
    /// </summary>
    private static byte[] Write(string path, int version, string more = "")
    {
        // Without pooling, disposing really closes the file, so the bytes read below are complete
        // and no handle stays open.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=false"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"CREATE TABLE version (id INTEGER, versioncode INTEGER); INSERT INTO version VALUES (1, {version}); {more}";
            command.ExecuteNonQuery();
        }

        return File.ReadAllBytes(path);
    }
}
