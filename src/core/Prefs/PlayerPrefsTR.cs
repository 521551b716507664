/*
 * Gives static access to the engine's Preferences and stores booleans as the integers 1 and 0.
 * Calls go straight to that store, whatever backend TreskPlayerPrefs holds;
 * PlayerPrefsWithKeyWrapper builds on these methods.
 */
using Tresk.Engine;

namespace Tresk;

/// <summary>The engine's preference store with booleans added, which are true only for the integer 1.</summary>
public static class PlayerPrefsTR
{
    public static bool GetBool(string key) => GetBool(key, false);

    /// <summary>
    /// The default travels as an integer too: for a missing key, true becomes 1 and compares equal
    /// to 1. A stored 2 reads as false, even with a default of true.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>
    /// Shares its key with SetInt, so a later SetInt on that key replaces the boolean.
    /// </summary>
    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public static float GetFloat(string key) => GetFloat(key, 0);

    public static float GetFloat(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string defaultValue) => Preferences.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Preferences.SetString(key, value);

    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static void DeleteKey(string key) => Preferences.DeleteKey(key);

    public static void DeleteAll() => Preferences.DeleteAll();

    public static void Save() => Preferences.Save();
}
