using System.Text;

namespace Vandrelle.Utils;

// Numbers and times as text.
public static partial class Utilities
{
    /// <summary>An amount as the counters show it: plain digits.</summary>
    public static string ToResourceValue(this int amount) => amount.ToString("######0", Invariant);

    /// <summary>The English suffix alone: "st" for 21, "th" for 11.</summary>
    public static string GetOrdinalString(int number) => number switch
    {
        < 1 => "",
        _ when number % 100 is 11 or 12 or 13 => "th",
        _ => (number % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" },
    };

    /// <summary>For a countdown: "1d 3h", "2h 0m", "11m", "1m 30s", "42s".</summary>
    public static string SpanToTime(TimeSpan span) => FormattableString.Invariant(span switch
    {
        { Days: >= 1 } => $"{span.Days}d {span.Hours}h",
        { Hours: >= 1 } => $"{span.Hours}h {span.Minutes}m",
        { Minutes: > 10 } => $"{span.Minutes}m",
        { Minutes: >= 1 } => $"{span.Minutes}m {span.Seconds}s",
        _ => (FormattableString)$"{span.Seconds}s",
    });

    public static string SpanToTime(float seconds) => SpanToTime(TimeSpan.FromSeconds(seconds));

    /// <summary>For a fixed duration: without blanks, and without minutes or seconds that are zero.</summary>
    public static string SpanToTimeStatic(TimeSpan span) => span switch
    {
        { Days: < 1, Hours: >= 1, Minutes: 0 } => $"{span.Hours}h",
        { Days: < 1, Hours: < 1, Minutes: >= 1, Seconds: 0 } => $"{span.Minutes}m",
        _ => SpanToTime(span).Replace(" ", ""),
    };

    /// <summary>The largest unit alone, with a colon after it unless it is the seconds.</summary>
    public static string SpanToTimeShort(TimeSpan span) => span switch
    {
        { Days: >= 1 } => $"{span.Days}:",
        { Hours: >= 1 } => $"{span.Hours}:",
        { Minutes: >= 1 } => $"{span.Minutes}:",
        _ => span.Seconds.ToString(Invariant),
    };

    public static double ToUnixTimestamp(this DateTime time) =>
        Math.Floor((time.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);
    public static int ToUnixTimestampInt(this DateTime time) => (int)time.ToUnixTimestamp();
    public static DateTime FromUnixTimestamp(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);
    public static DateTime FromUnixTimestampInt(int seconds) => FromUnixTimestamp(seconds);

    public static string MD5(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
