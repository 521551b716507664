/*
 * Sorts what a host reports; in Input, just KeyDown and KeyUp change which keys count as held.
 */
namespace Tresk.Engine;

public enum HostEventKind
{
    PointerMoved,
    PointerDown,
    PointerUp,
    Scrolled,
    KeyDown,
    KeyUp,
    TextTyped,
    TextComposing,
    Paused,
    Resumed,
    LowMemory,
    Quit,
}
