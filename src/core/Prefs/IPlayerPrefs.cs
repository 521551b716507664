namespace Tresk;

/// <summary>A store of small values under text keys; changes are durable only after <see cref="Save"/>.</summary>
public interface IPlayerPrefs
{
    void SetInt(string key, int value);

    int GetInt(string key, int defaultValue = 0);

    void SetFloat(string key, float value);

    float GetFloat(string key, float defaultValue = 0);

    void SetString(string key, string value);

    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    void Save();
}
