/*
 * Builds a scrolling page from JSON templates and times frames of it for ScrollBenchmark. The
 * constructor fills a Fleet with planes, binds the page to it, lets the app step and hides the
 * page. Scroll shows the page, moves it a fixed distance per frame and hides it again, so that two
 * lists on one app do not burden each other's frames. The position carries over from one call to
 * the next.
 */
using Tresk.Engine.UI;
using UIBinding;

namespace Tresk.Benchmarks;

/// <summary>A recycling list of labelled rows on a canvas of its own, which is shown only while it scrolls.</summary>
internal sealed class ScrollingList
{
    /// <summary>
    /// The heights repeat numbers in the templates and must change with them: 50 in Row and
    /// ItemSize, 600 in the scroll view. The view thus spans 12 rows, two fewer than InitialCount.
    /// </summary>
    private const int RowHeight = 50, ViewHeight = 600, PixelsPerFrame = 37;

    private const string Row = """
        { "rect": { "SizeDelta": [400, 50] }, "components": [{ "type": "Text" }, { "type": "GuiTextBinding", "Path": "Name" }] }
        """;

    private const string Page = """
        { "rect": {}, "components": [{ "type": "Canvas" }, { "type": "UIBinding.RootModelView" }], "children": [
          { "rect": { "SizeDelta": [400, 600] },
            "components": [{ "type": "ScrollView", "Content": "#content", "Horizontal": false }],
            "children": [
              { "id": "content", "rect": { "AnchorMin": [0.5, 1], "AnchorMax": [0.5, 1], "Pivot": [0.5, 1] },
                "components": [
                  { "type": "GuiLoopItemWrapper", "Template": "Row", "ItemSize": [400, 50], "InitialCount": 14 },
                  { "type": "GuiLoopItemBinding", "Path": "Planes" }] }] }] }
        """;

    private readonly TestApp _app;
    private readonly SceneObject _page;
    private readonly int _range;
    /// <summary>
    /// Pixels scrolled so far, which only grows; Offset folds it into the range. With a range of
    /// 4,400, a distance of 5,000 is offset 3,800, on the way back up.
    /// </summary>
    private long _travelled;

    public ScrollingList(TestApp app, int count)
    {
        var fleet = new Fleet();
        for (int i = 0; i < count; i++)
            fleet.Planes.Add(new Plane { NameProperty = { Value = NameOf(i) } });

        // Added before the page is copied, since the page's wrapper names this template.
        app.AddResource("Row.template.json", Row);
        (_app, _page) = (app, TestApp.Template(Page, BuiltinResources.Source).Copy());
        _page.Get<RootModelView>()!.SetContext(fleet, rewrite: false);
        app.Step();
        _page.FindInChildren<LoopItemWrapper>()!.SetMaxIndex(count);
        app.Step();
        _page.IsActive = false;

        // 100 items give 100 * 50 - 600 = 4,400 pixels, and the list starts halfway, at 2,200. The
        // count must exceed 12, as Offset and Scroll divide by this range.
        _range = count * RowHeight - ViewHeight;
        _travelled = _range / 2;
    }

    /// <summary>How far down the list is; it turns round at either end.</summary>
    private int Offset => _range - (int)Math.Abs(_travelled % (2 * _range) - _range);

    public TimeSpan Scroll(int frames)
    {
        _page.IsActive = true;
        // Stepped outside the timing, so that the work of showing the page again is not measured.
        _app.Step();
        var view = _page.FindInChildren<ScrollView>()!;
        var time = Rounds.Time(() =>
        {
            for (int frame = 0; frame < frames; frame++)
            {
                _travelled += PixelsPerFrame;
                // 1 is the top and 0 the bottom, so an offset of 0 gives 1 and the full range
                // gives 0.
                view.NormalizedPosition = new(0, 1 - (float)Offset / _range);
                _app.Step();
            }
        });

        // The item halfway down the view: at offset 2,200 it is (2,200 + 300) / 50 = 50. Finding
        // its name there proves that the rows were really rebound while scrolling.
        int middle = (Offset + ViewHeight / 2) / RowHeight;
        string? shown = _page.FindInChildren<LoopItemWrapper>()!.GetModeView(middle)?.Get<Text>()!.Value;
        Rounds.Check(shown == NameOf(middle), $"The list shows \"{shown}\" in place of item {middle}.");
        _page.IsActive = false;
        return time;
    }

    // Of one length, so that the long list has no more glyphs to lay out.
    private static string NameOf(int item) => $"Plane {item:D6}";

    private sealed class Plane : ItemContext
    {
        public Property<string> NameProperty { get; } = new();
    }

    private sealed class Fleet : ItemContext
    {
        /// <summary>
        /// The page's binding names this property in its path, so a rename must change both.
        /// </summary>
        public Collection<Plane> Planes { get; } = new();
    }
}
