/*
 * Plays levels to a win, a loss, a skip or a restart and checks what follows: the saved progress
 * and coins, the next level, the reported mission types, and the dialogs and adverts in between.
 * Most tests go through the interface, with Win or Lose ending a level and DismissDialogs leading
 * on to the next; a few call SetLevel or EndGame directly. Saved is compared at chosen moments,
 * because when something is stored matters as much as what is stored.
 */
using Vandrelle.Content;
using Zorvane.ZRPlugins;
using ZRW.Services;
using static Vandrelle.Tests.Bench;

namespace Vandrelle.Tests;

public sealed class EndingTests
{
    private const string Losable = "MODE=SLICE_COUNT GOAL=2";

    [Fact]
    public void AWinPaysCountsAndMovesOnForGood()
    {
        using var game = Prepare(["REWARD=30", ""]).Start();

        game.Win();
        Assert.False(game.CanTap("ButtonSettings"));
        game.DismissDialogs();
        Assert.True(game.CanTap("ButtonSettings"));
        Assert.Contains(HapticPattern.Success, game.Patterns);

        // The restart shows that the progress was stored and not just held in memory: level 2, 30
        // coins and one completed level.
        game.Restart();
        Assert.Equal((2, 30, 1, 2), (game.Level.level, game.Saved.coins, game.Saved.levelsCompleted, game.Saved.userLevel));
        Assert.Equal([1], game.Model.LevelsCompleted);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("MYSTERY_POINTS=2", 2)]
    public void AWinIsSavedWholeOnceItsClosingSceneIsOver(string row, int points)
    {
        // The closing timeline of "Staged" leaves a gap between the win and its end. The mystery
        // needs 9 points, so the 2 earned here cannot complete it.
        using var game = Prepare(["OBJECT=Staged " + row, ""], mysteries: ["OBJECT=Bar MYSTERY_UNLOCK=9"]).Start();
        var before = game.Saved;
        static bool IsWon(SaveData save) => save.objects?.Contains(1) == true;

        // What would remain if the game were killed during the closing scene: nothing of the win
        // may be stored yet.
        var killed = game.Win().Saved;
        Assert.Equal((before.levelsCompleted, before.userLevel, false), (killed.levelsCompleted, killed.userLevel, IsWon(killed)));

        // Waits for one sign of the win, then expects the counts and points in the save at that
        // same moment, so a win stored piecemeal would fail.
        var won = game.Until(() => IsWon(game.Saved)).Saved;
        Assert.Equal((before.levelsCompleted + 1, before.userLevel + 1, points), (won.levelsCompleted, won.userLevel, won.points));
    }

    [Fact]
    public void MissionsAreNamedByWhatCameBefore()
    {
        using var game = Prepare([Losable, "", ""]).Start();
        // The first mission began during Start, before the handler below could be added, so its
        // type is read afterwards.
        List<string?> types = [GameController.LastMissionData.type];
        ZRWrapper.Analytics.OnMissionStarted.Add(mission => types.Add(mission.type));

        game.Lose().DismissDialogs();
        Assert.Equal((1, 1), (game.Level.level, game.Round.LevelFailedCount));
        // Restarting in the middle of a level is named differently from the retry that follows a
        // loss.
        game.Conductor.EndGame(GameBase.GameEnd.RESTART);
        Skip(game.DismissDialogs().Lose()).Win().DismissDialogs();
        game.Round.SetLevel(2, true, GameLevelData.None);

        // In order: the start, the retry after the loss, the forced restart, the skip to level 2,
        // the win that leads to level 3, and the return to level 2.
        Assert.Equal(["new", "retry", "midLevelRetry", "skip", "new", "replay"], types);
        Assert.Equal(0, game.Round.LevelFailedCount);
    }

    [Fact]
    public void ASkipNeverLandsOnTheLevelItSkips()
    {
        // Levels 1 and 3 are already won, so level 2 is the one still open and a search for an
        // unwon level would find it again.
        using var game = Prepare(["", Losable, ""], save: new() { level = 2, objects = [1, 3] }).Start();

        Skip(game.Lose());

        Assert.NotEqual(2, game.Level.Def.Id);
    }

    [Fact]
    public void AnInterstitialFollowsAnEndingButNotAVideo()
    {
        using var game = Prepare([Losable, "", ""]).Start();
        Publisher.Kit.Settings.Interstitials = true;

        game.Lose().Tap("ButtonRestart").Until(() => Publisher.Kit.Overlay is not null).DismissDialogs();
        // This skip is paid for with a video, so the count of interstitials must still be one from
        // the restart above.
        Skip(game.Lose());
        Assert.Single(game.Entries, entry => entry.Message == "SHOW INTERSTITIALS");

        game.Win().Until(() => Publisher.Kit.Overlay is not null);
        // The advert covers the finished level; level 3 is set up once it has been dismissed.
        Assert.Equal(2, game.Host.LevelData.level);
        Assert.Equal(3, game.DismissDialogs().Host.LevelData.level);
    }

    [Fact]
    public void PointsAreEarnedOnlyByTheFirstWin()
    {
        using var game = Prepare(["MYSTERY_POINTS=2", ""], mysteries: ["OBJECT=Bar MYSTERY_UNLOCK=9"]).Start();

        game.Win().Dialog<DialogLevelWinMystery>();
        Assert.Equal(2, game.Saved.level);
        // Returns to the level already won; its second win must leave the points at 2, not raise
        // them to 4.
        game.DismissDialogs().Round.SetLevel(1, true, GameLevelData.None);
        game.Win().DismissDialogs();

        Assert.Equal((2, 2), (game.Saved.points, game.Saved.mystery![0].pointsCollected));
    }

    [Fact]
    public void AMysteryLevelIsRetriedUntilWonAndThenReturnsToThePlayersLevel()
    {
        // Id 101 opens the first mystery row, while the player's own level stays at 2 and is where
        // the win must lead back.
        using var game = Prepare(["", ""], save: new() { level = 2 }, levelId: 101,
            mysteries: [$"OBJECT=Bar REWARD=70 {Losable}"]).Start();

        Assert.Equal(101, game.Lose().DismissDialogs().Level.Def.Id);
        game.Win().DismissDialogs();

        Assert.Equal((2, 70, MysteryData.MysteryState.COMPLETED),
            (game.Level.level, game.Saved.coins, game.Saved.mystery![0].state));
    }

    [Fact]
    public void AWonMysteryLevelIsSavedCompletedWithItsCoins()
    {
        using var game = Prepare(["", ""], save: new() { level = 2 }, levelId: 101, mysteries: ["OBJECT=Bar REWARD=70"]).Start();

        // Once the coins are in the save, the completed state must be there too.
        game.Win().Until(() => game.Saved.coins == 70);
        Assert.Equal(MysteryData.MysteryState.COMPLETED, game.Saved.mystery![0].state);
    }

    [Fact]
    public void TheOfferComesWhenItsCountdownRunsOut()
    {
        // The countdown starts at 2, so the first win brings the usual mystery dialog and the
        // second the offer, after which it starts again at 5.
        using var game = Prepare(["MYSTERY_POINTS=1", "MYSTERY_POINTS=1"],
            ["SPECIAL_OFFER=TRUE", "SPECIAL_OFFER_UNLOCK=0", "SPECIAL_OFFER_OPEN=5,5"], new() { levelsToSpecialOffer = 2 },
            mysteries: ["OBJECT=Bar MYSTERY_UNLOCK=9"]).Start();

        game.Win().Dialog<DialogLevelWinMystery>();
        game.DismissDialogs().Win().Dialog<DialogOffer>();

        Assert.Equal(5, game.Model.levelsToSpecialOffer);
    }

    [Fact]
    public void TheRatingMarkOutlastsTheThanksAndThePromptFollowsThem()
    {
        // Finds the lowest number of completed levels at which the rating is due; the save starts
        // one below it, so the next win reaches it.
        var moment = Enumerable.Range(1, 99).First(new RateUsData().IsSatisfactionPoint);
        using var game = Prepare(["", ""], ["THANKS_ENABLED=TRUE"], new() { levelsCompleted = moment - 1 }).Start();

        game.Win().Dialog<DialogThanks>();
        // The mark is already set while the thanks are still open and the prompt has yet to
        // appear.
        Assert.True(Preferences.HasKey($"rateUsShownLevel{moment}"));
        Assert.Null(Scene.Find<ZRPRateUsPopup>());

        game.Tap("ButtonNext").Until(() => Scene.Find<ZRPRateUsPopup>() is not null);
    }

    [Fact]
    public void AFailedRatingQuestionIsLoggedAndTheNextLevelComesAllTheSame()
    {
        var moment = Enumerable.Range(1, 99).First(new RateUsData().IsSatisfactionPoint);
        using var game = Prepare(["", ""], ["THANKS_ENABLED=TRUE"], new() { levelsCompleted = moment - 1 }).Start();
        GameController.RatingFacade = typeof(Garbled);

        game.Win().DismissDialogs();

        Assert.Equal(2, game.Level.level);
        Assert.Contains(game.Warnings, line => line.StartsWith("ERROR CALLING RATEUS METHOD: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AChangeOfModeRebuildsTheLevelAtOnceAndReportsNothing()
    {
        using var game = Prepare([Losable]).Start().CutAt(0.2f);
        // Stays subscribed through the replay below, so a mission start reported there counts as a
        // failure too.
        ZRWrapper.Analytics.OnMissionStarted.Add(_ => Assert.Fail("No mission starts."));

        game.Model.Settings.ZenMode = true;
        game.Conductor.EndGame(GameBase.GameEnd.MODE_CHANGE);
        // Checked without a step in between, since the rebuild has to be complete when EndGame
        // returns.
        Assert.Equal((GameController.GameState.INTRO, 0), (game.Conductor.State, game.Round.TotalCuts));

        // The same poor play that could lose the counted goal has to win in zen mode.
        Assert.Equal(GameBase.GameEnd.WIN, new Bot(game) { PlaysBadly = true }.PlayLevel());
    }

    /// <summary>Answers the rating question with something that is not a yes or a no.</summary>
    private static class Garbled
    {
        /// <summary>
        /// The class is handed over as a type and nothing here calls this method, so its name must
        /// stay as it is.
        /// </summary>
        private static string ShouldSuggestRateUs() => "maybe";
    }

    /// <summary>
    /// Needs a level just lost, whose failure dialog offers the video button, and returns when the
    /// next level is ready to start.
    /// </summary>
    private static Play Skip(Play game) =>
        game.Tap(game.Dialog<DialogLevelFailed>().ButtonRV).Until(() => game.IsReady);
}
