namespace Tresk.SM;

internal static class Logger
{
    public static void Log(string info) => Engine.Log.Message(info);

    public static void Warning(string info) => Engine.Log.Warning(info);

    public static void Error(string info) => Engine.Log.Error(info);
}
