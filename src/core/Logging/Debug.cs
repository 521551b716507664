/*
 * Forwards messages, collection dumps, warnings, errors and exceptions to the engine's log. The
 * bold, italic and tag variants all end in the first Log, which drops the colour, adds the tag and
 * hands the text to InternalLog. The collection overloads describe their lines as a deferred query
 * and give it to Dump, which also writes through InternalLog, so on Android long texts from both
 * routes are cut into pieces. Both routes read the static switch anew on every call.
 */
using System.Collections;
using Tresk.Engine;

namespace Tresk.RichDebug;

/// <summary>A log of tagged messages and collection dumps that can be switched off as a whole.</summary>
/// <remarks>Colours and the bold and italic forms are accepted but add no markup.</remarks>
public static class Debug
{
    /// <summary>False silences messages and dumps, but not warnings, errors and exceptions.</summary>
    public static bool Enable = true;

    /// <summary>The tag of messages that bring none.</summary>
    public static string? DefaultTag;

    public static bool isDebugBuild => Application.IsDevelopmentBuild;

    public static void Log(object? message, Color color = default, string? tag = null, EngineObject? obj = null)
    {
        // Tested before Message runs, so a silenced call never invokes ToString on its argument,
        // though the caller has already evaluated it.
        if (Enable)
            InternalLog(Message(message, tag), obj);
    }

    public static void LogBold(object? message, Color color = default, string? tag = null, EngineObject? obj = null) =>
        Log(message, color, tag, obj);

    public static void LogItalic(
        object? message, Color color = default, string? tag = null, EngineObject? obj = null) =>
        Log(message, color, tag, obj);

    public static void LogBoldItalic(
        object? message, Color color = default, string? tag = null, EngineObject? obj = null) =>
        Log(message, color, tag, obj);

    /// <summary>
    /// The LogTag forms take the tag ahead of the colour, so it can be given by position; the
    /// forwarding restores Log's order.
    /// </summary>
    public static void LogTag(object? message, string? tag = null, Color color = default, EngineObject? obj = null) =>
        Log(message, color, tag, obj);

    public static void LogTagBold(
        object? message, string? tag = null, Color color = default, EngineObject? obj = null) =>
        Log(message, color, tag, obj);

    public static void LogTagItalic(
        object? message, string? tag = null, Color color = default, EngineObject? obj = null) =>
        Log(message, color, tag, obj);

    public static void LogTagBoldItalic(
        object? message, string? tag = null, Color color = default, EngineObject? obj = null) =>
        Log(message, color, tag, obj);

    /// <summary>Logs one element a line.</summary>
    public static void Log<T>(List<T>? content, EngineObject? obj = null) =>
        Dump(content?.Select(element => $"{element}\n"), obj);

    /// <summary>Logs one "key:value" a line.</summary>
    public static void Log<TKey, TValue>(Dictionary<TKey, TValue>? content, EngineObject? obj = null)
        where TKey : notnull =>
        Dump(content?.Select(entry => $"{entry.Key}:{entry.Value}\n"), obj);

    /// <summary>Logs one "key:value" a line.</summary>
    public static void Log(Hashtable? content, EngineObject? obj = null) =>
        Dump(content?.Keys.Cast<object>().Select(key => $"{key}:{content[key]}\n"), obj);

    /// <summary>
    /// Bypasses Message and InternalLog, so DefaultTag is not added and a long text is not cut.
    /// </summary>
    public static void LogWarning(object? message) => Engine.Log.Warning(message);

    public static void LogWarning(object? message, EngineObject? context) => Engine.Log.Warning(message, context);

    public static void LogError(object? message) => Engine.Log.Error(message);

    public static void LogError(object? message, EngineObject? context) => Engine.Log.Error(message, context);

    public static void LogException(Exception exception) => Engine.Log.Exception(exception);

    public static void LogException(Exception exception, EngineObject? context) =>
        Engine.Log.Exception(exception, context);

    /// <inheritdoc cref="FrameLoop.Halt"/>
    public static void Break() => FrameLoop.Halt();

    /// <summary>
    /// Only a null tag falls back to DefaultTag; an empty one still prints as "[]". Message(null,
    /// "Net") gives "[Net]null".
    /// </summary>
    private static string Message(object? message, string? tag)
    {
        string text = message?.ToString() ?? "null";
        return (tag ?? DefaultTag) is { } shown ? $"[{shown}]{text}" : text;
    }

    private static void Dump(IEnumerable<string>? lines, EngineObject? obj)
    {
        // Leaving here means the deferred query is never run, so no element is visited or
        // formatted.
        if (!Enable)
            return;

        // Each line ends in a newline, so even a single null element yields text, and an empty
        // text therefore means an empty collection. The two placeholder entries are logged without
        // obj.
        if (lines is null)
            Engine.Log.Message("null");
        else if (string.Concat(lines) is { Length: > 0 } text)
            InternalLog(text, obj);
        else
            Engine.Log.Message("<b>size is zero</b>");
    }

    private static void InternalLog(string text, EngineObject? obj) => LongMessage.Write(Engine.Log.Message, text, obj);
}
