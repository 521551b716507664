/*
 * Models the Java library classes for strings, maps, locale and time zone, the last two answering
 * from SimulatedPhone.Current.
 */
namespace Tresk.Engine.Phone;

[PhoneClass("java.lang.String")]
internal sealed class JavaString(string text)
{
    public string toString() => text;
}

[PhoneClass("java.util.HashMap")]
internal sealed class HashMap : Dictionary<string, object?>
{
    /// <summary>
    /// Replaces the value of a key already present, where Add would throw.
    /// </summary>
    public void put(string key, object? value) => this[key] = value;
}

[PhoneClass("java.util.Locale")]
internal sealed class JavaLocale
{
    /// <summary>
    /// Split when the object is made, so a later change of the phone's locale shows in a new
    /// getDefault.
    /// </summary>
    private readonly string[] _tags = SimulatedPhone.Current.Locale.Split('-');

    public static JavaLocale getDefault() => new();

    public string getLanguage() => _tags[0];

    /// <summary>
    /// Takes the first two-letter tag after the language: zh-Hant-TW gives TW, and a bare en gives
    /// an empty string.
    /// </summary>
    public string getCountry() => _tags.Skip(1).FirstOrDefault(tag => tag.Length == 2) ?? "";
}

[PhoneClass("java.util.TimeZone")]
internal sealed class JavaTimeZone
{
    public static JavaTimeZone getDefault() => new();

    public string getID() => SimulatedPhone.Current.TimeZone;
}
