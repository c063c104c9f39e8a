/*
 * Parses one token list, be it a whole formula or one argument, into the root of its tree. A list
 * that translates to a single value is returned as it is; otherwise each operator gets an
 * Operation. Two passes then rank the operations: the one for brackets assigns Precedence and the
 * one for operators adds to it, so they must run in that order. The last step folds the chain by
 * replacing operands in place.
 */
namespace Interpreter;

// The second half of parsing: a chain of values and operators is folded into a tree by precedence.
public sealed partial class Engine
{
    private IConstruct GetConstructFromTokens(List<Token> tokens, List<Variable> variables)
    {
        var translated = TranslateTokens(tokens, variables);
        // A whole function call is one translated token, so a formula that is just a call returns
        // here too.
        if (translated is [var only])
            return (only as ConstructToken)?.Value ?? throw new InvalidCastException($"'{tokens[0]}' is not a value");

        var operations = TranslateTokensToOperations(translated);
        SetExpressionPrecedenceFromParentheses(operations, translated);
        SetExpressionPrecedenceFromOperators(operations, translated);
        return TranslateToTreeUsingPrecedence(operations);
    }

    /// <summary>One operation for each operator, in order. Neighbours share the value between them.</summary>
    private static List<Operation> TranslateTokensToOperations(List<TranslatedToken> tokens)
    {
        List<Operation> operations = [];
        IConstruct? left = null;
        Operator? pending = null;
        foreach (var token in tokens)
        {
            // A value is due at the start and after each operator. Brackets are passed over here
            // and count only in the precedence pass.
            var expectsValue = left is null || pending is not null;
            if (token is OperatorToken { Row.Operation: var next })
            {
                if (expectsValue) throw new InvalidOperationException($"Expecting value not an operation; {next.Token}");
                pending = next;
            }
            else if (token is ConstructToken { Value: var value })
            {
                if (!expectsValue) throw new InvalidOperationException($"Expecting operation not a value; {value}");
                // For a + b * c this adds a + b, then b * c. The fold later replaces one of the
                // two copies of b.
                if (left is not null && pending is not null) operations.Add(new Operation(left, pending, value));
                (left, pending) = (value, null);
            }
        }

        if (pending is not null) throw new InvalidOperationException($"Expecting a value after {pending.Token}");
        return operations;
    }

    /// <summary>
    /// A level of brackets outweighs every operator outside it. With 7 per level, the + in (a + b)
    /// * c gets 7 + 5 = 12 against 6 for the *, and so is folded first.
    /// </summary>
    private static void SetExpressionPrecedenceFromParentheses(List<Operation> operations, List<TranslatedToken> tokens)
    {
        var (depth, next) = (0, 0);
        foreach (var token in tokens)
        {
            // The operators and operations run in step, because the earlier pass made exactly one
            // operation for each operator.
            if (token is LeftParenthesisToken) depth++;
            else if (token is OperatorToken) operations[next++].Precedence = depth * parenthesisPrecendence;
            else if (token is RightParenthesisToken && --depth < 0) break;
        }

        if (depth > 0) throw new InvalidOperationException("Missing ending right parenthesis token");

        // A stray bracket at the end does no harm. Before an operator, it leaves the grouping to be guessed.
        if (next < operations.Count) throw new InvalidOperationException("Right parenthesis token has no left parenthesis");
    }

    private static void SetExpressionPrecedenceFromOperators(List<Operation> operations, List<TranslatedToken> tokens)
    {
        foreach (var (operation, token) in operations.Zip(tokens.OfType<OperatorToken>()))
            operation.Precedence += token.Row.Precedence;
    }

    /// <summary>
    /// The operation that binds tightest, the leftmost among equals, becomes its neighbours' operand, and so on.
    /// </summary>
    private static Operation TranslateToTreeUsingPrecedence(List<Operation> operations)
    {
        // An empty token list ends here, and so does a lone value in brackets, which is three
        // tokens and no operator.
        if (operations.Count == 0) throw new InvalidOperationException("Expression holds no operation");

        var chain = new LinkedList<Operation>();
        // The sort is stable, so equal precedences stay in written order: 8 - 3 - 2 folds 8 - 3
        // first and gives 3.
        var links = operations.Select(chain.AddLast).OrderByDescending(link => link.Value.Precedence).ToList();
        foreach (var link in links.SkipLast(1))
        {
            // Previous and Next are the nearest operations not yet folded. They must be read
            // before Remove, which clears them.
            link.Previous?.Value.RightValue = link.Value;
            link.Next?.Value.LeftValue = link.Value;
            chain.Remove(link);
        }

        return links[^1].Value;
    }
}
