/*
 * Wraps a list of constructs as a literal, so Transform returns the array itself and leaves its
 * elements unevaluated.
 */
using System.Collections;

namespace Interpreter;

/// <summary>An ordered list of constructs.</summary>
public sealed class Array(IConstruct[] constructs) : Literal, IEnumerable<IConstruct>
{
    private readonly List<IConstruct> items = [.. constructs];

    public Array(decimal[] numbers) : this([.. numbers.Select(number => (IConstruct)new Number(number))]) { }

    public static implicit operator Array(IConstruct[] constructs) => new(constructs);
    /// <summary>
    /// Hands out the inner list, not a copy, so changes made through it show in this array.
    /// </summary>
    public static implicit operator List<IConstruct>(Array array) => array.items;

    public IEnumerator<IConstruct> GetEnumerator() => items.GetEnumerator();
    public override string ToString() => "Array";

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
