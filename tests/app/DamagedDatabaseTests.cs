/*
 * Damages the database that a first launch made, launches again, and checks that the app reports
 * it once, keeps a copy and still gets ready.
 */
using Microsoft.Data.Sqlite;

namespace Tresk.App.Tests;

public class DamagedDatabaseTests
{
    [Fact]
    public void A_database_damaged_past_its_version_row_is_backed_up_and_replaced_and_the_sample_gets_ready()
    {
        using var installed = new Installation(640, 360);
        installed.LaunchAndQuit();

        // The sample's version table is the first that its file makes, so the version still reads.
        string file = Path.Combine(installed.DataFolder, "files", "database.db");
        Damage.Do(file, Damage.Kind.LaterPage);
        // Kept to prove that the backup holds the damaged file byte for byte.
        byte[] damaged = File.ReadAllBytes(file);

        using (var app = installed.Start())
        {
            app.WaitForLine(Installation.Ready);
            Assert.Equal(0, app.Terminate());
            Assert.Contains("database.db cannot be read", Assert.Single(app.LoggedErrors));
        }

        Assert.Equal(damaged, File.ReadAllBytes(file + ".bak"));
        // Read-only mode fails on a missing file instead of creating an empty one that would pass
        // the check; without pooling, the file is released on disposal.
        using var database = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=false");
        database.Open();
        using var check = new SqliteCommand("PRAGMA quick_check", database);
        Assert.Equal("ok", check.ExecuteScalar());
    }
}
