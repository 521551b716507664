using Tresk.Engine;

namespace Tresk.Tests.Support;

/// <summary>What a user does, sent through the host's real input. Each action runs the frames that deliver it.</summary>
public static class UserActions
{
    /// <summary>The middle of a UI component's rectangle, in screen pixels.</summary>
    public static Vector2 Center(this SceneComponent component) =>
        (Vector2)component.Node.LocalToWorld.MapPoint(((RectNode)component.Node).Rect.Center);

    public static void Click(this TestApp app, SceneComponent target)
    {
        app.Step();
        app.Click(target.Center());
    }

    public static void Click(this TestApp app, Vector2 point) =>
        app.Do(new(HostEventKind.PointerDown, point), new(HostEventKind.PointerUp, point));

    public static void Drag(this TestApp app, Vector2 from, Vector2 to) => app.Do(
        new(HostEventKind.PointerDown, from),
        new(HostEventKind.PointerMoved, (from + to) / 2),
        new(HostEventKind.PointerMoved, to),
        new(HostEventKind.PointerUp, to));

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
            app.Host.Send(happened);
            app.Step();
        }
    }
}
