/*
 * Wraps a bool so that expression results can be combined with C# operators and still be literals.
 */
using System.ComponentModel;
using Interpreter.Converters;

namespace Interpreter;

/// <summary>A truth value.</summary>
[TypeConverter(typeof(BooleanTypeConverter))]
public sealed class Boolean(bool value) : Literal<bool>(value)
{
    public static implicit operator Boolean(bool value) => new(value);
    public static implicit operator bool(Boolean boolean) => boolean.Value;

    public static bool operator true(Boolean boolean) => boolean.Value;
    /// <summary>
    /// Together with the &amp; operator this lets &amp;&amp; short-circuit: if a is false, a
    /// &amp;&amp; b returns a without evaluating b.
    /// </summary>
    public static bool operator false(Boolean boolean) => !boolean.Value;
    public static Boolean operator !(Boolean boolean) => !boolean.Value;
    public static Boolean operator &(Boolean a, Boolean b) => a.Value && b.Value;
    public static Boolean operator |(Boolean a, Boolean b) => a.Value || b.Value;
}
