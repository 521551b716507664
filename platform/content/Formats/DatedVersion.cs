using System.Globalization;

namespace Tresk.Content;

/// <summary>Versions of the form YYYY-MM-DD-N, N being minutes into that day: the only ones that have an order.</summary>
public static class DatedVersion
{
    private const string DayFormat = "yyyy-MM-dd-";

    public static string Of(DateTime moment) =>
        moment.ToString(DayFormat, CultureInfo.InvariantCulture) + (int)moment.TimeOfDay.TotalMinutes;

    /// <summary>The moment that a version names, or none when it has another form or is no possible date.</summary>
    public static DateTime? MomentOf(string version)
    {
        var culture = CultureInfo.InvariantCulture;
        return version.Length > DayFormat.Length
            && DateTime.TryParseExact(version[..DayFormat.Length], DayFormat, culture, DateTimeStyles.None, out var day)
            && int.TryParse(version[DayFormat.Length..], NumberStyles.None, culture, out int minutes)
            && minutes <= (DateTime.MaxValue - day).TotalMinutes - 1
                ? day.AddMinutes(minutes)
                : null;
    }
}
