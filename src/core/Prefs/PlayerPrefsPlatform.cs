/*
 * Forwards each IPlayerPrefs call unchanged to the engine's static Preferences, so that
 * TreskPlayerPrefs can hold that store as an object.
 */
using Tresk;
using Tresk.Engine;

/// <summary>The default backend: the engine's own preference store.</summary>
public class PlayerPrefsPlatform : IPlayerPrefs
{
    public void SetInt(string key, int value) => Preferences.SetInt(key, value);

    /// <summary>
    /// Callers typed to the interface get the interface's default value, others this one, so the
    /// two must stay equal.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public float GetFloat(string key, float defaultValue = 0) => Preferences.GetFloat(key, defaultValue);

    public void SetString(string key, string value) => Preferences.SetString(key, value);

    public string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public bool HasKey(string key) => Preferences.HasKey(key);

    public void DeleteKey(string key) => Preferences.DeleteKey(key);

    /// <summary>
    /// Also removes what PlayerPrefsTR wrote, as both use the same Preferences.
    /// </summary>
    public void DeleteAll() => Preferences.DeleteAll();

    public void Save() => Preferences.Save();
}
