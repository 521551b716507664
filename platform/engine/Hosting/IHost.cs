namespace Tresk.Engine;

/// <summary>
/// The one seam between the engine and the machine: clock, display, input, renderer, folders and device facts.
/// </summary>
public interface IHost
{
    HostProfile Profile { get; }

    TimeProvider Time { get; }

    IRenderer Renderer { get; }

    /// <summary>The size in pixels of the system display, which is the window's client area.</summary>
    Vector2Int DisplaySize { get; }

    int RefreshRate { get; }

    NetworkReach Network { get; }

    string Clipboard { get; set; }

    bool TryTakeEvent(out HostEvent happened);

    /// <summary>
    /// Starts typed and composed text events, with the candidate window beside an area of the display; none stops them.
    /// </summary>
    void SetTextInput(Rect? area);

    /// <summary>Keeps the display from going to sleep, or leaves that to the system again.</summary>
    void KeepAwake(bool awake);

    /// <summary>Hands an address to the system; the application has already refused those it must not open.</summary>
    void OpenUrl(string url);
}
