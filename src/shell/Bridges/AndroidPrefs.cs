using Tresk.Engine;

namespace Tresk;

/// <summary>Reads the application's default shared preferences; every member fails off Android.</summary>
public class AndroidPrefs
{
    // Taken once; a set-up that failed fails every later call alike.
    private static readonly Lazy<BridgeObject> Preferences = new(() =>
        ClassBridge.Class("android.preference.PreferenceManager")
            .CallObject("getDefaultSharedPreferences", ClassBridge.CurrentActivity));

    private static BridgeObject DefaultSharedPreferences => Preferences.Value;

    /// <summary>An editor, on which the caller puts values and commits.</summary>
    public static BridgeObject Edit() => DefaultSharedPreferences.CallObject("edit");

    public static bool HasKey(string key) => DefaultSharedPreferences.Call<bool>("contains", key);

    public static string? GetString(string key, string? defaultValue = "") => Read("getString", key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Read("getInt", key, defaultValue);

    public static long GetLong(string key, long defaultValue = 0) => Read("getLong", key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Read("getFloat", key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => Read("getBoolean", key, defaultValue);

    private static T? Read<T>(string method, string key, T defaultValue) =>
        DefaultSharedPreferences.Call<T>(method, key, defaultValue);
}
