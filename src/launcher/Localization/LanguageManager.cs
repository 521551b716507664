using System.Text.Json;
using Builtin;
using Tresk;
using Tresk.Engine;
using Tresk.Engine.UI;
using Tresk.GameFramework;

/// <summary>Decides the language, remembers the user's choice, and owns the application's text table.</summary>
public partial class LanguageManager : MonoSingleton<LanguageManager>
{
    private const string PreferenceKey = "Language";

    [ShowInInspector]
    public static SystemLanguage CurrentLanguage = SystemLanguage.English;

    /// <summary>The languages that have a text table, each with its name for itself.</summary>
    public static readonly Dictionary<SystemLanguage, string> SupportedLanguages = new()
    {
        [SystemLanguage.English] = "English",
        [SystemLanguage.German] = "Deutsch",
        [SystemLanguage.Spanish] = "Español",
        [SystemLanguage.French] = "Français",
        [SystemLanguage.Italian] = "Italiano",
        [SystemLanguage.ChineseSimplified] = "简体中文",
        [SystemLanguage.ChineseTraditional] = "繁體中文",
        [SystemLanguage.Japanese] = "日本語",
        [SystemLanguage.Portuguese] = "Português",
        [SystemLanguage.Russian] = "Русский",
        [SystemLanguage.Korean] = "한국어",
    };

    public static readonly List<string> LoadingTipKeys = [];
    public static readonly List<string> AirBaseLoadingTipKeys = [];

    /// <summary>Follows the system's language while the user has chosen none.</summary>
    public bool AutoDetect = true;
    public SystemLanguage DefaultLanguage = SystemLanguage.English;

    private I18N _i18N = new();

    public IReadOnlyCollection<string> AllKeys => _i18N.AllKeys;

    /// <summary>Takes the stored choice, else the system's language if it is supported, else the default.</summary>
    public void DetectCurrentLanguage() => Use(Preferences.HasKey(PreferenceKey) ? StoredLanguage()
        : AutoDetect && SystemsLanguage() is var system && SupportedLanguages.ContainsKey(system) ? system
        : DefaultLanguage);

    /// <summary>Merges the current language's file into the table; keys that it lacks keep their texts.</summary>
    public void LoadLanguage()
    {
        if (BuiltinLoader.LoadLanguage(CurrentLanguage) is not { } file)
            return;

        try
        {
            _i18N.LoadLanguage(file.Text);
        }
        catch (JsonException error)
        {
            throw new JsonException($"{file.Name}: {error.Message}", error);
        }

        GetAllLoadingTipKey();
    }

    /// <summary>Switches to a language and remembers it. Texts already on screen stay as they are.</summary>
    public void SetLanguage(SystemLanguage language)
    {
        Use(language);
        TimeFormatter.Reset();
        Preferences.SetString(PreferenceKey, language.ToString());
        Preferences.Save();
        LoadLanguage();
    }

    /// <summary>
    /// Rebuilds the tip lists. A loading tip with "_" in its key is only for the platform that the key names.
    /// </summary>
    public void GetAllLoadingTipKey()
    {
        string platform = GameConfig.Platform.ToString();
        LoadingTipKeys.Clear();
        LoadingTipKeys.AddRange(KeysBeginning("LoadingTip").Where(key => !key.Contains('_') || key.Contains(platform)));
        AirBaseLoadingTipKeys.Clear();
        AirBaseLoadingTipKeys.AddRange(KeysBeginning("AirbaseLoadingTip"));
    }

    protected override void Construct()
    {
        DefaultLanguage = GameConfigExtensions.IsChinaVersion() ? SystemLanguage.ChineseSimplified : SystemLanguage.English;
        DetectCurrentLanguage();
        _i18N = new();
    }

    protected override void Release()
    {
    }

    private static void Use(SystemLanguage language) => Font.Language = CurrentLanguage = language;

    private static SystemLanguage SystemsLanguage() => Application.SystemLanguage switch
    {
        SystemLanguage.Chinese when Android.GetCountry().ToUpperInvariant() is "TW" or "HK" =>
            SystemLanguage.ChineseTraditional,
        SystemLanguage.Chinese => SystemLanguage.ChineseSimplified,
        var other => other,
    };

    private SystemLanguage StoredLanguage()
    {
        string name = Preferences.GetString(PreferenceKey);
        if (Enum.IsDefined(typeof(SystemLanguage), name))
            return Enum.Parse<SystemLanguage>(name);

        Preferences.DeleteKey(PreferenceKey);
        Preferences.Save();
        return DefaultLanguage;
    }

    private IEnumerable<string> KeysBeginning(string prefix) =>
        AllKeys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal));
}
