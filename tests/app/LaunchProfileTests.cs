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
        bool written = SpinWait.SpinUntil(() => new FileInfo(profile) is { Exists: true, Length: > 0 }, TimeSpan.FromSeconds(30));
        app.Kill();

        Assert.True(written, app.Output);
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
        for (int i = 0; i < flipped.Length; i += 97)
            flipped[i] ^= 0x5A;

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
            Assert.True(new FileInfo(profile).Length > whole.Length / 2, $"{new FileInfo(profile).Length} bytes kept");
        }
    }

    private static string ProfileOf(Installation installed) => Path.Combine(installed.DataFolder, "state", "launch.profile");
}
