using Tresk.Engine;

namespace Tresk.Tests.Support;

/// <summary>Acts as the user, through the host's own events. Points are screen pixels; every act runs frames.</summary>
public static class UserInput
{
    private const int DragFrames = 4;

    /// <summary>Where the middle of a rectangle under a canvas is on the screen.</summary>
    public static Vector2 ScreenCenter(this SceneNode node) =>
        (Vector2)node.LocalToWorld.MapPoint(node is RectNode rect ? rect.Rect.Center : Vector2.Zero);

    public static void MovePointer(this TestApp app, Vector2 point) => app.Point(HostEventKind.PointerMoved, point);

    public static void PointerDown(this TestApp app, Vector2 point) => app.Point(HostEventKind.PointerDown, point);

    public static void PointerUp(this TestApp app, Vector2 point) => app.Point(HostEventKind.PointerUp, point);

    public static void Click(this TestApp app, Vector2 point)
    {
        app.MovePointer(point);
        app.PointerDown(point);
        app.PointerUp(point);
    }

    /// <summary>Clicks where the node is, and so whatever may cover it.</summary>
    public static void Click(this TestApp app, SceneNode node) => app.Click(app.Locate(node));

    /// <summary>Drags over a few frames and lets go while still moving.</summary>
    public static void Drag(this TestApp app, Vector2 from, Vector2 to)
    {
        app.MovePointer(from);
        app.PointerDown(from);
        for (int frame = 1; frame <= DragFrames; frame++)
            app.MovePointer(Vector2.Lerp(from, to, (float)frame / DragFrames));
        app.PointerUp(to);
    }

    /// <inheritdoc cref="Drag(TestApp, Vector2, Vector2)"/>
    public static void Drag(this TestApp app, SceneNode node, Vector2 by)
    {
        var from = app.Locate(node);
        app.Drag(from, from + by);
    }

    /// <summary>Turns the wheel; positive notches are up.</summary>
    public static void Scroll(this TestApp app, Vector2 point, float notches) =>
        app.Point(HostEventKind.Scrolled, point, new(0, notches));

    /// <inheritdoc cref="Scroll(TestApp, Vector2, float)"/>
    public static void Scroll(this TestApp app, SceneNode node, float notches) => app.Scroll(app.Locate(node), notches);

    public static void Press(this TestApp app, Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        app.Deliver(new(HostEventKind.KeyDown, Key: key, Modifiers: modifiers));
        app.Deliver(new(HostEventKind.KeyUp, Key: key, Modifiers: modifiers));
    }

    public static void Type(this TestApp app, string text) => app.Deliver(new(HostEventKind.TextTyped, Text: text));

    private static Vector2 Locate(this TestApp app, SceneNode node)
    {
        // A node made since the last frame has not been laid out yet.
        app.Step();
        return node.ScreenCenter();
    }

    private static void Point(this TestApp app, HostEventKind kind, Vector2 point, Vector2 scroll = default)
    {
        var display = app.Host.DisplaySize;
        var scale = new Vector2((float)display.X / Display.Width, (float)display.Y / Display.Height);
        app.Deliver(new(kind, point * scale, scroll));
    }

    private static void Deliver(this TestApp app, HostEvent happened)
    {
        app.Host.Send(happened);
        app.Step();
    }
}
