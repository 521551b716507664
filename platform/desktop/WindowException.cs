namespace Tresk.Engine.Desktop;

/// <summary>The window cannot be opened; the message is one line fit to show to the user.</summary>
public sealed class WindowException(string message) : Exception(message);
