namespace Tresk.Engine.Phone;

[PhoneClass("android.preference.PreferenceManager")]
internal static class PreferenceManager
{
    public static SharedPreferences getDefaultSharedPreferences(Context context) => new();
}

[PhoneClass("android.content.SharedPreferences")]
internal sealed class SharedPreferences
{
    public PreferenceEditor edit() => new();

    public bool contains(string key) => SimulatedPhone.Current.SharedPreferences.ContainsKey(key);

    public string? getString(string key, string? fallback) => Read(key, fallback);

    public int getInt(string key, int fallback) => Read(key, fallback);

    public long getLong(string key, long fallback) => Read(key, fallback);

    public float getFloat(string key, float fallback) => Read(key, fallback);

    public bool getBoolean(string key, bool fallback) => Read(key, fallback);

    private static T Read<T>(string key, T fallback) =>
        SimulatedPhone.Current.SharedPreferences.GetValueOrDefault(key) switch
        {
            null => fallback,
            T stored => stored,
            var other => throw new BridgeException(
                $"java.lang.ClassCastException: \"{key}\" holds a {other.GetType().Name}"),
        };
}

[PhoneClass("android.content.SharedPreferences$Editor")]
internal sealed class PreferenceEditor
{
    private readonly Dictionary<string, object?> _changes = [];

    public PreferenceEditor putString(string key, string? value) => Put(key, value);

    public PreferenceEditor putInt(string key, int value) => Put(key, value);

    public PreferenceEditor putLong(string key, long value) => Put(key, value);

    public PreferenceEditor putFloat(string key, float value) => Put(key, value);

    public PreferenceEditor putBoolean(string key, bool value) => Put(key, value);

    public PreferenceEditor remove(string key) => Put(key, null);

    public bool commit()
    {
        apply();
        return true;
    }

    public void apply()
    {
        var stored = SimulatedPhone.Current.SharedPreferences;
        foreach (var (key, value) in _changes)
        {
            if (value is null)
                stored.TryRemove(key, out _);
            else
                stored[key] = value;
        }

        _changes.Clear();
    }

    private PreferenceEditor Put(string key, object? value)
    {
        _changes[key] = value;
        return this;
    }
}
