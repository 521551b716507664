/*
 * Covers how a model view turns a dotted path into a value, command or collection, and how views
 * follow a change of model. The lookup tests ask a bare view from ViewOf, whose Page model has one
 * member for each kind of access. The others build elements from JSON and check which model a
 * binding reads, and when it lets go of the old one.
 */
namespace Tresk.Binding.Tests;

public class PathTests
{
    /// <summary>
    /// "Title" finds the field _privateTitleProperty by its name pattern, while "Other" needs that
    /// field named outright. For "Open.Gold" the named field does not take over: the result is 3,
    /// not 1. Values pass through the public field Open but not the private property Closed, and an
    /// empty step finds nothing.
    /// </summary>
    [Theory]
    [InlineData("Title", null, 1), InlineData("Other", "_privateTitleProperty", 1), InlineData("Shared", null, 2)]
    [InlineData("Hidden", null, null), InlineData("Open.Gold", "_privateTitleProperty", 3)]
    [InlineData("Closed.Gold", null, null), InlineData("Open..Gold", null, null), InlineData("Open.", null, null)]
    public void A_path_leads_to_a_value_through_the_members_it_may_see(string path, string? field, int? expected) =>
        Launch.Run(_ => Assert.Equal(expected, (ViewOf(new Page()).FindProperty(path, field) as IntProperty)?.Value));

    [Fact]
    public void Commands_are_reached_through_properties_of_any_access_but_not_through_fields() => Launch.Run(_ =>
    {
        // The reverse of the rule for values: here the private property Closed lets the path
        // through and the public field Open does not.
        var view = ViewOf(new Page());
        Assert.False(view.FindFunc("Closed.CanLaunch")!());
        Assert.NotNull(view.FindCollection("Closed.Planes"));
        Assert.Null(view.FindAction("Open.Launch"));
    });

    [Fact]
    public void A_failed_lookup_is_reported_every_time_and_a_wrong_member_once() => Launch.Run(app =>
    {
        var view = ViewOf(new Page());
        // The second round repeats both failures but not the complaint about PlainProperty, which
        // makes five messages. Broken's getter throws, and this counts as a failed lookup.
        for (int i = 0; i < 2; i++)
        {
            Assert.Null(view.FindFunc("Closed.Launch"));
            Assert.Null(view.FindProperty("Broken.Gold", null));
            Assert.Null(view.FindProperty("Plain", null));
        }

        string[] failures = ["Failed to find Action Closed.Launch", "Failed to find property Broken.Gold"];
        Assert.Equal(
            [.. failures, "PlainProperty(property) Found But is Not UIBinding Property", .. failures],
            app.TakeErrors().Select(error => error.Split('\n')[0]));
    });

    [Fact]
    public void A_root_view_answers_from_the_old_model_until_its_cache_is_cleared() => Launch.Run(app =>
    {
        var screen = new Screen(app, """{ "type": "Text" }, { "type": "GuiTextBinding", "Path": "Name" }""");
        var (view, binding) = (screen.Get<RootModelView>(), screen.Get<GuiTextBinding>());
        // With rewrite the model is replaced; without it the one already set stays, so "ignored"
        // never shows. Until the cache is cleared, a new lookup still gives the old value.
        // Afterwards the old model must no longer reach the label.
        view.SetContext(Hangar.Named("Kite"), rewrite: true);
        view.SetContext(Hangar.Named("ignored"), rewrite: false);
        binding.OnContextChange();
        Assert.Equal("Hawk", screen.Label);

        view.ClearCache();
        binding.OnContextChange();
        screen.Model.NameProperty.SetValue("unheard");
        Assert.Equal("Kite", screen.Label);
    });

    /// <summary>
    /// One slash skips the inner model view, with the spaces around the path ignored. Three slashes
    /// climb past the outermost view, so nothing is found. The repeated OnContextChange must climb
    /// from the same place again.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_slash_climbs_one_model_view_also_after_validation(
        bool editor) => Launch.Run(new() { IsEditor = editor }, app =>
    {
        var root = TestApp.Template("""
            { "components": [{ "type": "UIBinding.RootModelView" }], "children": [
              { "rect": {}, "components": [
                { "type": "UIBinding.RootModelView" }, { "type": "Text" },
                { "type": "GuiTextBinding", "Path": " /Name " },
                { "type": "UIBinding.FuncBinding", "Path": "/CanLaunch" },
                { "type": "UIBinding.ScaleBinding", "Path": "///Place" }] }] }
            """).Copy();
        var inner = root.Node.Children[0].Owner;
        root.Get<ModelView>()!.Context = Hangar.Named("outer");
        inner.Get<ModelView>()!.Context = Hangar.Named("inner");
        app.Step();
        inner.Get<GuiTextBinding>()!.OnContextChange();

        Assert.Equal("outer", inner.Get<Text>()!.Value);
        Assert.Same(root.Get<ModelView>()!.Context, inner.Get<FuncBinding>()!.Func!.Target);
        Assert.False(inner.Get<ScaleBinding>()!.IsModeViewFound);
    });

    [Fact]
    public void An_item_view_always_shows_the_model_it_was_given_and_lets_go_when_destroyed() => Launch.Run(_ =>
    {
        var element = TestApp.Template("""
            { "rect": {}, "components": [{ "type": "UIBinding.ItemModelView" }], "children": [
              { "active": false, "id": "label", "rect": {}, "components": [
                { "type": "Text" }, { "type": "GuiTextBinding", "Path": "Name", "Label": "#label" }] }] }
            """).Copy();
        // The label starts inactive, so the search must include inactive objects; its binding has
        // to follow the model all the same.
        var binding = element.FindInChildren<GuiTextBinding>(includeInactive: true)!;
        var (first, second) = (Hangar.Named("first"), Hangar.Named("second"));

        element.Get<ItemModelView>()!.SetContext(first, 0);
        element.Get<ItemModelView>()!.SetContext(second, 0);
        first.NameProperty.SetValue("unheard");
        Assert.Equal("second", binding.Label!.Value);

        element.DestroyNow();
        Assert.Null(binding.GetRawValue());
    });

    private static ModelView ViewOf(IContext model)
    {
        var view = new SceneObject("view").Add<ModelView>();
        view.Context = model;
        return view;
    }

    private class BasePage : Context
    {
        /// <summary>
        /// Reflection on a derived type returns inherited protected fields but not a base class's
        /// private ones, hence 2 for "Shared" and null for "Hidden".
        /// </summary>
        protected readonly IntProperty _privateSharedProperty = new(2);
        private readonly IntProperty _privateHiddenProperty = new(9);
    }

    private sealed class Page : BasePage
    {
        public readonly Hangar Open = new();
        private readonly IntProperty _privateTitleProperty = new(1);

        public int PlainProperty => 0;

        public Hangar Broken => throw new InvalidOperationException();

        private Hangar Closed { get; } = new();
    }
}
