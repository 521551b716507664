/*
 * Follows the file launch.profile through real launches: when it appears, stays, is replaced or is
 * passed over. Each test begins with an installing launch, because a record is left only by a
 * launch that has nothing to download. The app writes on its own schedule, so the tests poll the
 * file system for up to 30 seconds and then kill the app.
 */
namespace Tresk.App.Tests;

public class LaunchProfileTests
{
    [Fact]
    public void Only_a_launch_that_downloads_nothing_keeps_its_record_and_it_is_written_once_the_game_shows()
    {
        using var installed = new Installation(640, 360);
        installed.LaunchAndQuit();
        string profile = ProfileOf(installed);
        Assert.False(File.Exists(profile), "The installing launch kept its record.");

        using var app = installed.Start();
        app.WaitForLine(Installation.Ready);
        // A new FileInfo is made for each poll because one instance caches what it first saw. The
        // length check passes over a file that exists but is still empty.
        bool written = SpinWait.SpinUntil(() => new FileInfo(profile) is { Exists: true, Length: > 0 }, TimeSpan.FromSeconds(30));
        app.Kill();

        Assert.True(written, app.Output);
    }

    [Fact]
    public void A_record_is_kept_as_its_build_made_it_until_a_launch_downloads()
    {
        using var installed = new Installation(640, 360);
        installed.LaunchAndQuit();
        WarmLaunch(installed);
        byte[] made = File.ReadAllBytes(ProfileOf(installed));

        WarmLaunch(installed);
        Assert.Equal(made, File.ReadAllBytes(ProfileOf(installed)));

        // A line break after the JSON changes the file's bytes but not its meaning, which is
        // enough to give the next launch a download. Single fails the test unless just one such
        // file exists.
        File.AppendAllText(Directory.GetFiles(installed.SampleFolder, "language_German.json", SearchOption.AllDirectories).Single(), "\n");
        installed.Republish();
        using (var updating = installed.Start())
        {
            installed.AgreeUntil(updating, Installation.Ready);
            // The downloading launch removes only the stamp. The record keeps its bytes, as the
            // next check shows, until a warm launch replaces it.
            bool unstamped = SpinWait.SpinUntil(() => !File.Exists(ProfileOf(installed) + ".stamp"), TimeSpan.FromSeconds(30));
            updating.Kill();
            Assert.True(unstamped, updating.Output);
        }

        Assert.Equal(made, File.ReadAllBytes(ProfileOf(installed)));
        WarmLaunch(installed);
        Assert.NotEqual(made, File.ReadAllBytes(ProfileOf(installed)));
    }

    [Fact]
    public void A_damaged_record_is_passed_over_and_written_again()
    {
        using var installed = new Installation(640, 360);
        installed.LaunchAndQuit();
        installed.LaunchAndQuit();
        string profile = ProfileOf(installed);
        byte[] whole = File.ReadAllBytes(profile);
        var random = new Random(7);
        byte[] noise = new byte[whole.Length];
        random.NextBytes(noise);
        byte[] flipped = [.. whole];
        // XOR with a value other than zero changes each byte it touches: 0, 97, 194 and so on, at
        // the full length.
        for (int i = 0; i < flipped.Length; i += 97)
            flipped[i] ^= 0x5A;

        // In turn: an empty file, the first half, random bytes of the full length, and the true
        // record with scattered changes.
        foreach (byte[] damaged in (byte[][])[[], whole[..(whole.Length / 2)], noise, flipped])
        {
            File.WriteAllBytes(profile, damaged);
            using var app = installed.Start();
            app.WaitForLine(Installation.Ready);
            bool rewritten = SpinWait.SpinUntil(
                () => File.Exists(profile) && !File.ReadAllBytes(profile).AsSpan().SequenceEqual(damaged),
                TimeSpan.FromSeconds(30));
            app.Kill();

            Assert.True(rewritten && app.LoggedErrors.Length == 0, app.Output);
            // Refuses a stub, and also the half file, whose length equals the limit and does not
            // exceed it.
            Assert.True(new FileInfo(profile).Length > whole.Length / 2, $"{new FileInfo(profile).Length} bytes kept");
        }
    }

    /// <summary>A launch that downloads nothing, up to the moment it has kept or let go of its recording.</summary>
    private static void WarmLaunch(Installation installed)
    {
        // Callers compare the record's bytes afterwards, so this waits until the recording is gone
        // and the record is in place.
        string recording = ProfileOf(installed) + ".recording";
        using var app = installed.Start();
        app.WaitForLine(Installation.Ready);
        bool settled = SpinWait.SpinUntil(() => !File.Exists(recording) && File.Exists(ProfileOf(installed)), TimeSpan.FromSeconds(30));
        app.Kill();
        Assert.True(settled && app.LoggedErrors.Length == 0, app.Output);
    }

    private static string ProfileOf(Installation installed) => Path.Combine(installed.DataFolder, "state", "launch.profile");
}
