/*
 * Checks which level is loaded when some cannot be, when a fortune cookie falls due between two
 * levels, or when a blade has no model. Each test lays out its own list of levels, numbered from 1
 * in the order given, and some alter the model or the sheets before the step under test. Moving
 * through the list with SetLevel, ChangeLevel or a win then shows in the level number, the saved
 * state and the warnings.
 */
using static Vandrelle.Tests.Bench;

namespace Vandrelle.Tests;

public sealed class LevelLoadingTests
{
    private static readonly string[] Fortunes = ["FORTUNE_ENABLED=TRUE", "FORTUNE_LEVEL_UNLOCK=0"];

    [Fact]
    public void BrokenLevelsAreSteppedOverInTheDirectionOfTravel()
    {
        // Levels 1 and 3 are broken. The start therefore lands on 2, a step forward passes 3 to
        // reach 4, and a step back passes it again to reach 2.
        using var game = Prepare(["OBJECT=Nothing", "", "TRAY=Nowhere", ""]).Start();
        Assert.Equal(2, game.Level.level);

        game.Round.ChangeLevel(1, true, GameLevelData.None);
        Assert.Equal(4, game.Saved.level);
        game.Round.ChangeLevel(-1, true, GameLevelData.None);

        Assert.Equal(2, game.Host.LevelData.level);
        Assert.Contains("Cannot find Object in Pool: Nothing", game.Warnings);
        Assert.Contains("Cannot find Board in Pool: Nowhere", game.Warnings);
    }

    [Fact]
    public void WithoutAnyLoadableLevelTheSceneStillRuns()
    {
        using var game = Prepare(["OBJECT=Nothing"]).Start();

        // With no game loaded, a drag, a sound setting and a mode change must all get by without
        // one.
        game.Drag(Grip, Grip / 2);
        game.Model.Settings.HasSound = false;
        game.Conductor.EndGame(GameBase.GameEnd.MODE_CHANGE);

        Assert.Null(GameController.Game);
        // The search over the single broken level has to give up; ten warnings are all that the
        // whole test may collect about it.
        Assert.Equal(10, game.Warnings.Count(warning => warning.EndsWith("Nothing")));
    }

    [Fact]
    public void ADueCookieComesBetweenTwoLevelsAndPaysItsCoins()
    {
        using var game = Prepare(["", "", Cookie + " REWARD=25"], Fortunes).Start();
        game.Model.popupFortune = true;

        game.Round.SetLevel(2, true, GameLevelData.None);
        game.Round.ChangeLevel(0, true, GameLevelData.None);
        Assert.IsType<GameFortune>(game.Host);
        game.Win().DismissDialogs();

        // The cookie pays its 25 coins but does not count as a completed level, and play goes on
        // with level 2.
        Assert.Equal((2, 25, 0), (game.Level.level, game.Saved.coins, game.Saved.levelsCompleted));
        Assert.False(game.Model.CheckFortune());
    }

    [Fact]
    public void ACookiesCoinsAreSavedWithItThoughTheyAreCountedOnlyAfterTheNotice()
    {
        using var game = Prepare(["", Cookie + " REWARD=25"], [.. Fortunes, "FORTUNE_NOTIFICATIONS=TRUE"], levelId: 2).Start();
        (game.Model.HasNotifications, var fortunes) = (false, game.Saved.fortune);

        game.Win().Until(() => game.Saved.fortune > fortunes);
        game.Dialog<DialogNotifications>();
        // The coins are already saved while the notice is open, so quitting there would not lose
        // them; the HUD still shows 0 and catches up after the dialog is closed.
        Assert.Equal((25, 0), (game.Saved.coins, game.Hud.Coins.DisplayAmount));

        game.DismissDialogs().Until(() => game.Hud.Coins.DisplayAmount == 25);
    }

    /// <summary>
    /// The first case has an ordinary level where the cookie would be, the second a cookie whose
    /// object does not exist.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("TYPE=FORTUNE MODE=SHATTER OBJECT=Nothing")]
    public void ACookieThatCannotLoadBlocksNoLevel(string third)
    {
        using var game = Prepare(["", "", third], Fortunes, allowsPopups: true).Start();
        Assert.True(game.Model.popupFortune);
        Assert.Equal(1, game.Level.level);

        game.Win().DismissDialogs();

        Assert.Equal(2, game.Level.level);
    }

    [Fact]
    public void ABladeWithoutAModelIsReplaced()
    {
        using var game = Prepare(["", "BLADE_OVERRIDE=TRUE KNIFE_MODEL=Ghost"]);
        // The sheet has to be swapped before Start, since the current blade is settled from it
        // there. Chef costs 900, yet must come unlocked when it steps in for Ghost.
        game.Sheets["BLADES"] = Sheet.Of("ENABLED|ID|SORT_ID|KNIFE_MODEL|PRICE", "true|0|0|Ghost", "true|1|1|Chef|900");

        game.Start();
        Assert.Equal(("Chef", BladeData.BladeState.UNLOCKED), (game.Model.CurrentBlade.Def.Model, game.Model.CurrentBlade.State));

        game.Round.SetLevel(2, true, GameLevelData.None);
        Assert.Equal("Chef", game.Host.Blade.Data.Def.Model);
    }

    /// <summary>
    /// From 3 with 1, 3 and 4 won, the search passes 4, wraps round, passes 1 and finds 2. With all
    /// four won it gives 5, one past the end of the list.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3, 4 }, 3, 2)]
    [InlineData(new[] { 1, 3 }, 3, 4)]
    [InlineData(new[] { 1, 2, 3, 4 }, 4, 5)]
    public void TheNextActiveLevelIsSoughtRoundTheList(int[] won, int from, int next)
    {
        using var game = Prepare(["", "", "", ""], save: new() { objects = [.. won] }).Start();

        Assert.Equal(next, game.Conductor.GetNextActiveLevel(from));
    }
}
