using Tresk.Engine;

namespace Tresk.Realtime;

/// <summary>Unix time.</summary>
public static class DateTimeEngine
{
    public enum UnixTimeStampUnit
    {
        Second = 1,
        Milisecond = 1000,
    }

    /// <summary>Whole seconds since 1970 began in UTC.</summary>
    public static long GetUnixTime() => Clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>The same count on the local wall clock, so off by the time zone's offset.</summary>
    public static long GetSecTime() => SecondsSince1970(Clock.Provider.GetLocalNow().DateTime);

    /// <summary>Whole seconds in the given unit: a stamp in milliseconds is a multiple of 1000.</summary>
    public static long ToUnixTimeStamp(this DateTime date, UnixTimeStampUnit unit = UnixTimeStampUnit.Milisecond) =>
        SecondsSince1970(date.ToUniversalTime()) * (int)unit;

    /// <summary>The local time of a stamp.</summary>
    public static DateTime ToDateTime(this long timestamp, UnixTimeStampUnit unit = UnixTimeStampUnit.Milisecond) =>
        DateTime.UnixEpoch.AddMilliseconds(timestamp * 1000 / (int)unit).ToLocalTime();

    private static long SecondsSince1970(DateTime date) => (date - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
}
