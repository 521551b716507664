/*
 * Kills the running app at random moments of a content update and checks that the next launch
 * completes the work with nothing damaged. One undisturbed update is timed first, and its two
 * durations set the range from which the moments are drawn. Each round then deletes what the
 * update installed, starts the app, waits for a log line, sleeps for a share of the measured time
 * and kills. A full relaunch follows, after which the helpers read the database, content and
 * preferences straight from the data folder.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tresk.App.Tests;

public class KillTests
{
    /// <summary>
    /// Both texts are matched against the app's log, so a change of wording there leaves the waits
    /// without their mark.
    /// </summary>
    private const string UpdateBegins = "CheckAppState";
    private const string DownloadBegins = "个文件需要下载!";

    /// <summary>A handful by default; set TRESK_KILLS for a longer run.</summary>
    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("TRESK_KILLS"), out int count) ? count : 4;

    [Fact]
    public void An_app_killed_at_any_moment_of_an_update_starts_again_with_its_data_whole()
    {
        using var installed = new Installation(640, 360);
        AddLargeBundle(installed);
        installed.LaunchAndQuit();
        // The fixed seed repeats the same series of fractions in each run, though the point a kill
        // hits still shifts with the machine's speed.
        var random = new Random(20_261_226);
        var (updateTime, downloadTime) = TimeUpdate(installed);
        int partial = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            // Every other kill may also fall into the database's installation, and the others into the download.
            bool inDownload = kill % 2 == 0;
            // With the default of 4, kills 0 and 2 keep the database, and kills 1 and 3 remove it
            // too.
            ForgetUpdate(installed, alsoDatabase: !inDownload);
            using (var app = installed.Start())
            {
                app.WaitForLine(inDownload ? DownloadBegins : UpdateBegins);
                // NextDouble stays below 1, so the sleep ends within the measured span: a download
                // of 2 s and a fraction of 0.25 give 0.5 s.
                Thread.Sleep((inDownload ? downloadTime : updateTime) * random.NextDouble());
                app.Kill();
            }

            // Counted before the relaunch, which resumes the update and so may change what is
            // pending.
            partial += PendingBundles(installed).Length > 0 ? 1 : 0;
            // ForgetUpdate leaves the preferences alone, so an agreement page here would mean that
            // the kill had cost the player's earlier consent.
            Assert.DoesNotContain("Agreement shown", installed.LaunchAndQuit());
            Assert.Equal("ok", CheckIntegrity(DatabaseOf(installed)));
            AssertContentWhole(installed);
            Assert.Contains("AgreedAgreement", ReadPreferences(installed));
        }

        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{Kills} kills, {Kills} relaunches whole, {partial} of them after a kill that left a partly downloaded bundle.");
    }

    /// <summary>A bundle large enough for kills to fall into its download, and small enough to need no prompt.</summary>
    private static void AddLargeBundle(Installation installed)
    {
        // 8 << 20 is 8,388,608 bytes. Random bytes hardly compress, so the bundle stays about that
        // large.
        byte[] noise = new byte[8 << 20];
        new Random(1).NextBytes(noise);
        File.WriteAllBytes(Path.Combine(installed.SampleFolder, "content", "hangar", "ballast.bytes"), noise);
        installed.Republish();
    }

    private static string DatabaseOf(Installation installed) => Path.Combine(installed.DataFolder, "files", "database.db");

    private static string ContentOf(Installation installed) => Path.Combine(installed.DataFolder, "state", "content");

    private static (TimeSpan Update, TimeSpan Download) TimeUpdate(Installation installed)
    {
        // Starts from the state that a kill round with a deleted database starts from. The
        // download is the difference of two readings of one watch: marks at 1 s and 4 s give 3 s,
        // while the update's time runs on until the app is ready.
        ForgetUpdate(installed, alsoDatabase: true);
        using var app = installed.Start();
        app.WaitForLine(UpdateBegins);
        var watch = Stopwatch.StartNew();
        app.WaitForLine(DownloadBegins);
        var downloadBegan = watch.Elapsed;
        app.WaitForLine("更新清单文件之后的清单版本:");
        var download = watch.Elapsed - downloadBegan;
        installed.AgreeUntil(app, Installation.Ready);
        return (watch.Elapsed, download);
    }

    private static void ForgetUpdate(Installation installed, bool alsoDatabase)
    {
        // This throws if the folder is missing, so a launch must have restored the content
        // beforehand. File.Delete accepts a missing database.
        Directory.Delete(ContentOf(installed), recursive: true);
        if (alsoDatabase)
            File.Delete(DatabaseOf(installed));
    }

    /// <summary>
    /// A kill can come before the app has made the folder again, which counts as nothing pending.
    /// </summary>
    private static string[] PendingBundles(Installation installed) =>
        Directory.Exists(ContentOf(installed))
            ? Directory.GetFiles(ContentOf(installed), "*.bundle.pending", SearchOption.AllDirectories)
            : [];

    /// <summary>
    /// Every bundle that the saved record names is downloaded or shipped, and its bytes match the digest it is named for.
    /// </summary>
    private static void AssertContentWhole(Installation installed)
    {
        string folder = Path.Combine(ContentOf(installed), "DefaultPackage");
        using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "saved.json")));
        string[] files = [.. saved.RootElement.GetProperty("files").EnumerateArray().Select(file => file.GetString()!)];
        // Without this, an empty record would pass, as the loop below would check nothing.
        Assert.NotEmpty(files);
        string shipped = Path.Combine(installed.Site.Packages.PackagedFolder, "content", "DefaultPackage");
        foreach (string file in files)
        {
            string cached = Path.Combine(folder, file);
            // The downloaded copy goes before the shipped one. A file found in neither place makes
            // OpenRead throw, which fails the test.
            using var bytes = File.OpenRead(File.Exists(cached) ? cached : Path.Combine(shipped, file));
            Assert.Equal(Path.GetFileNameWithoutExtension(file), Convert.ToHexStringLower(SHA256.HashData(bytes)));
        }
    }

    /// <summary>The preferences' text, which is parsed so that a file cut short fails the test.</summary>
    private static string ReadPreferences(Installation installed)
    {
        string text = File.ReadAllText(Path.Combine(installed.DataFolder, "state", "preferences.json"));
        using var parsed = JsonDocument.Parse(text);
        return text;
    }

    private static object? CheckIntegrity(string file)
    {
        // Read-only mode keeps a missing database from being created empty and then passing the
        // check. Without pooling, disposal closes the file, so the next round can delete it.
        using var database = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=false");
        database.Open();
        using var check = new SqliteCommand("PRAGMA integrity_check", database);
        return check.ExecuteScalar();
    }
}
