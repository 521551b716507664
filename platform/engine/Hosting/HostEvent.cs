namespace Tresk.Engine;

/// <summary>Something the user or the system did.</summary>
/// <param name="Kind">What happened, and so which of the other members mean anything.</param>
/// <param name="Position">
/// The pointer in pixels from the bottom left: of the display as a host gives it, of the screen once it has passed
/// <see cref="Input"/>.
/// </param>
/// <param name="Scroll">The wheel's notches; positive is up and to the right.</param>
/// <param name="Key">The key that went down, repeated or came up.</param>
/// <param name="Modifiers">The modifier keys held at the time.</param>
/// <param name="Text">The text typed, or the whole text being composed.</param>
public readonly record struct HostEvent(
    HostEventKind Kind,
    Vector2 Position = default,
    Vector2 Scroll = default,
    Key Key = Key.None,
    KeyModifiers Modifiers = KeyModifiers.None,
    string Text = "");
