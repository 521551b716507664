namespace Tresk.Binding.Tests;

/// <summary>A canvas made from JSON and bound to a <see cref="Hangar"/>, operated through the host's input.</summary>
internal sealed class Screen
{
    private readonly TestApp _app;

    /// <param name="app">The running application.</param>
    /// <param name="components">The components of the one element, a square of 200 in the middle of the display.</param>
    /// <param name="children">The objects below the element.</param>
    /// <param name="model">By default a new one.</param>
    public Screen(TestApp app, string components, string children = "", Hangar? model = null)
    {
        _app = app;
        Model = model ?? new();
        Root = TestApp.Template($$"""
            { "rect": {}, "components": [{ "type": "Canvas" }, { "type": "UIBinding.RootModelView" }], "children": [
              { "name": "Element", "id": "self", "rect": { "SizeDelta": [200, 200] },
                "components": [{{components}}], "children": [{{children}}] }] }
            """).Copy();
        Root.Name = "Canvas";
        Root.Get<RootModelView>()!.SetContext(Model, rewrite: false);
        app.Step();
    }

    public Hangar Model { get; }

    public SceneObject Root { get; }

    public RectNode Element => (RectNode)Root.Node.Children[0];

    public string Label => Get<Text>().Value;

    public T Get<T>() where T : class => Root.FindInChildren<T>(includeInactive: true)!;

    public void Click(RectNode? target = null, float across = 0.5f)
    {
        var area = (target ?? Element).ScreenRect();
        var point = area.Min + area.Size * new Vector2(across, 0.5f);
        Send(new(HostEventKind.PointerDown, point), new(HostEventKind.PointerUp, point));
    }

    public void Type(string text) => Send(new HostEvent(HostEventKind.TextTyped, Text: text));

    public void Press(Key key) => Send(new HostEvent(HostEventKind.KeyDown, Key: key));

    public void Wheel(float notches) =>
        Send(new HostEvent(HostEventKind.Scrolled, Element.ScreenRect().Center, new(0, notches)));

    /// <summary>Runs a frame in which no time passes.</summary>
    private void Send(params HostEvent[] events)
    {
        Array.ForEach(events, _app.Host.Send);
        _app.Step(seconds: 0);
    }
}
