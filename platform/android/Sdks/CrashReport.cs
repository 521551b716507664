using System.Collections.Concurrent;

namespace Tresk.Engine.Phone;

/// <summary>Stands in for the crash-report SDK.</summary>
[PhoneClass("com.treskapps.crash.CrashReport", Recorded = true)]
internal static class CrashReport
{
    private static readonly ConcurrentDictionary<string, string?> UserData = new();
    private static int _sceneTag = -1;

    public static void initCrashReport(Context context, string appId, bool debug) { }
    public static void closeBugly(Context context) { }
    public static void setIsDevelopmentDevice(Context context, bool development) { }
    public static void setUserId(Context context, string? userId) { }
    public static void setDeviceId(Context context, string? deviceId) { }
    public static void setDeviceModel(Context context, string? model) { }
    public static void setAppVersion(Context context, string? version) { }
    public static void setAppChannel(Context context, string? channel) { }
    public static void setSdkExtraData(Context context, string key, string? value) { }
    public static void postException(int category, string name, string? message, string? stack, HashMap? extras) { }
    public static void setUserSceneTag(Context context, int tag) => _sceneTag = tag;
    public static int getUserSceneTagId(Context context) => _sceneTag;
    public static void putUserData(Context context, string key, string? value) => UserData[key] = value;
    public static void removeUserData(Context context, string key) => UserData.TryRemove(key, out _);
    public static string? getUserData(Context context, string key) => UserData.GetValueOrDefault(key);
}
