using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Tresk.App.Tests;

public class KillTests
{
    private const string UpdateBegins = "CheckAppState";

    /// <summary>A handful by default; set TRESK_KILLS for a longer run.</summary>
    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("TRESK_KILLS"), out int count) ? count : 4;

    [Fact]
    public void An_app_killed_at_any_moment_of_an_update_starts_again_with_its_data_whole()
    {
        using var installed = new Installation(640, 360);
        installed.LaunchAndQuit();
        var random = new Random(20_261_226);
        var updateTime = TimeUpdate(installed);

        for (int kill = 0; kill < Kills; kill++)
        {
            // Every other kill may also fall into the database's installation.
            ForgetUpdate(installed, alsoDatabase: kill % 2 == 1);
            using (var app = installed.Start())
            {
                app.WaitForLine(UpdateBegins);
                Thread.Sleep(updateTime * random.NextDouble());
                app.Kill();
            }

            Assert.DoesNotContain("Agreement shown", installed.LaunchAndQuit());
            Assert.Equal("ok", CheckIntegrity(DatabaseOf(installed)));
        }
    }

    private static string DatabaseOf(Installation installed) => Path.Combine(installed.DataFolder, "files", "database.db");

    private static TimeSpan TimeUpdate(Installation installed)
    {
        ForgetUpdate(installed, alsoDatabase: true);
        using var app = installed.Start();
        app.WaitForLine(UpdateBegins);
        var watch = Stopwatch.StartNew();
        installed.AgreeUntil(app, Installation.Ready);
        return watch.Elapsed;
    }

    private static void ForgetUpdate(Installation installed, bool alsoDatabase)
    {
        Directory.Delete(Path.Combine(installed.DataFolder, "state", "content"), recursive: true);
        if (alsoDatabase)
            File.Delete(DatabaseOf(installed));
    }

    private static object? CheckIntegrity(string file)
    {
        using var database = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=false");
        database.Open();
        using var check = new SqliteCommand("PRAGMA integrity_check", database);
        return check.ExecuteScalar();
    }
}
