namespace Interpreter;

/// <summary>Builds the tree of a text and adds the variables that it meets to the list.</summary>
public delegate IConstruct ParseToConstructDelegate(string expression, List<Variable> variables);

/// <summary>An expression that is parsed when first used. A parse that failed is tried again on the next use.</summary>
public sealed class ExpressionParseOnDemand(string expression, ParseToConstructDelegate parseToConstruct) : Expression(expression)
{
    private readonly ParseToConstructDelegate parseToConstruct =
        parseToConstruct ?? throw new ArgumentNullException(nameof(parseToConstruct));

    private ExpressionParsed? parsed;

    public override IReadOnlyDictionary<string, Variable> Variables => EnsureExpressionParsed().Variables;

    public override Literal Execute() => EnsureExpressionParsed().Execute();

    private ExpressionParsed EnsureExpressionParsed()
    {
        if (parsed is not null) return parsed;
        List<Variable> variables = [];
        return parsed = new ExpressionParsed(Source, parseToConstruct(Source, variables), variables);
    }
}
