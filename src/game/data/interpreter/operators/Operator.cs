/*
 * Gives the operators of formulas their common base. Execute receives unevaluated operands, so a
 * subclass sets their order and may skip one, as AND does.
 */
namespace Interpreter;

/// <summary>A binary operator. It holds no state, evaluates its own operands and never converts between types.</summary>
public abstract class Operator
{
    /// <summary>
    /// FindOperator compares it exactly, case included, with a token's text, so the tokenizer must
    /// cut it as one piece.
    /// </summary>
    public abstract string Token { get; }

    public abstract Literal Execute(IConstruct left, IConstruct right);

    protected T GetTransformedConstruct<T>(IConstruct construct) where T : Literal =>
        CastConstructToType<T>(construct.Transform());

    protected T CastConstructToType<T>(IConstruct construct) where T : Literal => construct as T
        ?? throw new InvalidOperationException(
            $"{construct} construct is not of type {typeof(T).Name} and cannot be used with the {Token} operator");

    protected static InvalidOperationException WrongTypes(string name, string accepted, Literal left, Literal right) => new(
        $"{name} operator requires arguments of type {accepted}. "
        + $"Argument types are {left.GetType().Name} {right.GetType().Name}.");
}
