/*
 * Converts between literals and host values through the standard TypeConverter interface. The base
 * class answers which types are supported and forwards ConvertFrom and ConvertTo to the From and
 * To of the concrete converter, ignoring context and culture. Require guards the casts, so a value
 * of the wrong type fails with an ArgumentException, except where a converter supplies a default.
 */
using System.ComponentModel;
using System.Globalization;

namespace Interpreter.Converters;

/// <summary>Translates between a literal and host values. Each kind states its types and its two translations.</summary>
public abstract class LiteralTypeConverter(Type source, params Type[] supportedTypes) : TypeConverter
{
    public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) => sourceType == source;

    public override bool CanConvertTo(ITypeDescriptorContext? context, Type? destinationType) =>
        destinationType == typeof(Literal) || supportedTypes.Contains(destinationType);

    public override object ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object? value) => From(value);

    public override object ConvertTo(
        ITypeDescriptorContext? context, CultureInfo? culture, object? value, Type destinationType) =>
        To(value, destinationType);

    protected abstract object From(object? value);
    protected abstract object To(object? value, Type type);

    /// <summary>
    /// Null fails too, because a type pattern does not match it.
    /// </summary>
    protected static T Require<T>(object? value) =>
        value is T typed ? typed : throw new ArgumentException($"A {typeof(T).FullName} is needed", nameof(value));
}

public sealed class BooleanTypeConverter() : LiteralTypeConverter(typeof(bool), typeof(Boolean))
{
    protected override object From(object? value) => Require<Boolean>(value).Value;
    protected override object To(object? value, Type type) => new Boolean(Require<bool>(value));
}

public sealed class DateTimeTypeConverter() : LiteralTypeConverter(typeof(System.DateTime), typeof(DateTime))
{
    protected override object From(object? value) => new DateTime(Require<System.DateTime>(value));
    protected override object To(object? value, Type type) => Require<DateTime>(value).Value;
}

public sealed class NumberTypeConverter() : LiteralTypeConverter(typeof(Number), typeof(int), typeof(double), typeof(decimal))
{
    /// <summary>Anything but a decimal counts as missing, and gives 0.</summary>
    protected override object From(object? value) => new Number(value is decimal number ? number : 0);

    protected override object To(object? value, Type type)
    {
        var number = Require<Number>(value).Value;
        // The cast drops the fraction, so 2.9 gives 2 and -2.9 gives -2; a number outside the int
        // range throws OverflowException.
        if (type == typeof(int)) return (int)number;
        // Whatever type is asked for besides int and decimal, the result is a double.
        return type == typeof(decimal) ? number : (object)(double)number;
    }
}

public sealed class TextTypeConverter() : LiteralTypeConverter(typeof(string), typeof(string))
{
    /// <summary>
    /// Null or a non-string becomes an empty text instead of an error, unlike To, which requires a
    /// Text.
    /// </summary>
    protected override object From(object? value) => new Text(value as string ?? "");
    protected override object To(object? value, Type type) => Require<Text>(value).Value;
}
