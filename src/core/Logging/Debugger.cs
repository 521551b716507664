/*
 * Filters log calls by testing one bit per kind of entry against a static mask shared by all
 * callers. Texts that pass go through LongMessage, which may split them on Android, while
 * exceptions go to the engine whole. The Forever methods skip the mask, and so do the EO_ methods
 * of this class.
 */
namespace Tresk;

/// <summary>A log filtered by a mask of levels; until <see cref="SetLogLevel"/> is called only errors pass.</summary>
public static partial class Debugger
{
    public const int LOGLEVEL_NONE = 0;
    /// <summary>
    /// The levels are single bits, so they combine with |: warnings and errors together are 2 | 4 =
    /// 6.
    /// </summary>
    public const int LOGLEVEL_LOG = 1;
    public const int LOGLEVEL_WARNING = 2;
    public const int LOGLEVEL_ERROR = 4;
    public const int LOGLEVEL_EXCEPTION = 8;
    public const int LOGLEVEL_ALL = 15;

    private static int LogLevel = LOGLEVEL_ERROR;

    /// <summary>Replaces the whole mask.</summary>
    public static void SetLogLevel(int logLevel) => LogLevel = logLevel;

    public static void Log(object? message)
    {
        if (Passes(LOGLEVEL_LOG))
            LogForever(message);
    }

    public static void LogFormat(string format, params object?[] args)
    {
        // Formatting happens only past the filter, so a malformed format string throws only while
        // its level is enabled.
        if (Passes(LOGLEVEL_LOG))
            LogFormatForever(format, args);
    }

    public static void LogWarning(object? message)
    {
        if (Passes(LOGLEVEL_WARNING))
            LongMessage.Write(Engine.Log.Warning, message?.ToString());
    }

    public static void LogWarningFormat(string format, params object?[] args)
    {
        // LogWarning tests the mask again; this earlier test spares the formatting.
        if (Passes(LOGLEVEL_WARNING))
            LogWarning(string.Format(format, args));
    }

    public static void LogError(object? message)
    {
        if (Passes(LOGLEVEL_ERROR))
            LongMessage.Write(Engine.Log.Error, message?.ToString());
    }

    public static void LogErrorFormat(string format, params object?[] args)
    {
        if (Passes(LOGLEVEL_ERROR))
            LogError(string.Format(format, args));
    }

    public static void LogException(Exception exception)
    {
        if (Passes(LOGLEVEL_EXCEPTION))
            Engine.Log.Exception(exception);
    }

    /// <summary>Logs whatever the mask is.</summary>
    public static void LogForever(object? message) => LongMessage.Write(Engine.Log.Message, message?.ToString());

    /// <inheritdoc cref="LogForever"/>
    public static void LogFormatForever(string format, params object?[] args) =>
        LogForever(string.Format(format, args));

    /// <summary>
    /// With the initial mask 4, an exception gives 4 &amp; 8 = 0 and is dropped.
    /// </summary>
    private static bool Passes(int level) => (LogLevel & level) != 0;
}
