using System.Globalization;
using System.Text;

namespace Tresk;

/// <summary>Durations and clock times for the user interface. Main thread only.</summary>
public static class TimeFormatter
{
    private const string numColorFormat = "<color={0}>{1}</color>";
    private const int Day = 0, Hour = 1, Minute = 2, Second = 3;

    public static readonly DateTime UNIX_START = DateTime.UnixEpoch;

    private static readonly string[] TIME_UNIT = ["d", "h", "m", "s"];
    private static readonly string[] TIME_UNIT2 = ["DAY", "H", "MIN", "SEC"];
    private static readonly StringBuilder StringBuilder = new();
    private static string[] TimeUnit_Text = [];
    private static string[] TimeUnit2_Text = [];
    private static bool _unitLocalized;

    public enum TimeUnitType
    {
        /// <summary>Short units.</summary>
        t1,

        /// <summary>Long units, set off from their numbers as the language does.</summary>
        t2,

        /// <summary>The short units' keys, not looked up.</summary>
        t3,
    }

    /// <summary>Makes the next use look the units up again.</summary>
    public static void Reset() => _unitLocalized = false;

    public static void LocalizeUnit()
    {
        if (_unitLocalized)
            return;

        TimeUnit_Text = Array.ConvertAll(TIME_UNIT, LanguageManager.GetValue);
        TimeUnit2_Text = Array.ConvertAll(TIME_UNIT2, LanguageManager.GetValue);
        _unitLocalized = true;
    }

    /// <summary>A duration by its two largest units, such as "1h 1m".</summary>
    public static string FormatTime(double seconds, TimeUnitType type = TimeUnitType.t1) =>
        FormatTimeByColor(seconds, type, null);

    public static string FormatTimeByColor(double seconds, TimeUnitType type = TimeUnitType.t1, string? color = "#FFFFFF")
    {
        LocalizeUnit();
        string[] units =
            type switch { TimeUnitType.t1 => TimeUnit_Text, TimeUnitType.t2 => TimeUnit2_Text, _ => TIME_UNIT };
        string space = LanguageManager.GetLanguageSpace();
        string gap = type == TimeUnitType.t2 ? space : "";
        StringBuilder.Clear();
        foreach (var (unit, amount) in LargestParts(seconds, largestUnit: Day))
            StringBuilder.Append(GetColoredNum(color, amount)).Append(gap).Append(units[unit]).Append(space);
        return StringBuilder.Length == 0
            ? GetColoredNum(color, 0) + space + units[Second]
            : StringBuilder.ToString().TrimEnd(' ');
    }

    public static string GetColoredNum(string? color, int number) =>
        string.IsNullOrEmpty(color) ? number.ToString() : string.Format(numColorFormat, color, number);

    /// <summary>
    /// Like <see cref="FormatTime"/>, but counting in hours rather than days, and with plain blanks in every language.
    /// </summary>
    public static string FormatFlyTime(double seconds, TimeUnitType type = TimeUnitType.t1)
    {
        var (keys, gap) = type == TimeUnitType.t1 ? (TIME_UNIT, "") : (TIME_UNIT2, " ");
        string text = string.Join(' ', LargestParts(seconds, largestUnit: Hour)
            .Select(part => part.Amount + gap + LanguageManager.GetValue(keys[part.Unit])));
        return (text.Length == 0 ? "0 " + LanguageManager.GetValue(keys[Second]) : text).TrimEnd();
    }

    /// <summary>Hours, minutes and seconds; a second that has begun counts.</summary>
    public static string ConvertToTime(float seconds)
    {
        int whole = (int)MathF.Ceiling(seconds);
        return string.Format("{0:D2}:{1:D2}:{2:D2}", whole / 3600, whole / 60 % 60, whole % 60);
    }

    public static string ConvertToTimeIgnoreHours(float seconds)
    {
        int whole = (int)MathF.Ceiling(seconds);
        return string.Format("{0:D2}:{1:D2}", whole / 60 % 60, whole % 60);
    }

    /// <summary>Minutes, however many, and whole seconds.</summary>
    public static string SecondToMinSecFormate(float seconds, bool noLeadingZero = false) =>
        string.Format(noLeadingZero ? "{0:0}:{1:00}" : "{0:00}:{1:00}",
            SecToMin(seconds), (int)MathF.Floor(seconds - 60 * SecToMin(seconds)));

    public static int SecToMin(float seconds) => (int)MathF.Floor(seconds / 60);

    /// <summary>Seconds since 1970 of a date and time taken as it reads, whatever the time zone.</summary>
    public static double DateTimeStrToSeconds(string dateTime) =>
        (DateTimeOffset.Parse(dateTime, null, DateTimeStyles.AssumeUniversal).DateTime - UNIX_START).TotalSeconds;

    public static string ConvertDateToWeeklyTime(DateTime date) =>
        string.Format("{0}:{1}:{2:D2}", LanguageManager.GetValue(date.DayOfWeek.ToString()), date.Hour, date.Minute);

    /// <summary>The nearest whole minute; fractions of a second are left as they are.</summary>
    public static DateTime RoundSecondToMinute(DateTime date) =>
        date.AddSeconds(date.Second < 30 ? -date.Second : 60 - date.Second);

    /// <summary>The largest unit that is not zero, and the next one unless that is zero.</summary>
    private static IEnumerable<(int Unit, int Amount)> LargestParts(double seconds, int largestUnit)
    {
        int whole = Math.Max(0, (int)seconds);
        int[] amounts = largestUnit == Day ? [whole / 86400, whole / 3600 % 24, 0, 0] : [0, whole / 3600, 0, 0];
        (amounts[Minute], amounts[Second]) = (whole / 60 % 60, whole % 60);
        return amounts.Index().SkipWhile(part => part.Item == 0).Take(2).Where(part => part.Item > 0);
    }
}
