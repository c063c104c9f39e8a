/*
 * Wraps a string as a literal that can be concatenated and compared.
 */
using System.ComponentModel;
using Interpreter.Converters;

namespace Interpreter;

/// <summary>A text. Comparisons mind the letter case.</summary>
[TypeConverter(typeof(TextTypeConverter))]
public sealed class Text(string value) : Literal<string>(value)
{
    public int Length => Value.Length;

    /// <summary>
    /// The base class uses this for both equality and hashing, so equal texts share a hash code;
    /// the comparison is linguistic, not ordinal.
    /// </summary>
    protected override IEqualityComparer<string> Comparer => StringComparer.InvariantCulture;

    public static implicit operator Text(string value) => new(value);
    public static implicit operator string(Text text) => text.Value;

    public static Text operator +(Text a, Text b) => a.Value + b.Value;
}
