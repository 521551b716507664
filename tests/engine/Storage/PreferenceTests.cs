/*
 * Checks that preferences keep their values and kinds over launches, and what happens when their
 * file is damaged or cannot be written. Launches that share a folder act as one device, so a later
 * one reads what an earlier one left. Faults of the file are logged, not thrown, and the tests
 * fetch them with TakeErrors.
 */
namespace Tresk.Engine.Tests;

public class PreferenceTests
{
    [Fact]
    public void Values_keep_their_kind_and_survive_a_quit_without_a_save()
    {
        using var folder = new TempFolder();
        var device = new LaunchOptions { Folder = folder.Path };
        Launch.Run(device, _ =>
        {
            Preferences.SetInt("int", int.MinValue);
            // A whole float must not come back as an int: the next launch asks for it as one and
            // gets the fallback 9.
            Preferences.SetFloat("whole", 1);
            // JSON has no number for infinity, so this value needs a form of its own in the file.
            Preferences.SetFloat("endless", float.NegativeInfinity);
            Preferences.SetString("\"文\"", "a\n\\\0😀");
            Preferences.SetInt("gone", 1);
            Preferences.Save();
            // Deleted after the save, so the key is gone at the next launch only if quitting
            // writes as well.
            Preferences.DeleteKey("gone");
        });

        Launch.Run(device, _ =>
        {
            Assert.Equal(int.MinValue, Preferences.GetInt("int"));
            Assert.Equal((1f, 9), (Preferences.GetFloat("whole"), Preferences.GetInt("whole", 9)));
            Assert.Equal(float.NegativeInfinity, Preferences.GetFloat("endless"));
            Assert.Equal("a\n\\\0😀", Preferences.GetString("\"文\""));
            Assert.False(Preferences.HasKey("gone"));
            Preferences.DeleteAll();
        });

        Launch.Run(device, _ => Assert.False(Preferences.HasKey("int")));
    }

    /// <summary>
    /// One bad entry condemns the file, even if "a" before it reads well. 4294967296 is 2 to the
    /// power of 32, too large for an int.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("[1]"), InlineData("""{"a":1,"b":"""), InlineData("""{"a":1,"b":true}""")]
    [InlineData("""{"a":1,"b":4294967296}"""), InlineData("""{"a":1,"b":["x"]}""")]
    public void A_damaged_file_is_set_aside_and_reported_once(string content) => Launch.Run(app =>
    {
        string file = Path.Combine(Application.StateFolder, "preferences.json");
        File.WriteAllText(file, content);

        // The file was put there after the launch, so it must be read no earlier than this first
        // use.
        Assert.False(Preferences.HasKey("a"));
        Preferences.SetInt("a", 2);
        Preferences.Save();

        Assert.Contains(file, Assert.Single(app.TakeErrors()));
        Assert.Equal(content, File.ReadAllText(file + ".damaged"));
        Assert.Equal("""{"a":2}""", File.ReadAllText(file));
    });

    [Fact]
    public void Changes_that_the_disk_refused_are_written_by_the_next_save() => Launch.Run(app =>
    {
        string file = Path.Combine(Application.StateFolder, "preferences.json");
        // A folder under the name of the pending file makes the write fail.
        var obstacle = Directory.CreateDirectory(file + AtomicFile.PendingEnding);
        Preferences.SetInt("a", 1);
        Preferences.Save();
        Assert.Contains(file, Assert.Single(app.TakeErrors()));

        obstacle.Delete();
        // Nothing was set since the failure, so this writes only if the failed save left the
        // change marked as unsaved.
        Preferences.Save();
        Assert.Equal("""{"a":1}""", File.ReadAllText(file));
    });
}
