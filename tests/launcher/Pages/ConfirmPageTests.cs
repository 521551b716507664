/*
 * Checks which button action of BuiltinConfirmPage runs, when it runs, and how the page's
 * parameters choose its buttons. Note supplies actions that add a name to a list, so the list
 * shows what ran and in which order. The Page property finds the single page in the scene, hidden
 * or not, and so also fails if showing again were to create a second one.
 */
using Builtin;
using Tresk.Engine.UI;

namespace Tresk.Launcher.Tests;

public class ConfirmPageTests
{
    private static BuiltinConfirmPage Page => Scene.FindAll<BuiltinConfirmPage>(includeInactive: true).Single();

    [Fact]
    public void Only_the_first_tap_counts_and_its_action_waits_until_the_page_has_closed() =>
        FirstScene.WithPackage(app =>
    {
        List<string> ran = [];
        var owner = BuiltinLoader.UIPrefabLoader("BuiltinConfirmPage")!.Copy(BuiltinPageMgr.UIParent);
        // The animation makes closing take time, which opens the gap in which further taps could
        // arrive.
        ProbePage.Animate(owner);
        Page.Show("Animated",
            PageParam.Hash("leftBtnEvtHandle", Note(ran, "left"), "rightBtnEvtHandle", Note(ran, "right")));
        app.Advance(1);

        app.Click(Page.Part<Button>("Left"));
        app.Click(Page.Part<Button>("Right"));
        Page.OnTapRightBtn();
        Page.OnTapClose();
        // The page is still closing, so not even the accepted action has run; it follows once time
        // has advanced.
        Assert.Empty(ran);
        app.Advance(3);
        Assert.Equal(["left"], ran);
    });

    [Fact]
    public void An_action_may_show_the_page_again_at_once() => FirstScene.WithPackage(app =>
    {
        List<string> ran = [];
        // The right button's action shows the page again from inside its own closing, which must
        // not hide the new content.
        BuiltinConfirmPage.Show("Title", "Loading", "more", null, Note(ran, "left"), null, () =>
            BuiltinConfirmPage.Show(null, "Again", null, null, Note(ran, "center")));
        app.Step();
        // "Loading" is looked up as a text key, and the null labels fall back to Cancel and Ok.
        Assert.Equal(("Title | Please wait | Cancel | Ok", "H_BTN_Red_S"), (Page.Reading(), Page.LeftBtnImage));

        app.Click(Page.Part<Button>("Right"));
        // The second call gives no sub message, so the "more" of the first must be gone.
        Assert.Equal(("Title | Again | Ok", "", true), (Page.Reading(), Page.SubMessage, Page.Shown));
        app.Click(Page.Part<Button>("Center"));
        Assert.Equal(["center"], ran);
    });

    [Fact]
    public void Closing_and_destroying_run_no_action_but_hiding_runs_the_right_one() => FirstScene.WithPackage(app =>
    {
        List<string> ran = [];
        Show(cancelable: true).OnTapClose();
        Assert.False(Page.Shown);
        // A page that is not cancelable ignores the close and stays shown, so that Hide below has
        // something to act on.
        Show(cancelable: false).OnTapClose();
        Assert.True(Page.Shown);
        Page.Hide();
        Show(cancelable: true).Owner.DestroyNow();
        // Of the four endings, Hide alone ran an action.
        Assert.Equal(["right"], ran);

        BuiltinConfirmPage Show(bool cancelable)
        {
            BuiltinConfirmPage.Show("", "", "", "", Note(ran, "left"), "", Note(ran, "right"), cancelable: cancelable);
            return Page;
        }
    });

    [Fact]
    public void Button_parameters_outrank_the_count() => FirstScene.WithPackage(app =>
    {
        // Tuple parts are evaluated from left to right, so Show has run before Page is read.
        Assert.Equal((1, true, false), (Show().BtnNum, Page.Cancelable, Page.CloseVisible));
        Assert.Equal((2, "Gold"), (Show("btnNum", 2, "leftBtnImage", "Gold").BtnNum, Page.LeftBtnImage));
        Assert.Equal(1, Show("centerBtnTxt", "Go").BtnNum);
        // A text for the right button is enough for two buttons, while one for the centre gives a
        // single button.
        Assert.Equal((2, "H_BTN_Red_S"), (Show("rightBtnTxt", "Go").BtnNum, Page.LeftBtnImage));

        static BuiltinConfirmPage Show(params object[] parameters)
        {
            // Hidden at once so that the next case shows the page afresh; the values can still be
            // read from the hidden page.
            BuiltinPageMgr.ShowPopPage("BuiltinConfirmPage", PageParam.Hash(parameters))!.Hide();
            return Page;
        }
    });

    private static Action Note(List<string> ran, string button) => () => ran.Add(button);
}
