/*
 * Runs the app in a fresh installation, follows the lines it prints and clicks on its display, to
 * check when the agreement appears and when it counts as settled.
 */
namespace Tresk.App.Tests;

public class AgreementTests
{
    private const string Shown = "Agreement shown";

    [Fact]
    public void Declining_quits_before_any_server_is_asked_and_is_not_remembered()
    {
        using var installed = new Installation();
        using (var app = installed.Start())
        {
            // Inside the red button, beside its label.
            var (x, y) = (320, 439);
            app.WaitForLine(Shown);
            // The line alone does not prove that the button is drawn yet, so the click waits for
            // its colour.
            installed.Display.WaitFor(shot => shot.Is(x, y, "#3e1d2b"));
            installed.Display.Click(x, y);

            Assert.Equal(0, app.WaitForExit());
            Assert.Empty(app.LoggedErrors);
            Assert.DoesNotContain("GetServerState", app.Output);
        }

        // A second launch of the same installation must ask again.
        Assert.Contains(Shown, installed.LaunchAndQuit());
    }

    [Fact]
    public void Terms_that_an_update_brings_are_shown_once_before_the_game_starts()
    {
        using var installed = new Installation();
        string table = Path.Combine(installed.SampleFolder, "content/texts/language_English.json");
        // Changed before the first launch, so that one launch meets both the shipped terms and the
        // update's.
        File.WriteAllText(table, File.ReadAllText(table).Replace("UserAgreementContent_V1", "UserAgreementContent_V2"));
        installed.Republish();

        // The shipped terms before the update, and the new ones after it.
        Assert.Equal(2, installed.LaunchAndQuit().Split('\n').Count(line => line == Shown));
        // Both terms were passed in the launch above, so this one must show neither.
        Assert.DoesNotContain(Shown, installed.LaunchAndQuit());
    }
}
