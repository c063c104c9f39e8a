/*
 * Tries the reader of tab-separated sheets at each level: single cells, whole rows, the Line
 * accessors, and the settings with their override columns. Most tests go through Read, which
 * parses a text into records such as Everything, a class with one field for each kind of cell. The
 * rule under test is that a bad cell or row costs no more than itself, and that a sheet which
 * cannot be used as a whole ends in false or a FormatException. The last two tests feed in random
 * text to look for other exceptions.
 */
using System.Globalization;
using CsCheck;
using static Vandrelle.Parser.TSVParser;

namespace Vandrelle.Tests.Data;

public sealed class SheetReaderTests : IDisposable
{
    /// <summary>
    /// Warnings are logged through the running app. xUnit creates the class anew for each test, so
    /// every test begins with a fresh host.
    /// </summary>
    private readonly TestHost host = new TestHost().Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each entry is a field of Everything, a cell and the value expected. A refused cell leaves
    /// the initial value: 7.5 is no int, 3000000000 does not fit one, and both leave -1. Spare
    /// parts are dropped, so 1,3,9 gives the range 1 to 3. For 1,x,3 an array puts 0 in the bad
    /// place while a list leaves it out. Days must match in case and may not be numbers.
    /// </summary>
    public static TheoryData<string, string, object> Cells => new()
    {
        { "Int", "7.0", 7 }, { "Int", "3e1", 30 }, { "Int", "7.5", -1 }, { "Int", "3000000000", -1 },
        { "Float", " 2.5 ", 2.5f }, { "Float", "1,5", -1f }, { "Float", "NaN", -1f }, { "Double", "0.1", 0.1 },
        { "Bool", "TRUE", true }, { "Bool", "1", false },
        { "Icon", "katana", "blades/katana" },
        { "Span", "2", new Range(2, 2) }, { "Span", "1,3,9", new Range(1, 3) }, { "Span", "1,x", new Range(8, 9) },
        { "Point", "1,2.5,3,4", new Vector3(1, 2.5f, 3) }, { "Point", "1,2", Vector3.One }, { "Point", "1,x,3,4", Vector3.One },
        { "Grid", "2,3.0", new Int2(2, 3) },
        { "Tint", "#ff0000", new Color(1, 0, 0) }, { "Tint", "#nope", Color.White },
        { "Array", "1,x,3", new[] { 1, 0, 3 } }, { "List", "1,x,3", new List<int> { 1, 3 } },
        { "Day", "Friday", DayOfWeek.Friday }, { "Day", "friday", DayOfWeek.Sunday }, { "Day", "5", DayOfWeek.Sunday },
        { "Follow", "1,x", new CameraFollowData(1, 0, 9) },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void ACellFillsItsFieldOrLeavesItAloneInEveryCulture(string column, string cell, object expected)
    {
        var usual = CultureInfo.CurrentCulture;
        try
        {
            // German writes decimals with a comma, and Turkish has its own upper case for i, so
            // both expose parsing that leans on the current culture.
            foreach (var culture in (string[])["en-US", "de-DE", "tr-TR"])
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                var record = Read<Everything>(Sheet.Of(column, cell)).Single();
                Assert.Equal(expected, typeof(Everything).GetField(column)!.GetValue(record));
            }
        }
        finally
        {
            // Restored even after a failure, because code that runs later in the same context
            // would otherwise inherit the culture.
            CultureInfo.CurrentCulture = usual;
        }
    }

    /// <summary>
    /// The piece :7 has no name and is dropped, while c keeps its place and gets 100, as its weight
    /// cannot be read.
    /// </summary>
    [Fact]
    public void WeightsDefaultToAHundred() => Assert.Equal(
        [new("a", 5), new("b", 100), new("c", 100)], Read<Everything>(Sheet.Of("Weights", "a:5,b,:7,c:x"))[0].Weights!.Items);

    [Theory]
    [InlineData("\n")]
    [InlineData("\r")]
    [InlineData("\r\n")]
    public void OnlyEnabledRowsWithTheirRequiredCellsBecomeRecords(string lineEnd)
    {
        // Dropped are the empty line, the row marked yes, and the two rows without KNIFE_MODEL. A
        // missing PRICE is no obstacle and leaves 0.
        var text = Sheet.Of("ENABLED|KNIFE_MODEL|PRICE", "True|a|1", "", "yes|off|2", "true||3", "true", "TRUE|short");

        Assert.Equal([("a", 1), ("short", 0)], Read<BladeDef>(text.ReplaceLineEndings(lineEnd)).Select(b => (b.Model, b.Price)));
    }

    [Fact]
    public void ATextWithoutRowsIsRefusedAndARepeatedColumnIsAnError()
    {
        // The header is the second line, after the note, and must end in a line break to count.
        // Such a sheet is accepted even with no rows, and the list may be null.
        Assert.False(Parse("note\nInt", null, ParseAttributes<Everything>));
        Assert.True(Parse("note\nInt\n", null, ParseAttributes<Everything>));
        Assert.Throws<FormatException>(() => Read<Everything>(Sheet.Of("Int|Int", "1|2")));
    }

    [Fact]
    public void RowAccessorsForgiveBadPartsButNotMissingOnes()
    {
        var line = new Line(["1,x,3", "1,2", "friday", "0,90,0"], new Header(["odd", "short", "day", "turn"]));

        // The bad part becomes 0 here, whereas a Vector3 field would keep its initial value.
        Assert.Equal(new Vector3(1, 0, 3), line.Get("odd", Vector3.One));
        Assert.Equal(Vector3.One, line.Get("absent", Vector3.One));
        // Case does not matter to this accessor, unlike for a field of an enum type.
        Assert.Equal(DayOfWeek.Friday, line.Get("day", DayOfWeek.Monday));
        // The angles are in degrees: a turn of 90 about Y carries the Z axis onto X.
        Assert.Equal(1, Vector3.Transform(Vector3.UnitZ, line.Get("turn", Quaternion.Identity)).X, 0.001);
        Assert.Throws<FormatException>(() => line.Get("short", Vector3.One));
        // A rotation refuses the bad part that the vector above read as 0.
        Assert.Throws<FormatException>(() => line.Get("odd", Quaternion.Identity));
    }

    [Fact]
    public void TheRightmostFilledOverrideWinsAndABadRowCostsOnlyItself()
    {
        var settings = new Settings();
        var text = Sheet.Settings(
            "TIMED_REWARD|coins:5", "KEYS_COUNT|1|2|3", "KEYS_COUNT_RV|1|2|", "THANKS_REWARD|1",
            "WHEEL_ENABLED|", "TIMED_DURATION|");

        Assert.True(settings.Parse(text, "control", ["B", "a"]));

        // The order of columns in the sheet decides, not that of the names passed in, so b beats A
        // although B is named first. KEYS_COUNT_RV has b empty and falls back to the 2 in A.
        // Column names match in any case.
        Assert.Equal((3, 2, 1), (settings.KeysCount, settings.KeysCountRV, settings.ThanksReward));
        Assert.Equal((false, 120, null), (settings.WheelEnabled, settings.TimedDuration, settings.TimedRewards));
        // The id is the line counted from zero: the note, the header and six SHEET rows take 0 to
        // 7, so 8 is TIMED_REWARD, refused for its lower-case kind.
        Assert.StartsWith("Error parsing data @id=8: ", Assert.Single(host.Warnings));
        Assert.False(settings.Parse(text, "NO_SUCH_COLUMN", null));
    }

    [Fact]
    public void TheFirstSoundSwitchRowMapsSwitchesToColumns()
    {
        var text = Sheet.Settings(
            "REMOTE_TEST_GROUP||x|x", "remote_test_group||one|two|beyond", "REMOTE_TEST_GROUP||late", "SHEET_X||Y");

        // The first row names x twice and is refused with the one warning. The next one is used,
        // its key matching in any case and beyond having no column, and late comes after the
        // choice is made.
        Assert.Equal([new("one", "A"), new("two", "b")], GetABTests(text)!.ToList());
        Assert.Single(host.Warnings);
        Assert.Null(GetABTests(Sheet.Settings()));
        Assert.Equal("BLADES LEVELS MYSTERY STYLES TRANSLATIONS WHEEL Y", string.Join(' ', GetSheets(text)!.Order()));
    }

    [Fact]
    public void RandomTextEndsInAResultOrAFormatError()
    {
        string[] words =
            ["KEY", "CONTROL", "TIMED_REWARD", "KEYS_LOCATIONS", "Point", "Day", "Follow", "Weights", "Span", "Tint"];
        // Tabs and line breaks appear twice to be drawn more often, so that more samples fall into
        // rows and cells.
        string[] scraps = ["\t", "\t", "\n", "\n", "\r", ",", ":", "-", "#", "1", "1e999", "{0", "\0", "\ud800", "COINS", " "];
        string[] pieces = [.. words, .. scraps];

        Gen.Int[0, pieces.Length - 1].Array[0, 80].Select(picks => string.Concat(picks.Select(i => pieces[i]))).Sample(text =>
        {
            // These four calls stand outside Record.Exception, so any exception from them fails
            // the test. Read alone may end in a FormatException.
            new Settings().Parse(text, "CONTROL", ["Day"]);
            GetABTests(text);
            GetSheets(text);
            WheelsReward.Parse(text);
            Assert.True(Record.Exception(() => { Read<Everything>(text); }) is null or FormatException);
        }, iter: 5000, threads: 1);
    }

    [Fact]
    public void RandomSheetsGiveEveryTableItsRowsOrAFormatError()
    {
        // Boot shuts down the app that the host field started before it starts its own.
        using var game = new SheetHost().Boot();
        var model = game.Model;
        string[] pieces =
        [
            "ENABLED", "ID", "SORT_ID", "OBJECT", "KNIFE_MODEL", "TYPE", "MODE", "GOAL", "TARGETS", "STYLE", "BACK_TOP", "TRAY",
            "FILTER", "SLOT_0", "GROUP", "EN", "DE", "true", "MYSTERY", "SHATTER", "ZEN_LIMIT", "COIN(1,2)3", "SPINS > 0", "x(",
            "#ff0000", "FORTUNE", "\t", "\t", "\t", "\n", "\n", "\r", ",", ":", "-", "1", "-1", "1e999", "{0", "\0", " ",
        ];

        Gen.Int[0, pieces.Length - 1].Array[0, 60].Select(picks => string.Concat(picks.Select(i => pieces[i]))).Sample(text =>
        {
            // A FormatException ends the sequence for that sample, so later tables see just the
            // texts that the earlier ones accept. The model is kept between samples, and each
            // begins with what the last one left.
            var error = Record.Exception(() =>
            {
                model.Styles.Parse(text);
                model.Blades.Parse(text);
                model.Levels.Parse(text, text);
                model.Wheels.Parse(text);
                model.Wheels.GetSpin();
                model.Translations.Parse(text);
                model.Translations.SetLanguage("DE");
            });
            Assert.True(error is null or FormatException, error?.ToString());
        }, iter: 2000, threads: 1);
    }

    /// <summary>
    /// The result of Parse is not passed on, so a refused text shows itself as missing records.
    /// Exceptions go through to the caller.
    /// </summary>
    private static List<T> Read<T>(string text) where T : class, new()
    {
        List<T> records = [];
        Parse(text, records, ParseAttributes<T>);
        return records;
    }

    /// <summary>
    /// Each field's name is the column it is read from, and the culture test also looks it up by
    /// that name. The odd initial values, such as -1 or 8 to 9, tell a cell left alone from one
    /// read as zero.
    /// </summary>
    public sealed class Everything
    {
        [Entry] public int Int = -1;
        [Entry] public float Float = -1;
        [Entry] public double Double;
        [Entry] public bool Bool;
        /// <summary>
        /// The cell takes the place of {0}, so katana becomes blades/katana.
        /// </summary>
        [Entry(Format = "blades/{0}")] public string? Icon;
        [Entry] public Range Span = new(8, 9);
        [Entry] public Vector3 Point = Vector3.One;
        [Entry] public Int2 Grid;
        [Entry] public Color Tint = Color.White;
        [Entry] public int[]? Array;
        [Entry] public List<int>? List;
        [Entry] public DayOfWeek Day;
        /// <summary>
        /// The nines show which parts were absent: 1,x gives 1, then 0 for the bad part, and keeps
        /// the last 9.
        /// </summary>
        [Entry] public CameraFollowData Follow = new(9, 9, 9);
        [Entry] public WeightedList? Weights;
    }
}
