namespace Daduvu.UI;

/// <summary>
/// Packs dates and times into one integer. From the lowest bit: second 6, minute 6, hour 5, day 5, month 4, and the years since 2013.
/// </summary>
public static class TimeHelp
{
    private const int FirstYear = 2013, TimeBits = 17;

    public static int GetDateAsInt(DateTime date) => (date.Year - FirstYear) << 9 | date.Month << 5 | date.Day;

    public static int GetTimeAsInt(TimeSpan time) => time.Hours << 12 | time.Minutes << 6 | time.Seconds;

    public static int GetTimeAsInt(DateTime date) => GetTimeAsInt(date.TimeOfDay);

    public static int GetDateTimeAsInt(DateTime dateTime) => GetDateAsInt(dateTime) << TimeBits | GetTimeAsInt(dateTime);

    public static int GetDateAsInt() => GetDateAsInt(DateTime.Now);
    public static int GetTimeAsInt() => GetTimeAsInt(DateTime.Now);
    public static int GetDateTimeAsInt() => GetDateTimeAsInt(DateTime.Now);
    public static int GetDateAsIntUTC() => GetDateAsInt(DateTime.UtcNow);
    public static int GetTimeAsIntUTC() => GetTimeAsInt(DateTime.UtcNow);
    public static int GetDateTimeAsIntUTC() => GetDateTimeAsInt(DateTime.UtcNow);

    // The readers take back every bit of the year that the packers keep, so that a year after 2028 does not come back as an earlier one.
    public static DateTime GetDateFromInt(int date) => Unpack(date, 0, DateTimeKind.Local);
    public static DateTime GetDateFromIntUTC(int date) => Unpack(date, 0, DateTimeKind.Utc);
    public static DateTime GetDateTimeFromInt(int dateTime) => Unpack(dateTime >>> TimeBits, dateTime, DateTimeKind.Local);
    public static DateTime GetDateTimeFromIntUTC(int dateTime) => Unpack(dateTime >>> TimeBits, dateTime, DateTimeKind.Utc);
    public static TimeSpan GetTimeFromInt(int time) => new(time >> 12 & 31, time >> 6 & 63, time & 63);

    private static DateTime Unpack(int date, int time, DateTimeKind kind) =>
        new(FirstYear + (date >> 9), date >> 5 & 15, date & 31, time >> 12 & 31, time >> 6 & 63, time & 63, kind);
}
