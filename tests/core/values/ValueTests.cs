/*
 * Checks how ranges, colours and shuffled lists are read, written and evaluated, mostly through
 * exact expected values. Text that does not parse must leave a defined result: an empty range, or
 * the member's earlier value when it comes through JSON. The shuffled order is pinned digit by
 * digit, because it must stay the same between versions.
 */
using Newtonsoft.Json;

namespace Vandrelle.Core.Tests;

public class ValueTests : Stage
{
    /// <summary>
    /// A single number serves as both ends. A failed read leaves nothing half done: "1,NaN" gives 0
    /// -&gt; 0 although its first number is fine.
    /// </summary>
    [Theory]
    [InlineData("0.5", true, "[Range 0.5 -> 0.5]")]
    [InlineData(" -1 , 2e1,3", true, "[Range -1 -> 20]")]
    [InlineData("1;2", false, "[Range 0 -> 0]")]
    [InlineData("1,NaN", false, "[Range 0 -> 0]")]
    public void Ranges_are_read_and_written_with_a_decimal_point(string text, bool reads, string expected) =>
        Assert.Equal((reads, expected), (Range.TryParse(text, out var range), range.ToString()));

    [Fact]
    public void Ranges_hold_their_ends_and_round_halves_to_even()
    {
        var range = new Range(2, 6);
        // A quarter of the way from 2 to 6 is 3, and fractions outside 0 to 1 stop at the ends. A
        // range without width answers 0 percent, where a plain division would be by zero.
        Assert.Equal([2, 3, 6], new[] { -1, 0.25f, 1.5f }.Select(range.GetValue));
        Assert.Equal([0, 0.75f, 1, 0],
            [range.GetPercent(0), range.GetPercent(5), range.GetPercent(10), new Range(3).GetPercent(9)]);
        Assert.Equal((2, 4), (new Range(2.5f).GetRandomInt(), new Range(3.5f).GetRandomInt()));
        Assert.Equal([3, 4, 5], Enumerable.Range(0, 50).Select(_ => IntRange.Parse("3-5").GetValue()).Distinct().Order());
        // A lone number is both ends, a missing first number counts as 0, and null gives 0 to 0.
        Assert.Equal([new(5, 5), new(0, 5), new(0, 0)], new[] { "5", "-5", null }.Select(IntRange.Parse));
    }

    [Fact]
    public void Json_members_that_do_not_read_keep_their_value_and_spare_the_next()
    {
        const string Json = """{ "Text": "1,x", "List": [1, 2], "Number": 0.5, "Null": null, "Colors": "#F00, #0000FF" }""";
        // The array must be skipped to its closing bracket, or "Number" after it would be misread.
        // An explicit null is a value and replaces the default, unlike text that fails to parse.
        var read = JsonConvert.DeserializeObject<Overrides>(Json, new RangeColor.Converter(), new Range.Converter());
        Assert.Equal(new Overrides { Number = new(0.5f), Null = null, Colors = new(new(1, 0, 0), new(0, 0, 1)) }, read);
    }

    [Fact]
    public void A_material_takes_its_glow_from_a_second_colour_only()
    {
        var prop = new MaterialProp(Color.White);
        // With one colour given, the glow becomes black.
        Assert.True(prop.Parse("#F00") && prop == new MaterialProp(new(1, 0, 0), Color.Black));
        Assert.True(prop.Parse("#000,#FFF") && prop == new MaterialProp(Color.Black, Color.White));
        Assert.False(prop.Parse("#000,nope"));
    }

    // Worked out with a separate implementation. If these change, every player's order of levels changes.
    [Theory]
    [InlineData(10, 1, 0, "8041235679")]
    [InlineData(10, 1, 1, "9804123567")]
    [InlineData(10, 1, 57, "8970641235")]
    [InlineData(9, 2, 224, "23456701")]
    public void The_shuffled_pages_never_change(int count, int group, int page, string expected)
    {
        var list = new RandomList<int>([.. Enumerable.Range(0, count)]);
        // Asking for a far element first shows that the order does not depend on which pages were
        // read before. Nine elements in groups of two make pages of 8: pairs such as 23 stay
        // together, and element 8 is missing from this page.
        list.GetElement(1000, group);
        var orders = Enumerable.Range(page * expected.Length, expected.Length);
        Assert.Equal(expected, string.Concat(orders.Select(order => list.GetElement(order, group))));
    }

    /// <summary>
    /// The defaults differ from one another and from zero, so a member that kept its value can be
    /// told from one that was reset.
    /// </summary>
    private sealed record Overrides
    {
        public Range Text { get; set; } = new(7);
        public Range? List { get; set; } = new(8);
        public Range Number { get; set; }
        public Range? Null { get; set; } = new(9);
        public RangeColor? Colors { get; set; }
    }
}
