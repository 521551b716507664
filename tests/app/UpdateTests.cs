/*
 * Runs the real app repeatedly on one data folder and judges each launch by its log and by the
 * files the site served. Republish puts a new site in place, so the served files seen after it
 * belong to the launches that follow.
 */
namespace Tresk.App.Tests;

public class UpdateTests
{
    [Fact]
    public void The_first_launch_updates_the_second_downloads_nothing_and_an_edit_travels_alone()
    {
        using var installed = new Installation();
        // A function rather than a stored list, since both the site and its served files change
        // during the test.
        string[] Bundles() => [.. installed.Site.ServedFiles.Where(name => name.EndsWith(".bundle"))];

        string first = installed.LaunchAndQuit();
        Assert.Contains("Agreement shown", first);
        Assert.Contains("更新清单文件之后的清单版本:" + installed.Site.Packages.Version, first);
        Assert.NotEmpty(Bundles());

        string version = installed.Site.Packages.Version;
        installed.Republish();
        string second = installed.LaunchAndQuit();
        Assert.Equal(version, installed.Site.Packages.Version);
        Assert.DoesNotContain("Agreement shown", second);
        // Unchanged content packs to the same version, so the version file is all the launch asks
        // for.
        Assert.Equal(["DefaultPackage.version"], installed.Site.ServedFiles);

        File.AppendAllText(Directory.GetFiles(installed.SampleFolder, "language_German.json", SearchOption.AllDirectories).Single(), "\n");
        installed.Republish();
        installed.LaunchAndQuit();
        Assert.NotEqual(version, installed.Site.Packages.Version);
        Assert.Single(Bundles());
    }

    [Fact]
    public void The_desktop_channel_does_not_outlast_its_run_and_hide_the_phones()
    {
        using var installed = new Installation();

        // The order matters: the desktop run comes first, so anything it saved about its channel
        // could mislead the Android run.
        Assert.Contains("ChannelId : Local_Desktop", installed.LaunchAndQuit());
        Assert.Contains("ChannelId : GooglePlay_Tresk", installed.LaunchAndQuit("--platform", "android"));
    }
}
