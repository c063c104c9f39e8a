namespace Interpreter;

public sealed class MultiplyOperator : Operator
{
    public override string Token => "*";

    public override Literal Execute(IConstruct left, IConstruct right) =>
        GetTransformedConstruct<Number>(left) * GetTransformedConstruct<Number>(right);
}

/// <summary>A zero divisor is reported as it was written, which tells the designer where to look.</summary>
public sealed class DivideOperator : Operator
{
    public override string Token => "/";

    public override Literal Execute(IConstruct left, IConstruct right)
    {
        var divisor = GetTransformedConstruct<Number>(right);
        if (divisor.Value == 0) throw new DivideByZeroException(right.ToString());
        return GetTransformedConstruct<Number>(left) / divisor;
    }
}

public sealed class ModulusOperator : Operator
{
    public override string Token => "%";

    public override Literal Execute(IConstruct left, IConstruct right) =>
        GetTransformedConstruct<Number>(left) % GetTransformedConstruct<Number>(right);
}

/// <summary>Adds numbers, adds days to a date, or joins texts.</summary>
public sealed class AddOperator : Operator
{
    public override string Token => "+";

    public override Literal Execute(IConstruct left, IConstruct right) => (left.Transform(), right.Transform()) switch
    {
        (Number a, Number b) => a + b,
        (DateTime date, Number days) => date + days,
        (Text a, Text b) => a + b,
        var (a, b) => throw WrongTypes("Add", "Number, DateTime or Text", a, b),
    };
}

/// <summary>Subtracts numbers, takes days from a date, or counts the days between two dates.</summary>
public sealed class SubtractOperator : Operator
{
    public override string Token => "-";

    public override Literal Execute(IConstruct left, IConstruct right) => (left.Transform(), right.Transform()) switch
    {
        (Number a, Number b) => a - b,
        (DateTime date, Number days) => date - days,
        (DateTime a, DateTime b) => a - b,
        var (a, b) => throw WrongTypes("Subtract", "Number or DateTime", a, b),
    };
}
