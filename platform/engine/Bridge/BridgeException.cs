namespace Tresk.Engine;

/// <summary>A class, method or field that the device does not have, or an exception that it raised.</summary>
public sealed class BridgeException(string message, Exception? cause = null) : Exception(message, cause);
