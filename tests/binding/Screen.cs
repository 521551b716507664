namespace Tresk.Binding.Tests;

/// <summary>A canvas made from JSON and bound to a <see cref="Hangar"/>.</summary>
internal sealed class Screen
{
    /// <param name="app">The running application.</param>
    /// <param name="components">The components of the one element, a square of 200 in the middle of the display.</param>
    /// <param name="children">The objects below the element.</param>
    /// <param name="model">By default a new one.</param>
    public Screen(TestApp app, string components, string children = "", Hangar? model = null)
    {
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
}
