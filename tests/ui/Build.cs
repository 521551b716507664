namespace Tresk.Engine.UI.Tests;

/// <summary>Makes small UIs whose units are screen pixels.</summary>
internal static class Build
{
    public static Canvas Canvas() => SceneObject.CreateRect("Canvas").Add<Canvas>();

    /// <summary>A component on a new child, placed from its parent's bottom left corner.</summary>
    public static T Child<T>(this SceneComponent parent, float x, float y, float width, float height)
        where T : SceneComponent
    {
        var node = (RectNode)SceneObject.CreateRect(typeof(T).Name, parent.Node).Node;
        node.AnchorMin = node.AnchorMax = node.Pivot = Vector2.Zero;
        (node.AnchoredPosition, node.SizeDelta) = (new(x, y), new(width, height));
        return node.Owner.Add<T>();
    }

    /// <summary>A control on a plain image.</summary>
    public static T Control<T>(this SceneComponent parent, float x, float y, float width = 100, float height = 100)
        where T : SceneComponent => parent.Child<Image>(x, y, width, height).Owner.Add<T>();

    /// <summary>Draws an element, given as JSON, in the middle of a new canvas.</summary>
    public static T Show<T>(this TestApp app, string element) where T : class
    {
        var shown = TestApp.Template(element).Copy(Canvas().Node);
        app.Step();
        return shown.Get<T>()!;
    }

    /// <summary>Runs a frame and gives its draws.</summary>
    public static DrawCall[] Draw(this TestApp app)
    {
        app.Step();
        return [.. app.Host.Renderer.Draws.Select(draw => draw.Call)];
    }

    public static DrawnVertex FirstVertex(this DrawCall call) =>
        call.Vertices.Drawn()[call.Vertices.Indices[call.FirstIndex]];
}
