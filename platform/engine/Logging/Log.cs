namespace Tresk.Engine;

/// <summary>The application's log; any thread may write to it.</summary>
public static class Log
{
    [ThreadStatic]
    private static bool _notifying;

    /// <summary>
    /// Raised for every entry on the thread that wrote it. What a listener itself logs is not raised again.
    /// </summary>
    public static event Action<LogEntry>? Written;

    public static void Message(object? message, EngineObject? context = null) =>
        Write(new(LogKind.Message, TextOf(message), context));

    public static void Warning(object? message, EngineObject? context = null) =>
        Write(new(LogKind.Warning, TextOf(message), context));

    public static void Error(object? message, EngineObject? context = null) =>
        Write(new(LogKind.Error, TextOf(message), context));

    public static void Exception(Exception exception, EngineObject? context = null) =>
        Write(new(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", context, exception));

    /// <summary>
    /// The start of a text that may be long, such as what a server sent, short enough for one line of the log.
    /// </summary>
    public static string Excerpt(string text, int length = 200)
    {
        if (text.Length <= length)
            return text;

        int cut = char.IsHighSurrogate(text[length - 1]) ? length - 1 : length;
        return $"{text[..cut]}... ({text.Length} characters in all)";
    }

    private static string TextOf(object? message) => message?.ToString() ?? "null";

    private static void Write(LogEntry entry)
    {
        if (_notifying)
            return;

        _notifying = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Written))
        {
            try
            {
                listener(entry);
            }
            catch (Exception failure)
            {
                // Logging is the last resort of every error path, so it must not fail itself.
                Console.Error.WriteLine($"A log listener failed: {failure}");
            }
        }

        _notifying = false;
    }
}
