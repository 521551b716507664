using System.Collections;
using UIBinding;

namespace Tresk.Launcher.Tests;

public class PageFrameworkTests
{
    [Fact]
    public void A_page_without_tweens_comes_and_goes_within_the_call() => Launch.Run(app =>
    {
        var page = NewPage(animated: false);
        page.Show("Probe", new() { ["kept"] = 1, ["dropped"] = 2 });
        page.Show("Probe", new() { ["dropped"] = null, ["added"] = 3 });
        Assert.Equal("create, coming, COMING, in, IN, refresh", page.TakeLife());
        Assert.Equal(["added", "kept"], page.Param.Keys.Order());

        page.Hide();
        page.Hide();
        Assert.Equal(("going, GOING, out, OUT", false), (page.TakeLife(), page.Owner.IsActive));
        page.ShowByReturn();
        Assert.Equal(("returning, COMING, in, IN", false), (page.TakeLife(), page.IsReturning));
    });

    [Fact]
    public void An_animated_page_takes_its_time_even_while_the_game_is_paused() => Launch.Run(app =>
    {
        Clock.TimeScale = 0;
        var page = NewPage(animated: true);
        page.Show("Probe", null);
        app.Advance(0.5);
        Assert.Equal(("create, coming, COMING", 0.5f), (page.TakeLife(), page.Node.LocalScale.X));

        page.Hide();
        page.Hide();
        app.Advance(0.75);
        Assert.Equal(("in, IN, going, GOING", true), (page.TakeLife(), page.Shown));
        app.Advance(0.25);
        Assert.Equal(("out, OUT", false), (page.TakeLife(), page.Shown));

        page.Show("Probe", null);
        app.Advance(1);
        Assert.Equal(("coming, COMING, in, IN", 1), (page.TakeLife(), page.Node.LocalScale.X));
        page.HideNow();
        Assert.Equal(("going, GOING, out, OUT", true), (page.TakeLife(), page.allowTweenOnDismiss));
    });

    [Fact]
    public void Destroying_dismisses_a_page_only_if_it_is_shown_and_the_application_goes_on() => Launch.Run(app =>
    {
        ProbePage[] pages = [NewPage(animated: true), NewPage(animated: true), NewPage(animated: true)];
        Array.ForEach(pages, page => page.Show("Probe", null));
        pages[1].HideNow();
        Array.ForEach(pages, page => page.TakeLife());

        pages[0].Owner.Destroy();
        pages[1].Owner.Destroy();
        app.Step();
        app.Quit();
        Assert.Equal(["dying, GOING, dead, OUT", "", ""], pages.Select(page => page.TakeLife()));
    });

    [Fact]
    public void The_manager_keeps_a_page_by_name_in_its_layer() => FirstScene.WithPackage(app =>
    {
        var loading = BuiltinPageMgr.ShowBasePage("BuiltinLoadingPage")!;
        var back = BuiltinPageMgr.ShowBasePage("Probe")!;
        Assert.Equal([back.Node, loading.Node], BuiltinPageMgr.GetPageRootParent("BaseParent")!.Children);
        Assert.Same(back, BuiltinPageMgr.ShowPopPage("Probe"));
        Assert.Equal(["RootModelView not exit"], app.TakeErrors());

        BuiltinPageMgr.Clear();
        var front = BuiltinPageMgr.ShowTipPage("BuiltinLoadingPage")!;
        Assert.Equal(("PopParent", "BuiltinLoadingPage", true), (front.Node.Parent!.Name, front.Name, loading.Shown));
        Assert.Null(BuiltinPageMgr.ShowPopPage("Missing"));
        Assert.Null(BuiltinPageMgr.ShowPopPage("NoPage"));

        BuiltinPageMgr.UIParent!.Owner.DestroyNow();
        Assert.Throws<InvalidOperationException>(() => BuiltinPageMgr.ShowPopPage("Probe"));
    },
    "ui_prefab_Probe.template.json", """{ "components": [{ "type": "Tresk.Launcher.Tests.ProbePage" }] }""",
    "ui_prefab_NoPage.template.json", "{}");

    [Fact]
    public void A_null_parameter_is_counted_but_reads_as_absent() => Launch.Run(app =>
    {
        var param = PageParam.Hash("none", null, "wide", 7L)!;
        Assert.Equal((2, false, false), (param.Count, param.ContainsKey("none"), param.TryGetValue("none", out _)));
        Assert.Equal((null, "default"), (param.TryGet("none", "default"), param.TryGet("absent", "default")));
        Assert.Throws<InvalidCastException>(() => param.TryGet<string>("wide"));

        param.Add("wide", 8L);
        Assert.Throws<ArgumentException>(() => param.Add(new("wide", 9)));
        Assert.Equal(8, param.TryPopGet<int>("wide"));
        Assert.Empty(param.StripKeysWithNullValues());

        Assert.Equal("one", ((PageParam)new Hashtable { [1] = "one" })["1"]);
        Assert.Null(PageParam.Hash("a", 1, "b"));
        Assert.Equal(["Hash requires an even number of arguments!"], app.TakeErrors());
    });

    [Fact]
    public void A_button_is_big_when_a_side_is_over_300() => Launch.Run(app =>
    {
        var button = SceneObject.CreateRect("Button").Add<BuiltinCustomButton>();
        Vector2[] sizes = [new(300, 300), new(301, 10), new(10, 301)];
        Assert.Equal([false, true, true], sizes.Select(size =>
        {
            button.TweenTargetRect!.SizeDelta = size;
            return button.IsBigButton;
        }));
    });

    private static ProbePage NewPage(bool animated)
    {
        var owner = new SceneObject("Page");
        owner.Add<RootModelView>();
        if (animated)
            ProbePage.Animate(owner);
        return owner.Add<ProbePage>();
    }
}
