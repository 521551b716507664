/*
 * Checks that PhoneScreen.Mirror shows the phone's dialogs and toasts as scene nodes that keys and
 * clicks can reach. Settle is needed after each request, since the UI thread has to act before the
 * scene shows the result.
 */
using Tresk.Engine.UI;

namespace Tresk.Shell.Tests;

public class PhoneScreenTests
{
    [Fact]
    public void Dialogs_are_answered_in_the_window_and_Escape_reaches_only_the_top_one() => Fixtures.OnPhone((app, phone) =>
    {
        List<string> answers = [];
        PhoneScreen.Mirror(phone);
        Android.ShowDialog("Lower", "", "Yes", "No", cancelable: true, button => answers.Add($"lower {button}"));
        Android.ShowDialog("Upper", "", "Yes", cancelable: true, dialogDelegate: button => answers.Add($"upper {button}"));
        app.Settle(phone);

        // Escape cancels Upper, which answers -1, and leaves Lower open for its negative button,
        // which answers -2.
        app.Press(Key.Escape);
        var left = Assert.Single(Scene.FindAll<AlertBox>());
        Assert.Equal("Lower", left.Title.Value);

        app.Click(left.Negative);
        app.Settle(phone);
        Assert.Equal(["upper -1", "lower -2"], answers);

        // Without cancelable, Escape has to leave the dialog standing.
        Android.ShowDialog("Insistent", "", "Ok");
        app.Settle(phone);
        app.Press(Key.Escape);
        Assert.Equal("Insistent", Assert.Single(Scene.FindAll<AlertBox>()).Title.Value);
    });

    [Fact]
    public void A_toast_shows_and_goes_by_itself() => Fixtures.OnPhone((app, phone) =>
    {
        PhoneScreen.Mirror(phone);
        Android.ShowToast("Saved");
        app.Settle(phone);
        Assert.Equal("Saved", Scene.Find<Text>()?.Value);

        app.Advance(3);
        Assert.Null(Scene.Find<Text>());
    });
}
