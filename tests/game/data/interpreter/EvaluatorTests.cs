/*
 * Pins down the formula language: its results, its error messages, and its behaviour on generated
 * input. Formulas go through the engine's Parse, or ParseOnDemand where variables are set, and the
 * resulting expression is then executed. Syntax errors must surface in Parse and type or value
 * errors in Execute, so the two are tested apart. Most tests need no running game; the one on
 * chance and dates starts a host first.
 */
using System.Globalization;
using CsCheck;
using Interpreter;
using Boolean = Interpreter.Boolean;

namespace Vandrelle.Game.Tests;

public class EvaluatorTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so a variable set in one can't leak into another.
    /// </summary>
    private readonly Interpreter.Engine engine = new();

    /// <summary>
    /// Numbers are decimals: 1.25 * 2 keeps its scale as 2.50, and 0.1 + 0.2 equals 0.3. The unset
    /// variable proves that AND, OR and IF skip what they don't need. Quoted 'a''b' reads as ab,
    /// without a quote inside. CLAMP(1, 4, 2) gives 4, the lower bound winning over a smaller upper
    /// one: -3 + 3 + 0.1 + 4 = 4.1. FLOOR(123456789) comes back with seven significant digits.
    /// </summary>
    [Theory]
    [InlineData("1 + 2 * 3", "7")]
    [InlineData("10 - 4 - 3", "3")]
    [InlineData("2 * (3 + (4 - 1))", "12")]
    [InlineData("1 + 2)", "3")]
    [InlineData("1.25 * 2", "2.50")]
    [InlineData("1 / 3", "0.3333333333333333333333333333")]
    [InlineData("-7 % 3", "-1")]
    [InlineData("0.1 + 0.2 = 0.3 AND 1.0 = 1 AND 1 <> 2 AND 2<=2 AND 2>=2 AND -2<-1", "True")]
    [InlineData("2 < 2 OR 2 > 2 OR 'a' = 'A'", "False")]
    [InlineData("TRUE OR unset AND false", "True")]
    [InlineData("false AND unset", "False")]
    [InlineData("'a''b' + \"it's\" + ''", "abit's")]
    [InlineData("#2020-03-01# - #02/01/2020#", "29")]
    [InlineData("#2020-01-31# + 1 / 3 = #2020-02-01 08:00# - 1", "True")]
    [InlineData("sum(Array(1, (1 + 1) * 2, 3.5)) + AVG(Array(1, 2))", "10.0")]
    [InlineData("MAX(Array(1, 5, 3)) - MIN(Array(4, 2))", "3")]
    [InlineData("IF(LEN('abc') = 3, sin(0), unset)", "0")]
    [InlineData("Format(1234.5, 'N2') + Format(0.5) + Format(#2020-03-01#, ' MMMM')", "1,234.500.5 March")]
    [InlineData("FLOOR(-2.5) + CLAMP(5, 0, 3) + CLAMP(0.1, 0, 1) + CLAMP(1, 4, 2)", "4.1")]
    [InlineData("FLOOR(123456789)", "123456800")]
    [InlineData("RANDOM_GROUP(3, 5, 100, 10) + RANDOM_GROUP(2.5, 0, 10, 0)", "5")]
    public void Evaluates_alike_in_every_culture(string formula, string expected)
    {
        var original = CultureInfo.CurrentCulture;
        foreach (var culture in new[] { "en-US", "de-DE", "tr-TR" })
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // Parsing, running and printing all happen under the culture, since each could pick up
            // its separators or casing.
            try { Assert.Equal(expected, engine.Parse(formula).Execute().ToString()); }
            finally { CultureInfo.CurrentCulture = original; }
        }
    }

    /// <summary>
    /// A minus directly before a digit belongs to the number, so SPINS-1 is two values in a row,
    /// while "10 - 4" subtracts. Lower-case "and" is no operator. A surplus right parenthesis is an
    /// error here because more follows it; at the very end, as in "1 + 2)", it is accepted.
    /// </summary>
    [Theory]
    [InlineData("a<-b", "<- in an unknown operation")]
    [InlineData("nope(1)", "Function 'nope' is undefined")]
    [InlineData("len(1,)", "len has an empty argument")]
    [InlineData("len((1)", "len is missing a terminating argument character; ',' or ')'")]
    [InlineData("SPINS-1", "Expecting operation not a value; -1")]
    [InlineData("true and false", "Expecting operation not a value; and: ")]
    [InlineData("1 + * 2", "Expecting value not an operation; *")]
    [InlineData("(1 + 2", "Missing ending right parenthesis token")]
    [InlineData("2) * (2 + 3)", "Right parenthesis token has no left parenthesis")]
    [InlineData("1 + 2 +", "Expecting a value after +")]
    [InlineData(" ", "Expression holds no operation")]
    public void Says_why_a_formula_does_not_parse(string formula, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => engine.Parse(formula)).Message);

    /// <summary>
    /// In the second row the zero divisor is reported, not the unset variable, so the right side of
    /// a division is checked first. In the last row the formula itself is fine, but its number was
    /// asked for as a Boolean.
    /// </summary>
    [Theory]
    [InlineData("x > 0", "Variable x has not been set")]
    [InlineData("unset / (1 - 1)", "1 - 1")]
    [InlineData("1 AND true", "1 construct is not of type Boolean and cannot be used with the AND operator")]
    [InlineData("1 <> 'a'",
        "Equality operator requires arguments of type Number, DateTime or Boolean. Argument types are Number Text.")]
    [InlineData("'a' < 1", "Less than operator requires arguments of type Number or DateTime. Argument types are Text Number.")]
    [InlineData("min(1, 2)", "Min has been supplied 2 arguments, but expects 1 arguments")]
    [InlineData("Array()", "Array has been supplied 0 arguments, but expects at least 1 arguments")]
    [InlineData("Format(1, 2, 3)", "Format has been supplied 3 arguments, but expects at most 2 arguments")]
    [InlineData("Format(1, 2)", "Argument 2: 2 is not of type Text and cannot be used with the Format function")]
    [InlineData("SUM(Array(1, 'a'))",
        "Array() argument 1 does not contain only Number values and cannot be used with the SUM function")]
    [InlineData("Format(1, 'N999999999')", "'N999999999' asks for too many digits")]
    [InlineData("1 + 1", "Return value from '1 + 1' is of type Number, not of type Boolean")]
    public void Says_why_a_filter_does_not_run(string formula, string message)
    {
        // Parsed outside the assertion, so that a formula failing too early fails the test.
        var expression = engine.Parse(formula);
        Assert.Equal(message, Assert.ThrowsAny<Exception>(expression.Execute<Boolean>).Message);
    }

    [Fact]
    public void A_variable_is_one_under_all_spellings_and_is_read_afresh()
    {
        // The two spellings differ in case; the variable is listed once, under the spelling met
        // first.
        var expression = engine.ParseOnDemand("Spins2 * FLOOR(SPINS2)");
        var (name, variable) = Assert.Single(expression.Variables);
        Assert.Equal("Spins2", name);
        foreach (var value in new[] { 2, 5 })
        {
            // The expression is parsed once and run twice: 2 gives 4, then 5 gives 25, so no
            // result may be kept from the earlier run.
            variable.Value = (Number)value;
            Assert.Equal(value * value, expression.Execute<Number>().Value);
        }
    }

    [Fact]
    public void Chance_and_the_date_come_from_the_host()
    {
        using var host = new TestHost().Start();
        Assert.Equal(Clock.Now.Date, engine.Parse("TODAY()").Execute<Interpreter.DateTime>().Value);
        // RANDOM() adds between 0 and 1 to a draw from 3 to 4, hence the range of 3 to 5.
        var draws = Enumerable.Range(0, 50).Select(_ => engine.Parse("RANDOM(3, 4) + RANDOM()").Execute<Number>().Value).ToList();
        Assert.All(draws, draw => Assert.InRange(draw, 3, 5));
        // Fifty draws with more than forty different values rule out a constant or a coarse step.
        Assert.True(draws.Distinct().Count() > 40);
    }

    [Fact]
    public void A_regrouped_value_keeps_its_place_within_the_group()
    {
        // Groups of ten start at 5, so 7 lies two above the start of its group and may land on 7,
        // 17 and so on up to 97. Inputs run to 297, so values beyond the upper limit are brought
        // back into the range as well.
        decimal Regroup(int value) => engine.Parse($"RANDOM_GROUP({value}, 5, 105, 10)").Execute<Number>();
        var moved = Enumerable.Range(0, 30).Select(group => Regroup(7 + 10 * group)).ToList();
        Assert.All(moved, value => Assert.True(value is >= 7 and <= 97 && value % 10 == 7));
        Assert.True(moved.Distinct().Count() > 3);
        // 27 and 28 share the group from 25 to 34, so they must move together, and repeated calls
        // must choose the same target.
        Assert.Equal(Regroup(27) + 1, Regroup(28));
    }

    [Fact]
    public void Printed_trees_evaluate_to_what_they_were_built_from()
    {
        // Builds each formula's text alongside its value. Rank is 2 for a number, 1 for a product
        // and 0 for a sum or difference.
        var terms = Gen.Recursive<(string Text, decimal Value, int Rank)>((depth, term) => Gen.Bool.SelectMany(leaf =>
            leaf || depth > 3
                ? Gen.Int[1, 9].Select(n => ($"{n}", (decimal)n, 2))
                : Gen.Select(term, Gen.Char["+-*"], term, (a, sign, b) =>
                {
                    var (rank, value) = sign == '*' ? (1, a.Value * b.Value) : (0, a.Value + (sign == '+' ? b.Value : -b.Value));
                    // Equal rank needs parentheses on the right but not on the left, because
                    // operators group leftwards: 5 - (2 - 1) is 4, while 5 - 2 - 1 is 2.
                    var (left, right) = (a.Rank < rank ? $"({a.Text})" : a.Text, b.Rank <= rank ? $"({b.Text})" : b.Text);
                    return ($"{left} {sign} {right}", value, rank);
                })));
        terms.Sample(term => engine.Parse(term.Text).Execute<Number>().Value == term.Value, iter: 2000);
    }

    [Theory]
    [InlineData("FLOOR(", ")")]
    [InlineData("1 + (", ")")]
    [InlineData("1 + ", "")]
    public void Nesting_that_would_overflow_the_stack_is_a_parse_error(string open, string close)
    {
        string Nest(int depth) =>
            string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth));
        Assert.IsType<Number>(engine.Parse(Nest(250)).Execute());
        // A stack overflow can't be caught in .NET and would end the whole test run, so the depth
        // has to be refused while parsing.
        Assert.Contains("too deeply", Assert.Throws<InvalidOperationException>(() => engine.Parse(Nest(100_000))).Message);
    }

    [Fact]
    public void Random_text_ends_in_a_value_or_in_a_deliberate_error()
    {
        string[] pieces = ["(", ")", ",", " ", "1", "-2.5", "0", "'", "#", "#2020-01-01#", " + ", " - ", "/", "%", "<=", "=",
            " AND ", "x", "true", "Array(", "SUM(", "If(", "Format(", "RANDOM_GROUP(", "79228162514264337593543950335", "\0",
            "\n"];
        var words = Gen.Int[0, pieces.Length - 1].Select(index => pieces[index]);
        // Feeds both joined fragments, which get further into the parser, and arbitrary strings.
        // ArithmeticException covers overflow and division by zero. An out-of-range error on
        // "index" is not accepted, as it points to a stray list access and not to a deliberate
        // check.
        Gen.OneOf(words.Array[0, 10].Select(array => string.Concat(array)), Gen.String).Sample(text =>
            Record.Exception(() => engine.Parse(text).Execute()) is null or InvalidOperationException or InvalidCastException
                or FormatException or ArithmeticException or NotImplementedException
                or ArgumentOutOfRangeException { ParamName: not "index" }, iter: 20_000);
    }

    [Fact]
    public void Converters_are_found_through_the_value_types()
    {
        var converter = System.ComponentModel.TypeDescriptor.GetConverter(typeof(Number));
        var number = converter.ConvertFrom(-2.75m);
        // The values are compared as objects, so their types count too. The int is cut towards
        // zero: -2, not -3.
        Assert.Equal([-2, -2.75m, -2.75],
            new[] { typeof(int), typeof(decimal), typeof(double) }.Select(type => converter.ConvertTo(number, type)));
        Assert.Throws<ArgumentException>(() => converter.ConvertTo(new Text("1"), typeof(int)));
        // Anything but a decimal turns into zero without an error, even the int 5.
        Assert.All(new object?[] { null, 5, "5", new Text("5") }, other => Assert.Equal(new Number(0), converter.ConvertFrom(other!)));
    }
}
