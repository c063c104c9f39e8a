/*
 * Evaluates a finished tree from its root on each Execute, and offers by name the variables that
 * were collected while parsing.
 */
namespace Interpreter;

/// <summary>An expression whose tree is already built.</summary>
public sealed class ExpressionParsed(string expression, IConstruct construct, List<Variable> variables) : Expression(expression)
{
    private readonly IConstruct construct = construct ?? throw new ArgumentNullException(nameof(construct));

    /// <summary>
    /// Keys are case-sensitive, and a name listed twice throws here.
    /// </summary>
    public override IReadOnlyDictionary<string, Variable> Variables { get; } = variables.ToDictionary(variable => variable.Name);

    public override Literal Execute() => construct.Transform();
}
