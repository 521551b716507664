using static Tresk.TimeFormatter;

namespace Tresk.Launcher.Tests;

public class TimeFormatterTests
{
    /// <summary>
    /// Fractions are dropped and negative durations show as zero. The second unit is the one right
    /// below the first and is left out when zero: 3601 gives "1h", not "1h 1s". Flight times have
    /// no days, so 86460 seconds are 24h 1m.
    /// </summary>
    [Fact]
    public void A_duration_shows_its_two_largest_units() => FirstScene.WithPackage(_ =>
    {
        (double Seconds, string Duration, string Flight)[] cases =
        [
            (-5, "0 s", "0 s"), (0.9, "0 s", "0 s"), (59, "59s", "59s"), (60, "1m", "1m"), (61, "1m 1s", "1m 1s"),
            (3601, "1h", "1h"), (3665, "1h 1m", "1h 1m"), (86460, "1d", "24h 1m"), (90060, "1d 1h", "25h 1m"),
        ];
        Assert.Equal(cases, cases.Select(row => (row.Seconds, FormatTime(row.Seconds), FormatFlyTime(row.Seconds))));
        Assert.Equal(("1 MIN 1 SEC", "0 SEC"), (FormatTime(61, TimeUnitType.t2), FormatFlyTime(0, TimeUnitType.t3)));
        // The colour goes around the numbers and not the units.
        Assert.Equal("<color=red>1</color>m <color=red>1</color>s", FormatTimeByColor(61, color: "red"));
        Assert.Equal("<color=#FFFFFF>0</color> s", FormatTimeByColor(0));
    });

    [Fact]
    public void Units_and_blanks_follow_a_change_of_language() => FirstScene.WithPackage(_ =>
    {
        Assert.Equal("1m 1s", FormatTime(61));
        LanguageManager.Inst!.SetLanguage(SystemLanguage.ChineseSimplified);
        // The first type finds its units under "m" and "s", the second under "MIN" and "SEC"; the
        // third keeps its Latin letters. Chinese puts no blank between the parts.
        Assert.Equal(["1分1秒", "1分钟1秒钟", "1m1s"], Enum.GetValues<TimeUnitType>().Select(type => FormatTime(61, type)));
        Assert.Equal("1 分钟 1 秒钟", FormatFlyTime(61, TimeUnitType.t2));
        Assert.Equal("周三:9:05", ConvertDateToWeeklyTime(new DateTime(2024, 5, 1, 9, 5, 0)));
    }, "language_ChineseSimplified.json", """{ "m": "分", "s": "秒", "MIN": "分钟", "SEC": "秒钟", "Wednesday": "周三" }""");

    /// <summary>
    /// 3725.2 rounds up to 3726, which is 01:02:06, but down to 3725 for 62:05. Without hours,
    /// 90000 seconds leave 00:00, as they are 25 full hours. The flag drops the leading zero of the
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(3725.2f, "01:02:06", "02:06", "62:05", "62:05"), InlineData(59.5f, "00:01:00", "01:00", "00:59", "0:59")]
    [InlineData(90000, "25:00:00", "00:00", "1500:00", "1500:00")]
    public void Clock_forms_round_up_and_minute_forms_round_down(float seconds, params string[] expected)
    {
        string[] forms =
        [
            ConvertToTime(seconds), ConvertToTimeIgnoreHours(seconds),
            SecondToMinSecFormate(seconds), SecondToMinSecFormate(seconds, true),
        ];
        Assert.Equal(expected, forms);
    }

    /// <summary>
    /// One day and one second are 86401. The offset is ignored; if +08:00 were applied the result
    /// would be 57601.
    /// </summary>
    [Theory]
    [InlineData("1970-01-02 00:00:01"), InlineData("1970-01-02T00:00:01Z"), InlineData("1970-01-02T00:00:01+08:00")]
    public void A_date_is_taken_as_it_reads(string text) => Assert.Equal(86401, DateTimeStrToSeconds(text));

    /// <summary>
    /// Whole seconds are rounded, with 30 going up, while a fraction is kept: 29.5 becomes 0.5.
    /// Rounding may carry into the next day.
    /// </summary>
    [Theory]
    [InlineData("10:15:29.5", "10:15:00.5"), InlineData("10:15:30", "10:16:00"), InlineData("23:59:45", "1.00:00:00")]
    public void Seconds_round_to_the_nearest_minute(string time, string rounded) =>
        Assert.Equal(UNIX_START + TimeSpan.Parse(rounded), RoundSecondToMinute(UNIX_START + TimeSpan.Parse(time)));
}
