namespace Tresk;

/// <summary>
/// <see cref="PlayerPrefsTR"/> with every key passed through a function first, say to keep users apart.
/// </summary>
public class PlayerPrefsWithKeyWrapper(PlayerPrefsWithKeyWrapper.KeyWrapper? keyWrapper = null)
{
    private readonly KeyWrapper _keyWrapper = keyWrapper ?? (static key => key);

    /// <summary>Gives the key under which a caller's key is stored.</summary>
    public delegate string KeyWrapper(string srcKey);

    public bool GetBool(string key) => PlayerPrefsTR.GetBool(MakeKey(key));

    public bool GetBool(string key, bool defaultValue) => PlayerPrefsTR.GetBool(MakeKey(key), defaultValue);

    public void SetBool(string key, bool value) => PlayerPrefsTR.SetBool(MakeKey(key), value);

    public int GetInt(string key) => PlayerPrefsTR.GetInt(MakeKey(key));

    public int GetInt(string key, int defaultValue) => PlayerPrefsTR.GetInt(MakeKey(key), defaultValue);

    public void SetInt(string key, int value) => PlayerPrefsTR.SetInt(MakeKey(key), value);

    public float GetFloat(string key) => PlayerPrefsTR.GetFloat(MakeKey(key));

    public float GetFloat(string key, float defaultValue) => PlayerPrefsTR.GetFloat(MakeKey(key), defaultValue);

    public void SetFloat(string key, float value) => PlayerPrefsTR.SetFloat(MakeKey(key), value);

    public string GetString(string key) => PlayerPrefsTR.GetString(MakeKey(key));

    public string GetString(string key, string defaultValue) => PlayerPrefsTR.GetString(MakeKey(key), defaultValue);

    public void SetString(string key, string value) => PlayerPrefsTR.SetString(MakeKey(key), value);

    public bool HasKey(string key) => PlayerPrefsTR.HasKey(MakeKey(key));

    public void DeleteKey(string key) => PlayerPrefsTR.DeleteKey(MakeKey(key));

    /// <summary>Empties the whole store, not only what was written through this wrapper.</summary>
    public void DeleteAll() => PlayerPrefsTR.DeleteAll();

    public void Save() => PlayerPrefsTR.Save();

    private string MakeKey(string key) => _keyWrapper(key);
}
