namespace Tresk.Engine;

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or Command on macOS.</summary>
    Shortcut = 2,
}
