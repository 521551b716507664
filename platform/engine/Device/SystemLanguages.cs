/*
 * Maps a locale name to a language by its first tag; later tags matter only for Chinese.
 */
namespace Tresk.Engine;

internal static class SystemLanguages
{
    public static SystemLanguage FromLocale(string locale)
    {
        // Either separator and any case work: "zh_TW" gives "zh" and "tw".
        string[] tags = locale.ToLowerInvariant().Split('-', '_');
        // Order matters: "zh-Hans-HK" is simplified because the script is tested before the
        // region; "zh-SG" falls through to simplified, bare "zh" to Chinese.
        return tags[0] switch
        {
            "zh" when tags.Contains("hans") => SystemLanguage.ChineseSimplified,
            "zh" when tags.Any(tag => tag is "hant" or "tw" or "hk" or "mo") => SystemLanguage.ChineseTraditional,
            "zh" => tags.Length > 1 ? SystemLanguage.ChineseSimplified : SystemLanguage.Chinese,
            "en" => SystemLanguage.English,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "es" => SystemLanguage.Spanish,
            _ => SystemLanguage.Unknown,
        };
    }
}
