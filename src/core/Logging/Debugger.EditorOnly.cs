using System.Diagnostics;
using Tresk.Engine;

namespace Tresk;

// The compiler drops every call to these, arguments included, unless the caller is built with one of the two symbols.
public static partial class Debugger
{
    private const string EDITOR_ONLY = "EDITOR_ONLY";
    private const string EditorBuild = "TRESK_EDITOR";

    /// <summary>Logs the message, in colour markup unless the colour is all zero.</summary>
    [Conditional(EDITOR_ONLY), Conditional(EditorBuild)]
    public static void EO_Log(object? msg, Color color = default) =>
        Engine.Log.Message(((Vector4)color).SquaredLength < 1e-10f ? msg : $"<color=#{HexOf(color)}>{msg}</color>");

    [Conditional(EDITOR_ONLY), Conditional(EditorBuild)]
    public static void EO_Log(object? msg, EngineObject? context) => Engine.Log.Message(msg, context);

    [Conditional(EDITOR_ONLY), Conditional(EditorBuild)]
    public static void EO_LogFormat(string format, params object?[] args) =>
        Engine.Log.Message(string.Format(format, args));

    [Conditional(EDITOR_ONLY), Conditional(EditorBuild)]
    public static void EO_LogWarning(object? msg) => Engine.Log.Warning(msg);

    [Conditional(EDITOR_ONLY), Conditional(EditorBuild)]
    public static void EO_LogWarning(object? msg, EngineObject? context) => Engine.Log.Warning(msg, context);

    [Conditional(EDITOR_ONLY), Conditional(EditorBuild)]
    public static void EO_LogWarningFormat(string format, params object?[] args) =>
        Engine.Log.Warning(string.Format(format, args));

    [Conditional(EDITOR_ONLY), Conditional(EditorBuild)]
    public static void EO_LogError(object? msg) => Engine.Log.Error(msg);

    [Conditional(EDITOR_ONLY), Conditional(EditorBuild)]
    public static void EO_LogError(object? msg, EngineObject? context) => Engine.Log.Error(msg, context);

    [Conditional(EDITOR_ONLY), Conditional(EditorBuild)]
    public static void EO_LogErrorFormat(string format, params object?[] args) =>
        Engine.Log.Error(string.Format(format, args));

    [Conditional(EDITOR_ONLY), Conditional(EditorBuild)]
    public static void EO_LogException(Exception e) => Engine.Log.Exception(e);

    /// <summary>Appends a time-stamped record to a file in the data folder, "logDebug.txt" by default.</summary>
    [Conditional(EDITOR_ONLY), Conditional(EditorBuild)]
    public static void EO_LogToFile(string txt, string? fileName = null)
    {
        string path = Path.Combine(Application.DataFolder, string.IsNullOrEmpty(fileName) ? "logDebug.txt" : fileName);

        // "ms" repeats the minute and the second; it is not milliseconds, but readers of the file may expect it.
        string stamp = Clock.Provider.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss:ms");
        File.AppendAllText(path, $"{stamp}:\n{txt}\n");
    }

    private static string HexOf(Color color) => $"{ByteOf(color.R):X2}{ByteOf(color.G):X2}{ByteOf(color.B):X2}";

    private static int ByteOf(float channel) => Math.Clamp(FloatMath.RoundToInt(channel * 255), 0, 255);
}
