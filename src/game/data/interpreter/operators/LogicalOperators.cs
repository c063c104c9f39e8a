namespace Interpreter;

/// <summary>Leaves the right operand unevaluated when the left one is false.</summary>
public sealed class AndOperator : Operator
{
    public override string Token => "AND";

    public override Literal Execute(IConstruct left, IConstruct right) =>
        GetTransformedConstruct<Boolean>(left) && GetTransformedConstruct<Boolean>(right);
}

/// <summary>Leaves the right operand unevaluated when the left one is true.</summary>
public sealed class OrOperator : Operator
{
    public override string Token => "OR";

    public override Literal Execute(IConstruct left, IConstruct right) =>
        GetTransformedConstruct<Boolean>(left) || GetTransformedConstruct<Boolean>(right);
}
