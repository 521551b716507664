namespace Tresk.App.Tests;

public class LaunchProfileTests
{
    [Fact]
    public void The_record_of_a_launch_is_written_once_the_game_shows_and_not_only_at_a_clean_exit()
    {
        using var installed = new Installation(640, 360);
        installed.LaunchAndQuit();
        string profile = Path.Combine(installed.DataFolder, "state", "launch.profile");
        File.Delete(profile);

        using var app = installed.Start();
        app.WaitForLine(Installation.Ready);
        bool written = SpinWait.SpinUntil(() => new FileInfo(profile) is { Exists: true, Length: > 0 }, TimeSpan.FromSeconds(30));
        app.Kill();

        Assert.True(written, app.Output);
    }
}
