/*
 * Checks the two dialogs that follow a lost level, where the player restarts or skips the level by
 * a video. Except for one test that loses a real level, each opens a dialog directly through Open,
 * which sets the failure count and collects the answers in a shared list. The name of the skip
 * button also decides which of the two dialogs is opened.
 */
using Vandrelle.Content;
using ZRW.Services;

namespace Vandrelle.Game.Tests.Dialogs;

public class LevelLostTests
{
    /// <summary>
    /// Receives false for a restart and true for a skip. xUnit makes a new instance for each case,
    /// so it starts out empty.
    /// </summary>
    private readonly List<bool> answers = [];

    public static TheoryData<string> SkipButtons => ["ButtonRV", "ButtonSkipRV"];

    /// <summary>
    /// A restart stays on level 1 and keeps the failure; a video moves on to level 2 and clears the
    /// count.
    /// </summary>
    [Theory]
    [InlineData("ButtonRestart", 1, 1)]
    [InlineData("ButtonRV", 2, 0)]
    public void ALostLevelIsTriedAgainOrSkipped(string button, int level, int failures)
    {
        using var game = Endings.Start("GOAL=40 CUT_LIMIT=1").Lose();

        game.Tap(button).UntilNoDialogs().Until(() => game.IsReady);
        Assert.Equal((level, failures), (game.Level.Def.Id, game.Round.LevelFailedCount));
    }

    [Theory, MemberData(nameof(SkipButtons))]
    public void ItIsDeafAtFirstAndThenAnswersOnce(string skip)
    {
        using var game = Endings.Start();
        var dialog = Open(game, skip);
        game.Until(() => dialog.State == DialogState.OPEN).Wait(0.8f);
        // A tap on a point does not depend on finding the button by name, so it can be sent while
        // the dialog is still deaf and again after it has answered.
        var place = ((UiRect)game.Node("ButtonRestart")).ScreenCenter;

        game.Tap(place);
        Assert.Empty(answers);
        game.Tap("ButtonRestart").Tap(place);
        game.UntilNoDialogs();
        Assert.Equal([false], answers);
    }

    [Theory, MemberData(nameof(SkipButtons))]
    public void TheBackKeyRestarts(string skip)
    {
        using var game = Endings.Start();
        Open(game, skip);

        game.Back().UntilNoDialogs();
        Assert.Equal([false], answers);
    }

    [Theory, MemberData(nameof(SkipButtons))]
    public void ARefusedVideoCanBeTriedAgainAndTheOfferIsReportedOnce(string skip)
    {
        using var game = Endings.Start();
        // Has to listen before the dialog opens, or the report of the offer would be missed.
        var shown = ZRWrapper.Analytics.OnRVImpression.Heard();
        Open(game, skip);

        // Videos are missing for the first tap only. It must neither answer nor take the buttons
        // away, and the second try may not report the offer again.
        game.Kit.RewardedVideos = false;
        game.Tap(skip).Kit.RewardedVideos = true;
        Assert.True(game.CanTap("ButtonRestart"));
        Assert.Empty(answers);

        game.Wait(0.1f).Tap(skip).Until(() => Publisher.Kit.Overlay is not null).UntilNoDialogs();
        Assert.Equal([true], answers);
        Assert.Equal((1, 0), (shown.Count, game.Round.LevelFailedCount));
    }

    [Theory, MemberData(nameof(SkipButtons))]
    public void AnAbandonedVideoLeavesRestartAndReportsTheOfferNoMore(string skip)
    {
        using var game = Endings.Start();
        var shown = ZRWrapper.Analytics.OnRVImpression.Heard();
        Open(game, skip);

        // Closing the video early gives no answer and leaves the failure count at 1.
        game.Tap(skip).Until(() => Publisher.Kit.Overlay is not null).Tap("ButtonClose").Until(() => game.CanTap("ButtonRestart"));
        Assert.Equal((0, 1, 1), (answers.Count, shown.Count, game.Round.LevelFailedCount));

        // The offer was reported for the opening only, and its handler turns down a video that follows an unreported one.
        game.Tap(skip).Wait(0.5f);
        Assert.Null(Publisher.Kit.Overlay);
        Assert.Equal((0, 1), (answers.Count, shown.Count));

        game.Tap("ButtonRestart").UntilNoDialogs();
        Assert.Equal([false], answers);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void NoSkipIsOfferedWithoutAFailureOrAVideo(int failures, bool hasVideo)
    {
        using var game = Endings.Start();
        game.Kit.RewardedVideos = hasVideo;
        Open(game, "ButtonRV", failures);

        // Waiting for the restart button first makes sure that the dialog has come up, since a
        // skip button that has yet to appear could not be tapped either.
        Assert.False(game.Until(() => game.CanTap("ButtonRestart")).CanTap("ButtonRV"));
    }

    /// <summary>
    /// The first two rows swap the colours, so their place does not matter there. In the third both
    /// have C0 as their largest channel, and the bottom one is expected although its channels add
    /// up to more.
    /// </summary>
    [Theory]
    [InlineData(0x203040, 0xA0B0C0, 0x203040)]
    [InlineData(0xA0B0C0, 0x203040, 0x203040)]
    [InlineData(0x0000C0, 0xC0C000, 0xC0C000)]
    public void TheBackdropIsTheDarkerSkyColour(uint top, uint bottom, uint expected)
    {
        using var game = Endings.Start();
        (game.Level.Def.StyleDef.ColorTop, game.Level.Def.StyleDef.ColorBottom) = (Color.Hex(top), Color.Hex(bottom));

        Assert.Equal(Color.Hex(expected, 0.7f), ((DialogLevelFailed)Open(game, "ButtonRV")).Shade.Color);
    }

    /// <summary>
    /// The count is set before the dialog opens because the offer depends on it: with 0 failures
    /// there is no skip. The default of 1 allows one.
    /// </summary>
    private DialogBase Open(Play game, string skipButton, int failures = 1)
    {
        game.Round.LevelFailedCount = failures;
        return skipButton == "ButtonRV"
            ? game.Open<DialogLevelFailed>(dialog => dialog.Init(game.Level, 0.5f, answers.Add))
            : game.Open<DialogLevelFailedV2>(dialog => dialog.Init(game.Level, 0.5f, answers.Add));
    }
}
