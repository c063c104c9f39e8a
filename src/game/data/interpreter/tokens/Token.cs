/*
 * Carries one piece of a formula, with its type, from the tokenizer to the engine, and lets it be
 * compared directly with a string.
 */
namespace Interpreter;

public enum TokenType { Number, Identifier, LeftParenthesis, RightParenthesis, Comma, Text, Whitespace, DateTime, Other }

/// <summary>One word of an expression. It equals a text that spells it, in any letter case.</summary>
public sealed class Token(string value, TokenType type)
{
    public Token() : this("", TokenType.Other) { }

    public Token(char value, TokenType type) : this(value.ToString(), type) { }

    public string Value { get; } = value ?? throw new ArgumentNullException(nameof(value));
    public TokenType Type => type;

    public static bool operator ==(Token? token, string? text) => AreEqual(token, text);
    public static bool operator !=(Token? token, string? text) => !AreEqual(token, text);

    /// <summary>
    /// Null matches only null, not an empty text. As Value is never null, a token compared with
    /// null is equal just when the token itself is missing.
    /// </summary>
    public static bool AreEqual(Token? token, string? text) =>
        string.Equals(token?.Value, text, StringComparison.InvariantCultureIgnoreCase);

    /// <summary>
    /// Accepts strings only; another Token is unequal whatever it spells.
    /// </summary>
    public override bool Equals(object? obj) => obj is string text && AreEqual(this, text);
    public override int GetHashCode() => base.GetHashCode();
    public override string ToString() => Value;
}
