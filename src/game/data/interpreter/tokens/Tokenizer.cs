/*
 * Cuts a formula into tokens in one pass, giving a Reader each character together with the next
 * one. The Reader is inside quotes, inside a date between # marks, or in plain text, and tests for
 * quotes first. It gathers a run of one type and emits it when another type begins. A quote or
 * date left open ends with the formula.
 */
using System.Text;

namespace Interpreter;

/// <summary>Cuts an expression into tokens. Any text can be cut: what is malformed is for the parser to say.</summary>
public static class Tokenizer
{
    public static List<Token> Parse(string expression)
    {
        var reader = new Reader();
        // Behind the last character Peek is the null character, which is not numeric, so a final
        // minus counts as an operator.
        using var characters = new PeekableEnumerator<char>(expression);
        while (characters.MoveNext()) reader.Read(characters.Current, characters.Peek);
        // Emits the last run, which no change of type has closed.
        reader.Begin(TokenType.Other);
        return reader.Tokens;
    }

    /// <summary>Gathers runs of characters of one type into tokens.</summary>
    private sealed class Reader
    {
        private readonly StringBuilder text = new();
        private TokenType type = TokenType.Other;
        private char? openQuote;
        private bool inDate;

        public List<Token> Tokens { get; } = [];

        public void Read(char character, char next)
        {
            if (openQuote is not null || character is '"' or '\'') ReadText(character);
            else if (inDate || character is '#') ReadDate(character);
            else ReadPlain(character, next);
        }

        /// <summary>Closes the token being built and starts one of the given type.</summary>
        public void Begin(TokenType newType)
        {
            // An empty run is dropped, and whitespace vanishes this way because its characters are
            // not kept. Text is the exception: "" is a value.
            if (text.Length > 0 || type == TokenType.Text) Tokens.Add(new Token(text.ToString(), type));
            text.Clear();
            type = newType;
        }

        private void Continue(TokenType newType)
        {
            // Brackets and commas do not form runs: (( must give two tokens for the depth counts
            // to hold.
            if (newType != type || newType is TokenType.LeftParenthesis or TokenType.RightParenthesis or TokenType.Comma)
                Begin(newType);
        }

        private void ReadText(char character)
        {
            // Only the kind of quote that opened the text closes it, so "it's" keeps its
            // apostrophe.
            if (openQuote is null)
            {
                openQuote = character;
                Continue(TokenType.Text);
            }
            else if (character == openQuote) openQuote = null;
            else text.Append(character);
        }

        private void ReadDate(char character)
        {
            if (character != '#')
            {
                text.Append(character);
                return;
            }

            // The marks are left out, and what lies between them, slashes and spaces included,
            // becomes one DateTime token.
            inDate = !inDate;
            if (inDate) Continue(TokenType.DateTime);
        }

        private void ReadPlain(char character, char next)
        {
            Continue(Classify(character, next));
            if (type != TokenType.Whitespace) text.Append(character);
        }

        /// <summary>
        /// Depends on the neighbours too. A digit continues a name, so hp2 is one Identifier, but
        /// 2hp is a Number and an Identifier. A minus goes by what follows: -3 is one Number, while
        /// in a - 3 the sign is Other.
        /// </summary>
        private TokenType Classify(char character, char next) => character switch
        {
            ' ' or '\t' => TokenType.Whitespace,
            '(' => TokenType.LeftParenthesis,
            ')' => TokenType.RightParenthesis,
            ',' => TokenType.Comma,
            _ when character == '_' || char.IsAsciiLetter(character) => TokenType.Identifier,
            _ when char.IsAsciiDigit(character) && type == TokenType.Identifier => TokenType.Identifier,
            _ when IsNumeric(character == '-' ? next : character) => TokenType.Number,
            _ => TokenType.Other,
        };

        private static bool IsNumeric(char character) => character == '.' || char.IsAsciiDigit(character);
    }
}
