/*
 * Identifies the key in a HostEvent; None, the zero value, stands when no key is given.
 */
namespace Tresk.Engine;

public enum Key
{
    None,
    Enter,
    Escape,
    Tab,
    Space,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,
    A,
    C,
    D,
    S,
    V,
    W,
    X,
}
