/*
 * Checks the coin counter, the unlock button and the blade's flight in the dialogs that end a won
 * level. Each test starts its own game, opens a dialog by name with a number of points, then
 * advances the game with Until or Wait before it reads the screen. The points decide the prize: 12
 * complete a mystery object, while 8 lead to a blade.
 */
using static Vandrelle.Game.Data.BladeData;
using static Vandrelle.Game.Data.MysteryData;

namespace Vandrelle.Game.Tests.Dialogs;

public class SkippedLevelTests
{
    private const string Completed = nameof(DialogLevelCompleted);
    private const string Success = nameof(DialogLevelSuccess);

    /// <summary>The level pays 30 coins and a complete object 50 more, over the 100 that the player had.</summary>
    [Theory]
    [InlineData(Completed, 12, 130)]
    [InlineData(Completed, 6, 100)]
    [InlineData(Success, 8, 100)]
    public void BesideACompleteObjectOnlyItsOwnCoinsAreCounted(string name, int points, int countedFrom)
    {
        using var game = Endings.Start(mystery: "RV_UNLOCK=FALSE");
        game.OpenWon(name, points);
        var counter = game.Hud.Coins;

        Assert.Equal(100, game.Until(() => game.Shows<DialogBase>()).Hud.Coins.DisplayAmount);
        // The first change shows where the run begins. With 12 points the level's 30 coins are
        // added in one jump, 100 to 130, and the object's 50 are counted up; with 6 or 8 the run
        // begins at 100.
        game.Until(() => counter.DisplayAmount != 100);
        Assert.InRange(counter.DisplayAmount, countedFrom, countedFrom + 5);
        Assert.Equal(game.Coins, game.Wait(2).Hud.Coins.DisplayAmount);
    }

    [Theory]
    [InlineData(Completed, 12)]
    [InlineData(Success, 8)]
    public void UnlockWaitsForAVideoEvenWhereAnInterstitialMayStandIn(string name, int points)
    {
        using var game = Endings.Start(settings: "RV_NOT_READY=TRUE");
        var dialog = game.OpenWon(name, points);
        // Videos are withdrawn only once the button can be tapped, so that the tap itself meets
        // their absence.
        game.Until(() => game.CanTap("ButtonUnlock")).Kit.RewardedVideos = false;

        game.Tap("ButtonUnlock").Wait(1);
        Assert.Equal((DialogState.OPEN, true), (dialog.State, dialog.CanvasGroup.Interactable));
        if (points == 12) Assert.Equal(MysteryState.LOCKED, game.Mystery.State);
        else Assert.Equal(BladeState.LOCKED_RV, game.PrizeBlade.State);
        Assert.True(game.Tap("ButtonLater").UntilGone(dialog).Shows<LevelSelect>());
    }

    [Fact]
    public void ABladeWonOnTheWayToAnObjectFliesFromItsMarkOnTheStrip()
    {
        using var game = Endings.Start();
        var dialog = (DialogLevelCompleted)game.OpenWon(Completed, points: 8);
        var mark = Assert.Single(dialog.Progress.Items.OfType<MysteryProgressItemKnife>());
        var home = dialog.ImageBlade.AnchoredPosition;

        // The blade must first come within one unit of the mark, then land exactly on the place
        // read before the flight.
        game.Until(() => Vector3.Distance(dialog.ImageBlade.Position, mark.Target.Position) < 1);
        game.Until(() => dialog.ImageBlade.AnchoredPosition == home);
        Assert.Equal(BladeState.LOCKED_RV, game.PrizeBlade.State);
    }
}
