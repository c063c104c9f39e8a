using System.ComponentModel;
using System.Globalization;
using Interpreter.Converters;

namespace Interpreter;

/// <summary>A decimal number, so that 0.1 + 0.2 is 0.3 as a designer expects.</summary>
[TypeConverter(typeof(NumberTypeConverter))]
public sealed class Number(decimal value) : Literal<decimal>(value)
{
    public static implicit operator Number(decimal value) => new(value);
    public static implicit operator Number(int value) => new(value);
    public static implicit operator Number(double value) => new((decimal)value);
    public static implicit operator decimal(Number number) => number.Value;
    public static explicit operator double(Number number) => (double)number.Value;

    public static Number operator +(Number a, Number b) => a.Value + b.Value;
    public static Number operator -(Number a, Number b) => a.Value - b.Value;
    public static Number operator *(Number a, Number b) => a.Value * b.Value;
    public static Number operator /(Number a, Number b) => a.Value / b.Value;
    public static Number operator %(Number a, Number b) => a.Value % b.Value;

    public static Boolean operator <(Number a, Number b) => a.Value < b.Value;
    public static Boolean operator >(Number a, Number b) => b < a;
    public static Boolean operator <=(Number a, Number b) => !(b < a);
    public static Boolean operator >=(Number a, Number b) => !(a < b);

    // Sheets are read alike on every machine: a comma for the decimal point elsewhere would give other numbers.
    public static Number Parse(string text) => decimal.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Refuses a precision of four digits or more: "N999999999" would build gigabytes of zeros.</summary>
    // Written as the sheets are read, the same on every machine.
    public string ToString(string format) =>
        format is [var letter, .. var precision] && char.IsAsciiLetter(letter) && precision.ToInt() > 999
            ? throw new FormatException($"'{format}' asks for too many digits")
            : Value.ToString(format, CultureInfo.InvariantCulture);
}
