/*
 * Starts the app as a child process that can find no display and checks its exit code and what it
 * prints. Any complaint other than the missing display therefore shows that the app found that
 * problem first.
 */
namespace Tresk.App.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("", "there is no display")]
    [InlineData("""{ "StateServer": "http://plain.example" }""", "settings.json: StateServer:")]
    [InlineData("""{ "StateSever": "https://typo.example" }""", "settings.json: StateSever: there is no such setting")]
    public void What_keeps_the_app_from_starting_is_told_in_one_line(string settings, string complaint)
    {
        using var folder = new TempFolder();
        // Empty settings leave the option out, so that case gets as far as the display.
        string[] arguments = settings.Length == 0 ? [] : ["--settings", folder.Write("settings.json", settings)];
        using var app = WithoutDisplay(["--data-dir", folder.Path, .. arguments]);

        Assert.Equal(1, app.WaitForExit());
        // Assert.Single also fails if a stack trace or a second line is printed.
        Assert.Contains(complaint, Assert.Single(app.Lines));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_told_before_the_missing_display()
    {
        using var folder = new TempFolder();
        // A folder cannot be made beneath a plain file.
        string blocked = Path.Combine(folder.Write("file", "not a folder"), "data");
        using var app = WithoutDisplay(["--data-dir", blocked]);

        Assert.Equal(1, app.WaitForExit());
        Assert.Contains(blocked, Assert.Single(app.Lines));
    }

    /// <summary>
    /// The platform given as 1 is there because .NET's enum parsing accepts numbers as well as
    /// names.
    /// </summary>
    [Theory]
    [InlineData("--help", 0, "--data-dir <DIR>")]
    [InlineData("--size=1280", 1, "\"1280\" is not a size")]
    [InlineData("--platform=toaster", 1, "toaster")]
    [InlineData("--platform=1", 1, "is not one of desktop, editor, android")]
    [InlineData("--size", 1, "--size needs a value: --size <WxH>")]
    [InlineData("--size 8x8 --size 9x9", 1, "--size is given more than once")]
    [InlineData("--sizes=8x8", 1, "Unrecognized command or argument '--sizes=8x8'")]
    public void Arguments_are_explained_without_opening_a_window(string arguments, int exitCode, string text)
    {
        using var app = WithoutDisplay(arguments.Split(' '));

        Assert.Equal(exitCode, app.WaitForExit());
        Assert.Contains(text, app.Output);
    }

    /// <summary>
    /// Wayland clients look for their socket in the runtime folder, so that is pointed nowhere too,
    /// lest the tests find the display of the machine they run on.
    /// </summary>
    private static ChildProcess WithoutDisplay(string[] arguments) =>
        new(Checkout.App, arguments, new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = "/nonexistent" });
}
