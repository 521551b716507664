using Tresk.Engine;

namespace Tresk.Tests.Support;

/// <summary>What a user does, sent through the host's real input. Each action runs the frames that deliver it.</summary>
public static class UserActions
{
    /// <summary>The middle of a UI component's rectangle, in screen pixels.</summary>
    public static Vector2 Center(this SceneComponent component) =>
        (Vector2)component.Node.LocalToWorld.MapPoint(((RectNode)component.Node).Rect.Center);

    public static void Click(this TestApp app, SceneComponent target) => app.Click(app.Locate(target));

    public static void Click(this TestApp app, Vector2 point) =>
        app.Do(new(HostEventKind.PointerDown, point), new(HostEventKind.PointerUp, point));

    public static void Drag(this TestApp app, Vector2 from, Vector2 to) => app.Do(
        new(HostEventKind.PointerDown, from),
        new(HostEventKind.PointerMoved, (from + to) / 2),
        new(HostEventKind.PointerMoved, to),
        new(HostEventKind.PointerUp, to));

    public static void Drag(this TestApp app, SceneComponent target, Vector2 by)
    {
        var from = app.Locate(target);
        app.Drag(from, from + by);
    }

    public static void ScrollDown(this TestApp app, SceneComponent target, float notches) =>
        app.ScrollDown(app.Locate(target), notches);

    public static void ScrollDown(this TestApp app, Vector2 point, float notches) =>
        app.Do(new HostEvent(HostEventKind.Scrolled, point, new(0, -notches)));

    public static void Press(this TestApp app, Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        app.Do(new(HostEventKind.KeyDown, Key: key, Modifiers: modifiers), new(HostEventKind.KeyUp, Key: key));

    public static void Type(this TestApp app, string text) => app.Do(new HostEvent(HostEventKind.TextTyped, Text: text));

    /// <summary>Delivers the events one to a frame, after a frame that draws whatever is new.</summary>
    public static void Do(this TestApp app, params HostEvent[] events)
    {
        app.Step();
        foreach (var happened in events)
        {
            // A host counts in the display's pixels, which a lowered resolution makes differ from the screen's.
            var display = app.Host.DisplaySize;
            var scale = new Vector2((float)display.X / Display.Width, (float)display.Y / Display.Height);
            app.Host.Send(happened with { Position = happened.Position * scale });
            app.Step();
        }
    }

    private static Vector2 Locate(this TestApp app, SceneComponent target)
    {
        // What was made since the last frame has not been laid out yet.
        app.Step();
        return target.Center();
    }
}
