namespace Tresk.Content;

/// <summary>Content that cannot be fetched, verified or used; the message names the file or value.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
