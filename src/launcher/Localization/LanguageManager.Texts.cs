/*
 * Answers text look-ups through static methods, so callers need no instance in hand. The GetValue
 * overloads end in LookUp, which reads the table of the current instance; the colon, space and
 * loading-tip helpers build on GetValue. The tip keys come from GetAllLoadingTipKey, which
 * LoadLanguage calls after merging a file. The language tests read CurrentLanguage alone.
 */
using Tresk;
using Tresk.Engine;

// Looking texts up. A look-up never fails and never gives a blank: it logs what went wrong and gives the key.
public partial class LanguageManager
{
    public static string GetValue(string? key) => LookUp(key, null);

    /// <summary>
    /// A null arg0 still makes a list of one, so the text is formatted and {0} becomes empty.
    /// </summary>
    public static string GetValue(string? key, object? arg0) => LookUp(key, [arg0]);

    public static string GetValue(string? key, object? arg0, object? arg1) => LookUp(key, [arg0, arg1]);

    public static string GetValue(string? key, object? arg0, object? arg1, object? arg2) =>
        LookUp(key, [arg0, arg1, arg2]);

    /// <summary>Without a list, this is the plain look-up.</summary>
    public static string GetValue(string? key, params object?[]? args) => LookUp(key, args);

    public static bool ContainsKey(string key) => Inst?._i18N.ContainsKey(key) ?? false;

    public static string? GetRandomLoadingTipKey() => Draw(LoadingTipKeys);

    public static string? GetAirBaseRandomLoadingTipKey() => Draw(AirBaseLoadingTipKeys);

    /// <summary>
    /// With no tips the key is null, and the look-up gives an empty text.
    /// </summary>
    public static string GetRandomLoadingTip() => GetValue(GetRandomLoadingTipKey());

    public static string GetAirBaseRandomLoadingTip() => GetValue(GetAirBaseRandomLoadingTipKey());

    public static string GetAddSpaceValue(string key, AppendPos pos = AppendPos.Front) =>
        Surround(GetValue(key), " ", pos);

    public static string GetAddColonValue(string key, AppendPos pos = AppendPos.Rear) =>
        Surround(GetValue(key), GetLanguageColon(), pos);

    /// <summary>
    /// The colon is itself a key: a table without an entry for it gives ":".
    /// </summary>
    public static string GetLanguageColon() => GetValue(":");

    /// <summary>What the language puts between words: nothing in Chinese, Japanese and Korean.</summary>
    public static string GetLanguageSpace() => IsCJK() ? "" : " ";

    public static bool IsChinese() =>
        CurrentLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    public static bool IsChineseSimplified() => CurrentLanguage == SystemLanguage.ChineseSimplified;

    public static bool IsCJK() => IsChinese() || CurrentLanguage is SystemLanguage.Japanese or SystemLanguage.Korean;

    /// <summary>A text inside a rich-text tag.</summary>
    public static string GetRT(string text, string tag, string? value = "") =>
        string.Format(string.IsNullOrEmpty(value) ? "<{0}>{1}</{0}>" : "<{0}={2}>{1}</{0}>", tag, text, value);

    public static string GetRT(int number, string tag, string? value = "") => GetRT(number.ToString(), tag, value);

    /// <summary>
    /// Alpha comes last: opaque red gives #FF0000FF.
    /// </summary>
    public static string GetRT<T>(T value, Color color)
    {
        var (r, g, b, a) = (Color32)color;
        return string.Format("<color=#{0}>{1}</color>", Convert.ToHexString([r, g, b, a]), value);
    }

    private static string LookUp(string? key, object?[]? args)
    {
        try
        {
            var table = Inst?._i18N
                ?? throw new InvalidOperationException($"There is no text table to look \"{key}\" up in.");
            // A null list leaves a written \n as it is; an empty one breaks lines but keeps
            // braces. A template such as "{1}" with one argument throws, and the catch below logs
            // it and gives the key.
            string text = args is null ? table.GetValue(key) : table.GetValue(key, args);
            return text.IsNullOrWhiteSpace() && !key.IsNullOrWhiteSpace() ? key : text;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return key ?? "";
        }
    }

    private static string? Draw(List<string> keys) => keys.Count == 0 ? null : RandomUtils.AvgRandomChoose(keys);

    /// <summary>
    /// Each side leaves the mark out only for the opposite position, so Both gets it twice: "a"
    /// with ":" gives ":a:".
    /// </summary>
    private static string Surround(string text, string mark, AppendPos pos) =>
        (pos == AppendPos.Rear ? "" : mark) + text + (pos == AppendPos.Front ? "" : mark);
}
