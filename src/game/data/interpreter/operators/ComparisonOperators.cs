/*
 * Implements the comparisons of formulas, which all yield a Boolean. The ordering operators share
 * OrderOperator, which evaluates both sides, compares them and hands the outcome to the test that
 * the subclass passed in. NotEqualToOperator negates EqualToOperator, so both accept and refuse
 * the same operands.
 */
namespace Interpreter;

/// <summary>Orders two numbers or two dates, and says whether the sign of their comparison is one that it accepts.</summary>
public abstract class OrderOperator(string token, string name, Func<int, bool> accepts) : Operator
{
    public override string Token => token;

    public override Literal Execute(IConstruct left, IConstruct right) => new Boolean(accepts(Compare(left, right)));

    /// <summary>
    /// Gives a negative number, zero or a positive one: 3 &lt;= 3 compares to 0, which &lt;=
    /// accepts and &lt; does not. Texts can be tested for equality but not ordered.
    /// </summary>
    private int Compare(IConstruct left, IConstruct right) => (left.Transform(), right.Transform()) switch
    {
        (Number a, Number b) => a.Value.CompareTo(b.Value),
        (DateTime a, DateTime b) => a.Value.CompareTo(b.Value),
        var (a, b) => throw WrongTypes(name, "Number or DateTime", a, b),
    };
}

public sealed class LessThanOperator() : OrderOperator("<", "Less than", order => order < 0);

public sealed class LessThanOrEqualToOperator() : OrderOperator("<=", "Less than or equal to", order => order <= 0);

public sealed class GreaterThanOperator() : OrderOperator(">", "Greater than", order => order > 0);

public sealed class GreaterThanOrEqualToOperator() : OrderOperator(">=", "Greater than or equal to", order => order >= 0);

/// <summary>Compares two values of one type. Arrays cannot be compared.</summary>
public sealed class EqualToOperator : Operator
{
    public override string Token => "=";

    /// <summary>
    /// The narrower return type lets NotEqualToOperator apply ! without a cast.
    /// </summary>
    public override Boolean Execute(IConstruct left, IConstruct right)
    {
        var (a, b) = (left.Transform(), right.Transform());
        // Checking the left side for an array is enough, since an array only on the right fails
        // the type comparison.
        if (a is Array || a.GetType() != b.GetType()) throw WrongTypes("Equality", "Number, DateTime or Boolean", a, b);
        return a.Equals(b);
    }
}

public sealed class NotEqualToOperator : Operator
{
    private readonly EqualToOperator equalToOperator = new();

    public override string Token => "<>";

    public override Literal Execute(IConstruct left, IConstruct right) => !equalToOperator.Execute(left, right);
}
