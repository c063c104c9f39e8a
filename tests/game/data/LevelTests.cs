/*
 * Turns small level sheets into playable levels and checks the outcome: goals, styles, particle
 * overrides, order of play, mystery objects, zen play and key placement. Each test boots a
 * SheetHost, which writes the sheets to disk, starts the app and waits for the game scene, and
 * then reads the result from host.Model. Tests that go through WithLevels replace the level sheet
 * with rows of their own, while the others count on the default sheets of SheetHost, so editing
 * those defaults shifts the expected values here.
 */
namespace Vandrelle.Tests.Data;

public sealed class LevelTests
{
    /// <summary>
    /// The closing bar lets WithLevels append further columns. These four must match the cells that
    /// WithLevels puts before each row.
    /// </summary>
    private const string Columns = "ENABLED|ID|SORT_ID|OBJECT|";

    /// <summary>
    /// A comma makes 1,2 unreadable as a float, so that target stays 0, while an empty SUM_SLICE
    /// goal becomes 0.5. ZEN_LIMIT reads its goal as a float, where 0 comes out as 0.01 and 5 as 1.
    /// </summary>
    [Theory]
    [InlineData("SLICE_COUNT|8|", 8, 0)]
    [InlineData("SLICE_TARGET|3|0.4", 3, 0.4f)]
    [InlineData("SLICE_TARGET|3|1,2", 3, 0)]
    [InlineData("SUM_SLICE||", 0, 0.5f)]
    [InlineData("ZEN_LIMIT|0|", 0, 0.01f)]
    [InlineData("ZEN_LIMIT|5|", 0, 1)]
    [InlineData("EQUAL_SLICE|5|5", 0, 0)]
    public void TheModeDecidesHowTheGoalIsRead(string cells, int goalInt, float goalFloat)
    {
        using var host = WithLevels("MODE|GOAL|TARGETS", cells);
        var game = host.Model.Levels.Defs[0].Game;

        Assert.Equal((goalInt, goalFloat), (game.goalInt, game.goalFloat));
    }

    [Fact]
    public void ARowFindsItsStyleBoardAndBlade()
    {
        using var host = WithLevels("STYLE|BACK_TOP|BACK_BOTTOM|TRAY|KNIFE_MODEL", "unknown|#000000|oops|Oak|Cleaver", "");
        // The unknown style name lands on the sheet's first style, which supplies exponent 2 and
        // the green that the unreadable BACK_BOTTOM leaves in place. The empty second row gets the
        // style named default, with exponent 3.
        var (own, plain) = (host.Model.Levels.Defs[0], host.Model.Levels.Defs[1]);

        Assert.Equal(
            (Color.Black, new Color(0, 1, 0), 2),
            (own.StyleDef.ColorTop, own.StyleDef.ColorBottom, own.StyleDef.Exponent));
        Assert.Equal(("Oak", 1), (own.Board?.Model, own.Blade?.Id));
        Assert.Equal((3, null, null), (plain.StyleDef.Exponent, plain.Board, plain.Blade));
    }

    [Fact]
    public void ParticleOverridesAreReadOnceAndBadOnesWarnOnce()
    {
        using var host = WithLevels("KNIFE_PARTICLES_DATA", """{"rateTime":"1,2.5"}""", "{oops");
        var (good, bad) = (host.Model.Levels.Defs[0], host.Model.Levels.Defs[1]);

        Assert.Equal((new Range(1, 2.5f), null), (good.BladeParticleSettings!.rateTime, good.BladeParticleSettings.gravity));
        // Reading the property twice is deliberate: a second parse would warn again and fail the
        // Assert.Single below.
        Assert.Equal((null, null), (bad.BladeParticleSettings, bad.BladeParticleSettings));
        Assert.Single(host.Warnings, warning => warning.StartsWith("Error parsing particle settings data in level 1: "));
    }

    [Fact]
    public void LevelsComeInSheetOrderAndThenInShuffledRounds()
    {
        using var host = new SheetHost().Boot();
        string Round(int first) => string.Concat(Enumerable.Range(first, 5).Select(n => host.Model.Levels.GetLevel(n)!.Object));

        // Numbers below 1 give the first level, so -2 to 2 reads A, A, A, A, B. Bonus has the type
        // REWARD and stays out of the rounds.
        Assert.Equal(("ABCDE", "AAAAB"), (Round(1), Round(-2)));
        Assert.All([Round(6), Round(11)], round => Assert.Equal("ABCDE", string.Concat(round.Order())));
        Assert.NotEqual(Round(1), Round(6));
    }

    [Fact]
    public void MysteryObjectsFollowTheLevelThatEarnsThemWithSparePointsCarriedOver()
    {
        using var host = new SheetHost().Boot();
        var levels = host.Model.Levels;
        var all = levels.Defs.Concat(levels.MysteryDefs).OrderBy(def => def.levelIndex).ToList();

        // Each level earns 2 points. First needs 5 and comes after C, at 6, which leaves 1 spare;
        // Second needs 3 and gets there with the 2 from D.
        Assert.Equal("A B C First D Second E", string.Join(' ', all.Select(def => def.Object)));
        Assert.Equal(Enumerable.Range(0, 7), all.Select(def => new LevelData(1, def).GetLevelIndex()));
        Assert.Equal(
            [null, null, 21, null, 22, null, null],
            all.Select(def => host.Model.GetMysteryUnlockByLevel(new(1, def))?.Def.Id));
    }

    [Fact]
    public void ALevelUnlocksOneMysteryObjectAtMost()
    {
        // The 50 points of the first level would pay for both objects, yet Second waits until
        // after the next level, which adds 0.
        using var host = WithLevels("MYSTERY_POINTS", "50", "0");

        Assert.Equal([1, 3], host.Model.Levels.MysteryDefs.Select(def => def.levelIndex));
    }

    [Fact]
    public void ZenPlayDropsEveryGoalButTheFortuneCookies()
    {
        using var host = WithLevels("MODE", "SLICE_COUNT", "SHATTER");
        host.Model.Settings.HasChallenge = false;

        Assert.Equal(
            [GameDef.GameMode.ZEN, GameDef.GameMode.SHATTER],
            host.Model.Levels.Defs.Select(def => new LevelData(1, def).Game.mode));
    }

    /// <summary>
    /// A chance of 1 makes the draw certain, so true with 4 cuts means that no override applied.
    /// The first entry for a level wins, and its 0 removes the key while -1 keeps it. A new player
    /// completes level 1 next, so the entry for level 2 has no effect.
    /// </summary>
    [Theory]
    [InlineData(null, 1, true, 4)]
    [InlineData("1:0", 1, false, 4)]
    [InlineData("1:-1:2,1:0:9", 1, true, 2)]
    [InlineData("2:0:2", 2, true, 4)]
    [InlineData("1:0:2", LevelData.Unnumbered, true, 4)]
    public void KeyLocationsOverrideTheDrawForTheNextLevelToComplete(string? locations, int level, bool present, int cut)
    {
        string[] placed = locations is null ? [] : [$"KEYS_LOCATIONS|{locations}"];
        using var host = new SheetHost { Settings = ["KEYS_CHANCE|1", "KEYS_CUTS|4", .. placed] }.Boot();

        var played = new LevelData(level, host.Model.Levels.Defs[0]);

        Assert.Equal((present, cut), (played.KeyPresent, played.KeysCuts));
    }

    /// <summary>
    /// The row's index serves as both ID and SORT_ID, which keeps Defs in the order of the
    /// arguments.
    /// </summary>
    private static SheetHost WithLevels(string columns, params string[] rows) => new SheetHost
    {
        Sheets = { ["LEVELS"] = Sheet.Of(Columns + columns, [.. rows.Select((row, id) => $"true|{id}|{id}|Thing|{row}")]) },
    }.Boot();
}
