/*
 * Passes static preference calls to one shared IPlayerPrefs, which Init can swap at any time.
 * Without a call to Init, the first use creates a PlayerPrefsPlatform and keeps it.
 */
namespace Tresk;

/// <summary>Preferences through a replaceable backend, by default the engine's store.</summary>
public static class TreskPlayerPrefs
{
    /// <summary>
    /// Null until first use, and again after Init with null.
    /// </summary>
    private static IPlayerPrefs? _playerPrefs;

    /// <summary>
    /// Every call reads the backend afresh, so a swap takes effect from the next call.
    /// </summary>
    private static IPlayerPrefs Backend => _playerPrefs ??= new PlayerPrefsPlatform();

    /// <summary>Replaces the backend without carrying values over; null brings the default one back.</summary>
    public static void Init(IPlayerPrefs? playerPrefs) => _playerPrefs = playerPrefs;

    public static void SetInt(string key, int value) => Backend.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Backend.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => Backend.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => Backend.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Backend.SetString(key, value);

    public static string GetString(string key, string defaultValue = "") => Backend.GetString(key, defaultValue);

    public static bool HasKey(string key) => Backend.HasKey(key);

    public static void DeleteKey(string key) => Backend.DeleteKey(key);

    public static void DeleteAll() => Backend.DeleteAll();

    /// <summary>
    /// Reaches only the current backend; save before Init if the old one has pending changes.
    /// </summary>
    public static void Save() => Backend.Save();
}
