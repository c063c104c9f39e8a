namespace Interpreter;

/// <summary>Parses the designers' formulas, such as the prize wheel's filters, into expressions.</summary>
public sealed partial class Engine
{
    // Parsing recurses once per nested call and evaluation once per level of the tree. A stack overflow cannot be caught,
    // so both are bounded, far above anything a designer writes.
    private const int MaxBracketDepth = 256;
    private const int MaxTreeDepth = 1024;

    private static readonly OperatorAndPrecedence[] allOperators =
    [
        new(new MultiplyOperator(), 6), new(new DivideOperator(), 6), new(new ModulusOperator(), 6),
        new(new AddOperator(), 5), new(new SubtractOperator(), 5),
        new(new LessThanOperator(), 4), new(new LessThanOrEqualToOperator(), 4),
        new(new GreaterThanOperator(), 4), new(new GreaterThanOrEqualToOperator(), 4),
        new(new EqualToOperator(), 3), new(new NotEqualToOperator(), 3),
        new(new AndOperator(), 2),
        new(new OrOperator(), 1),
    ];

    private static readonly ReservedWord[] reservedWords = [new("true", new Boolean(true)), new("false", new Boolean(false))];

    /// <summary>What each level of brackets adds to the precedence of the operators inside it.</summary>
    private static readonly int parenthesisPrecendence = allOperators.Max(row => row.Precedence) + 1;

    private readonly List<Function> allFunctions =
    [
        new Sum(), new Average(), new If(), new Format(), new Max(), new Sin(), new Floor(), new Min(),
        new ArrayFunction(), new Today(), new Len(), new Random(), new RandomGroup(), new Clamp(),
    ];

    public void Register(Function function) => allFunctions.Add(function);

    public Expression Parse(string expression)
    {
        List<Variable> variables = [];
        return new ExpressionParsed(expression, ParseToConstruct(expression, variables), variables);
    }

    /// <summary>Like <see cref="Parse"/>, but parse errors surface when the expression is first used.</summary>
    public Expression ParseOnDemand(string expression) => new ExpressionParseOnDemand(expression, ParseToConstruct);

    public IConstruct ParseToConstruct(string expression, List<Variable> variables)
    {
        var tokens = Tokenizer.Parse(expression);
        EnsureBracketsAreShallow(tokens);
        var root = GetConstructFromTokens(tokens, variables);
        EnsureTreeIsShallow(root);
        return root;
    }

    private static void EnsureBracketsAreShallow(List<Token> tokens)
    {
        var depth = 0;
        foreach (var token in tokens)
        {
            depth = Math.Max(0, depth + DepthChange(token));
            if (depth > MaxBracketDepth) throw TooDeep();
        }
    }

    private static void EnsureTreeIsShallow(IConstruct root)
    {
        IConstruct[] level = [root];
        for (var depth = 0; level.Length > 0; depth++)
            level = depth < MaxTreeDepth ? [.. level.SelectMany(Operands)] : throw TooDeep();
    }

    private static IEnumerable<IConstruct> Operands(IConstruct construct) => construct switch
    {
        Operation operation => [operation.LeftValue!, operation.RightValue!],
        FunctionOperation call => call.Arguments,
        _ => [],
    };

    private static int DepthChange(Token token) =>
        token.Type switch { TokenType.LeftParenthesis => 1, TokenType.RightParenthesis => -1, _ => 0 };

    private static InvalidOperationException TooDeep() => new("Expression is nested too deeply");

    private sealed record OperatorAndPrecedence(Operator Operation, int Precedence);

    private sealed record ReservedWord(string Word, Literal Construct);
}
