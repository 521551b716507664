namespace Tresk.Engine;

/// <summary>The pointer and the keyboard, as events and as the state they leave.</summary>
public static class Input
{
    private static readonly HashSet<Key> Held = [];

    /// <summary>
    /// Raised at the start of a frame for each pointer, key and text event, with positions in screen pixels.
    /// </summary>
    public static event Action<HostEvent>? Received;

    public static string Clipboard
    {
        get => FrameLoop.Host.Clipboard;
        set => FrameLoop.Host.Clipboard = value;
    }

    public static bool IsHeld(Key key) => Held.Contains(key);

    /// <summary>Starts text events for an element that covers this area of the screen.</summary>
    public static void BeginTextInput(Rect screenArea)
    {
        var scale = Display.DisplayPixelsPerScreenPixel;
        FrameLoop.Host.SetTextInput(new Rect(screenArea.Min * scale, screenArea.Size * scale));
    }

    public static void EndTextInput() => FrameLoop.Host.SetTextInput(null);

    internal static void Accept(HostEvent happened)
    {
        if (happened.Kind == HostEventKind.KeyDown)
            Held.Add(happened.Key);
        else if (happened.Kind == HostEventKind.KeyUp)
            Held.Remove(happened.Key);

        var scale = Display.DisplayPixelsPerScreenPixel;
        var position = new Vector2(happened.Position.X / scale.X, happened.Position.Y / scale.Y);
        Guard.Run(happened with { Position = position }, Received);
    }
}
