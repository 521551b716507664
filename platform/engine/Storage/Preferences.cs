using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tresk.Engine;

/// <summary>
/// Small values kept under text keys between launches; they reach the disk at <see cref="Save"/> and at quit. Main
/// thread only.
/// </summary>
/// <remarks>A key holds one integer, float or text; reading it as another kind gives the default.</remarks>
public static class Preferences
{
    private static bool _changed;

    private static string FilePath => Path.Combine(Application.StateFolder, "preferences.json");

    private static Dictionary<string, object> Values => field ??= Load();

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static bool HasKey(string key) => key is not null && Values.ContainsKey(key);

    public static void DeleteKey(string key) => _changed |= key is not null && Values.Remove(key);

    public static void DeleteAll()
    {
        Values.Clear();
        _changed = true;
    }

    /// <summary>Writes pending changes. When the disk refuses, that is logged and they stay pending.</summary>
    public static void Save()
    {
        if (!_changed)
            return;

        try
        {
            var stored = Values.ToDictionary(entry => entry.Key, entry => ToStored(entry.Value));
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(JsonTree.Write(stored)));
            _changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {FilePath}: {error.Message}");
        }
    }

    private static T Get<T>(string key, T defaultValue) =>
        key is not null && Values.GetValueOrDefault(key) is T value ? value : defaultValue;

    private static void Set(string key, object value)
    {
        Values[key ?? throw new ArgumentException("Could not store preference value")] = value;
        _changed = true;
    }

    // A float is kept as a text in a list, since JSON can tell neither 1.0 from 1 nor write infinity.
    private static object ToStored(object value) =>
        value is float real ? new[] { real.ToString(CultureInfo.InvariantCulture) } : value;

    private static object FromStored(object? stored) => stored switch
    {
        string text => text,
        long whole => checked((int)whole),
        List<object?> and [string real] => float.Parse(real, CultureInfo.InvariantCulture),
        _ => throw new JsonException($"{JsonTree.Write(stored)} is not a preference value."),
    };

    private static Dictionary<string, object> Load()
    {
        Application.Stopped += Save;
        try
        {
            if (!File.Exists(FilePath))
                return [];

            var stored = JsonTree.ParseObject(File.ReadAllText(FilePath));
            return stored.ToDictionary(entry => entry.Key, entry => FromStored(entry.Value));
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            string aside = FilePath + ".damaged";
            Guard.Run(() => File.Move(FilePath, aside, overwrite: true));
            Log.Error($"{FilePath} is damaged and was set aside as {aside}: {error.Message}");
            return [];
        }
    }
}
