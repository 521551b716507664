using System.Text.RegularExpressions;

namespace Tresk;

public static class RegexPools
{
    public static readonly Regex PhoneNumberRegex = new(@"^1[0-9]\d{9}$");

    /// <summary>Finds characters outside the basic plane, such as emoji.</summary>
    public static readonly Regex WordRegex = new(@"\p{Cs}");

    public static readonly Regex EmailRegex = new(
        @"\A(?:[a-z0-9!#$%&'*+/=?^_`{|}~-]+(?:\.[a-z0-9!#$%&'*+/=?^_`{|}~-]+)*@(?:[a-z0-9](?:[a-z0-9-]*[a-z0-9])?\.)+[a-z0-9](?:[a-z0-9-]*[a-z0-9])?)\Z",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    /// <summary>Accepts "yyyy-MM-dd HH:mm:ss" in the years 2000 to 2039.</summary>
    public static readonly Regex TimeFormatRegex = new(
        "^(((20[0-3][0-9]-(0[13578]|1[02])-(0[1-9]|[12][0-9]|3[01]))|(20[0-3][0-9]-(0[2469]|11)-(0[1-9]|[12][0-9]|30))) (20|21|22|23|[0-1][0-9]):[0-5][0-9]:[0-5][0-9])$");
}
