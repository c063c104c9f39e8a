/*
 * Turns the tokens of one expression into a flat list of values, operators and brackets.
 * TranslateTokens walks a cursor that sees one token ahead, and TranslateToken maps each token by
 * its type. At a function call the cursor runs on to the closing bracket, and the tokens of each
 * argument go back through GetConstructFromTokens as an expression of their own. The whole
 * recursion shares one variables list, so a name used inside and outside a call yields one
 * Variable.
 */
using System.Globalization;

namespace Interpreter;

// The first half of parsing: raw tokens become values, calls, operators and brackets.
public sealed partial class Engine
{
    private List<TranslatedToken> TranslateTokens(List<Token> tokens, List<Variable> variables)
    {
        List<TranslatedToken> translated = [];
        using var cursor = new PeekableEnumerator<Token>(tokens);
        while (cursor.MoveNext()) translated.Add(TranslateToken(cursor, variables));
        return translated;
    }

    /// <summary>
    /// Can consume more than one token: after a call the cursor rests on its closing bracket, so
    /// the caller's next MoveNext goes on behind the call.
    /// </summary>
    private TranslatedToken TranslateToken(PeekableEnumerator<Token> cursor, List<Variable> variables)
    {
        var text = cursor.Current.Value;
        // A comma between a call's arguments does not arrive here, since GetFunctionArguments has
        // consumed it. One in plain brackets, as in (a, b), does and throws.
        return cursor.Current.Type switch
        {
            TokenType.Number => new ConstructToken(Number.Parse(text)),
            TokenType.Text => new ConstructToken(new Text(text)),
            // Read alike on every machine: under the machine's own culture 01/02 would be January here and February there.
            TokenType.DateTime => new ConstructToken(new DateTime(System.DateTime.Parse(text, CultureInfo.InvariantCulture))),
            TokenType.LeftParenthesis => new LeftParenthesisToken(),
            TokenType.RightParenthesis => new RightParenthesisToken(),
            TokenType.Identifier => FindOperator(text) ?? new ConstructToken(TranslateIdentifierToken(cursor, variables)),
            TokenType.Other => FindOperator(text) ?? throw new InvalidOperationException($"{text} in an unknown operation"),
            _ => throw new NotImplementedException($"'{text}' has no meaning outside a function's brackets"),
        };
    }

    /// <summary>
    /// The spelling must match exactly, case included: AND is an operator, while "and" is read as a
    /// name.
    /// </summary>
    private static TranslatedToken? FindOperator(string text) =>
        allOperators.FirstOrDefault(row => row.Operation.Token == text) is { } found ? new OperatorToken(found) : null;

    /// <summary>
    /// Reserved words are tried before calls, and calls before variables. The lookup of variables
    /// ignores case and reuses what it finds, so Hp + hp adds one entry to the list.
    /// </summary>
    private IConstruct TranslateIdentifierToken(PeekableEnumerator<Token> cursor, List<Variable> variables)
    {
        var name = cursor.Current.Value;
        if (reservedWords.FirstOrDefault(row => SameName(row.Word, name)) is { } reserved) return reserved.Construct;
        if (cursor.Peek?.Type == TokenType.LeftParenthesis)
            return new FunctionOperation(FindFunction(name), GetFunctionArguments(cursor, variables));

        var variable = variables.Find(known => SameName(known.Name, name));
        if (variable is null) variables.Add(variable = new Variable(name));
        return variable;
    }

    /// <summary>
    /// SingleOrDefault also throws when two functions share the name, so registering a second one
    /// under a built-in name breaks calls to it instead of replacing it.
    /// </summary>
    private Function FindFunction(string name) => allFunctions.SingleOrDefault(function => SameName(function.Name, name))
        ?? throw new InvalidOperationException($"Function '{name}' is undefined");

    /// <summary>Moves the cursor from a function's name to the bracket that closes its call.</summary>
    private IConstruct[] GetFunctionArguments(PeekableEnumerator<Token> cursor, List<Variable> variables)
    {
        var name = cursor.Current.Value;
        if (!cursor.MoveNext() || cursor.Current.Type != TokenType.LeftParenthesis)
            throw new InvalidOperationException($"{name} arguments; first token should be '(' not '{cursor.Current}'");
        // Steps onto the closing bracket of an empty call such as TODAY(), so that the loop below
        // does not run and report an empty argument.
        if (cursor.Peek?.Type == TokenType.RightParenthesis) cursor.MoveNext();

        List<IConstruct> arguments = [];
        // Each round leaves the cursor on the comma or bracket that ended the argument, and only
        // the bracket ends the loop.
        while (cursor.Current.Type != TokenType.RightParenthesis)
            arguments.Add(GetConstructFromTokens(GetFunctionArgumentTokens(name, cursor), variables));
        return [.. arguments];
    }

    /// <summary>
    /// Takes tokens up to the comma or bracket that ends the argument, which is not included. In
    /// MAX(F(b, c)) the inner comma is met at depth 1 and kept, as is the first closing bracket;
    /// the second is met at depth 0 and stops the loop.
    /// </summary>
    private static List<Token> GetFunctionArgumentTokens(string name, PeekableEnumerator<Token> cursor)
    {
        List<Token> tokens = [];
        for (var depth = 0; cursor.MoveNext(); depth += DepthChange(cursor.Current))
        {
            if (depth == 0 && cursor.Current.Type is TokenType.RightParenthesis or TokenType.Comma) break;
            tokens.Add(cursor.Current);
        }

        if (tokens.Count == 0) throw new InvalidOperationException($"{name} has an empty argument");
        // Current is null once MoveNext has run past the last token, so the call was never closed.
        return cursor.Current is not null
            ? tokens
            : throw new InvalidOperationException($"{name} is missing a terminating argument character; ',' or ')'");
    }

    private static bool SameName(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    private abstract record TranslatedToken;

    private sealed record ConstructToken(IConstruct Value) : TranslatedToken;

    private sealed record OperatorToken(OperatorAndPrecedence Row) : TranslatedToken;

    private sealed record LeftParenthesisToken : TranslatedToken;

    private sealed record RightParenthesisToken : TranslatedToken;
}
