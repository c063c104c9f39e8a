using System.ComponentModel;
using System.Globalization;
using Interpreter.Converters;

namespace Interpreter;

/// <summary>A date and time. Its arithmetic is in days, which may be fractions.</summary>
[TypeConverter(typeof(DateTimeTypeConverter))]
public sealed class DateTime(System.DateTime value) : Literal<System.DateTime>(value)
{
    public static implicit operator DateTime(System.DateTime value) => new(value);
    public static implicit operator System.DateTime(DateTime date) => date.Value;

    public static DateTime operator +(DateTime date, Number days) => date.AddDays((double)days);
    public static DateTime operator -(DateTime date, Number days) => date.AddDays(-(double)days);
    public static Number operator -(DateTime a, DateTime b) => (a.Value - b.Value).TotalDays;

    public static Boolean operator <(DateTime a, DateTime b) => a.Value < b.Value;
    public static Boolean operator >(DateTime a, DateTime b) => b < a;
    public static Boolean operator <=(DateTime a, DateTime b) => !(b < a);
    public static Boolean operator >=(DateTime a, DateTime b) => !(a < b);

    // Written as the sheets are read, the same on every machine.
    public string ToString(string format) => Value.ToString(format, CultureInfo.InvariantCulture);

    // Whole milliseconds, so that a third of a day is exactly eight hours.
    private DateTime AddDays(double days) =>
        Value.AddMilliseconds(Math.Round(days * TimeSpan.MillisecondsPerDay, MidpointRounding.AwayFromZero));
}
