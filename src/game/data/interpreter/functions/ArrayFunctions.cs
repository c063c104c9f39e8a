/*
 * Provides the function that builds an array and those that reduce one to a number. The reducers
 * take a single array, so a formula says MAX(Array(1, 2)), while MAX(1, 2) fails on the argument
 * count.
 */
namespace Interpreter;

/// <summary>Gathers its arguments' values into an array.</summary>
public sealed class ArrayFunction : Function
{
    public override string Name => "Array";

    public override Literal Execute(IConstruct[] arguments)
    {
        // Average, Max and Min throw on an empty sequence, so an array needs an element.
        EnsureArgumentCountIsAtLeast(arguments, 1);
        // Stores results, not the arguments themselves.
        return new Array([.. arguments.Select(argument => (IConstruct)argument.Transform())]);
    }
}

/// <summary>Reduces one array of numbers to a number.</summary>
public abstract class AggregateFunction(string name, Func<decimal[], decimal> aggregate) : Function
{
    public override string Name => name;

    public override Literal Execute(IConstruct[] arguments)
    {
        EnsureArgumentCountIs(arguments, 1);
        return new Number(aggregate(GetTransformedArgumentDecimalArray(arguments, 0)));
    }
}

public sealed class Sum() : AggregateFunction("SUM", Enumerable.Sum);

public sealed class Average() : AggregateFunction("AVG", Enumerable.Average);

public sealed class Max() : AggregateFunction("MAX", Enumerable.Max);

public sealed class Min() : AggregateFunction("Min", Enumerable.Min);
