using System.Globalization;

namespace Vantor.Kresta;

// A stamp is a count of whole seconds from 1970-01-01 00:00, often as text. All differences are absolute.
public sealed partial class UIUtils
{
    public static long GetTotalSeconds() => GetTotalSeconds(Stage.Clock.UtcNow);

    /// <summary>Counted on the time's own clock, whatever its zone.</summary>
    public static long GetTotalSeconds(DateTime time) => Convert.ToInt64((time - DateTime.UnixEpoch).TotalSeconds);

    public static string GetTimeStamp() => GetTimeStamp(Stage.Clock.UtcNow);

    /// <inheritdoc cref="GetTotalSeconds(DateTime)"/>
    public static string GetTimeStamp(DateTime time) => GetTotalSeconds(time).ToString(CultureInfo.InvariantCulture);

    /// <summary>The local time of a Unix stamp, by the offset that held at that moment.</summary>
    public static DateTime GetTime(string stamp) => TimeZoneInfo.ConvertTimeFromUtc(GetUtcTime(stamp), Stage.Clock.TimeZone);

    public static DateTime GetUtcTime(string stamp) => DateTime.UnixEpoch.AddSeconds(long.Parse(stamp, CultureInfo.InvariantCulture));

    public static TimeSpan GetTimeSpan(DateTime start, DateTime end) => (end - start).Duration();

    public static TimeSpan GetTimeSpan(string start, string end) => GetTimeSpan(GetUtcTime(start), GetUtcTime(end));

    public static int GetSubSeconds(DateTime start, DateTime end) => (int)GetTimeSpan(start, end).TotalSeconds;

    public static int GetSubMinutes(DateTime start, DateTime end) => (int)GetTimeSpan(start, end).TotalMinutes;

    public static int GetSubHours(DateTime start, DateTime end) => (int)GetTimeSpan(start, end).TotalHours;

    public static int GetSubDays(DateTime start, DateTime end) => GetTimeSpan(start, end).Days;

    public static bool IsOvertime(string start, string end, int minutes) => (int)GetTimeSpan(start, end).TotalMinutes > minutes;

    public static bool IsOvertime(string start, int seconds) => GetTimeSpan(GetUtcTime(start), Stage.Clock.UtcNow).TotalSeconds > seconds;

    public static double GetCurrentDifferSeconds(DateTime time) => FromNow(time).TotalSeconds;

    public static int GetCurrentDifferMinutes(DateTime time) => (int)FromNow(time).TotalMinutes;

    public static int GetCurrentDifferDay(DateTime time) => FromNow(time).Days;

    /// <summary>A countdown within the day: "01:05:09", "05:09" or "9".</summary>
    public static string GetTimeFormat(double seconds) => TimeSpan.FromSeconds(Math.Round(seconds)) switch
    {
        { Hours: > 0 } span => $@"{span:hh\:mm\:ss}",
        { Minutes: > 0 } span => $@"{span:mm\:ss}",
        var span => $"{span.Seconds}",
    };

    /// <summary>Measured in UTC, so that a change to or from summer time in between adds no hour.</summary>
    static TimeSpan FromNow(DateTime time) =>
        GetTimeSpan(time.Kind == DateTimeKind.Utc ? time : time - Stage.Clock.TimeZone.GetUtcOffset(time), Stage.Clock.UtcNow);
}
