/*
 * Gives the functions of formulas their common base. A subclass receives its arguments unevaluated
 * and decides when, and whether, to evaluate each. It checks their count, then reads them through
 * helpers that build on each other: GetTransformedArgument evaluates and casts one argument, and
 * the array and float readers call it. Failures throw with the function's name in the message.
 */
namespace Interpreter;

/// <summary>A named function of the expression language, with the checks and readers for its arguments.</summary>
public abstract class Function
{
    /// <summary>Calls match it in any letter case.</summary>
    public abstract string Name { get; }

    /// <summary>
    /// One instance serves all calls of its name within an engine, so a field changed here would be
    /// shared between them.
    /// </summary>
    public abstract Literal Execute(IConstruct[] arguments);

    public override string ToString() => $"{Name}()";

    protected void EnsureArgumentCountIs(IConstruct[] arguments, int expected)
    {
        if (arguments.Length != expected) throw WrongCount(arguments, $"{expected}");
    }

    protected void EnsureArgumentCountIsAtLeast(IConstruct[] arguments, int minimum)
    {
        if (arguments.Length < minimum) throw WrongCount(arguments, $"at least {minimum}");
    }

    protected void EnsureArgumentCountIsBetween(IConstruct[] arguments, int minimum, int maximum)
    {
        EnsureArgumentCountIsAtLeast(arguments, minimum);
        if (arguments.Length > maximum) throw WrongCount(arguments, $"at most {maximum}");
    }

    protected IConstruct GetArgument(IConstruct[] arguments, int index) => index < arguments.Length
        ? arguments[index]
        : throw new ArgumentException($"Function {Name} is missing argument {index + 1}.");

    /// <summary>
    /// Casts without converting: a text "5" is refused where a Number is wanted.
    /// </summary>
    protected T CastArgumentToType<T>(Literal value, int index) where T : Literal => value as T
        ?? throw new InvalidOperationException(
            $"Argument {index + 1}: {value} is not of type {typeof(T).Name} and cannot be used with the {Name} function");

    /// <summary>
    /// Evaluates anew on each call, so reading an argument twice can give two values if it contains
    /// RANDOM.
    /// </summary>
    protected T GetTransformedArgument<T>(IConstruct[] arguments, int index) where T : Literal =>
        CastArgumentToType<T>(GetArgument(arguments, index).Transform(), index);

    protected T[] GetTransformedArgumentArray<T>(IConstruct[] arguments, int index) where T : Literal
    {
        // The first item of another type throws. Nested arrays are not flattened, so Array(1,
        // Array(2)) is no array of numbers.
        return [.. GetTransformedArgument<Array>(arguments, index).Select(item => item.Transform() as T ?? throw Mixed())];

        InvalidOperationException Mixed() => new($"{arguments[index]} argument {index + 1} does not contain only "
            + $"{typeof(T).Name} values and cannot be used with the {Name} function");
    }

    protected decimal[] GetTransformedArgumentDecimalArray(IConstruct[] arguments, int index) =>
        [.. GetTransformedArgumentArray<Number>(arguments, index).Select(number => number.Value)];

    /// <summary>Exactly <paramref name="count"/> numbers, in single precision.</summary>
    protected float[] GetFloats(IConstruct[] arguments, int count)
    {
        EnsureArgumentCountIs(arguments, count);
        // Single precision holds each whole number only up to 16777216; 16777217 already becomes
        // 16777216.
        return [.. arguments.Select((_, index) => (float)(double)GetTransformedArgument<Number>(arguments, index))];
    }

    private InvalidOperationException WrongCount(IConstruct[] arguments, string expected) =>
        new($"{Name} has been supplied {arguments.Length} arguments, but expects {expected} arguments");
}
