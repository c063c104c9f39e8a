/*
 * Checks the smaller dialogs around a level: the thank-you gift, the banners that close by
 * themselves and the milestone. The gift tests follow 450 coins from the button to the HUD counter
 * and the save, with the dialog closed or the game restarted on the way. The banner test measures
 * when each one starts to close and when it is gone.
 */
namespace Vandrelle.Game.Tests.Dialogs;

public class PopupTests
{
    [Fact]
    public void TheGiftIsCountedWhenItsLastCoinLandsAndPaidOnlyOnce()
    {
        using var game = Endings.Start();
        var counter = game.Hud.Coins;
        // An unusual colour, so that a counter set back to some default would be noticed.
        counter.Color = new(0.3f, 0.2f, 0.1f);
        var button = game.Open<DialogThanks>(thanks => thanks.Init()).ButtonNext;

        // The counter is drawn above the gift, and keeps the level's colour.
        game.Wait(0.5f);
        Assert.Equal((true, counter.Color), (counter.Canvas.OverrideSorting, counter.Text.Color));

        // A double press: the second tap goes to the same spot and may not pay again, so the sum
        // is 550 and not 1000.
        game.Tap(button).Tap(button.UiRect.ScreenCenter);
        Assert.Equal(100, game.Wait(1.3f).Hud.Coins.DisplayAmount);
        game.UntilNoDialogs().AssertCounterIsBack();
        Assert.Equal((550, 550), (game.Coins, game.Saved.coins));
    }

    [Fact]
    public void TheGiftIsPaidOnceWheneverItsDialogIsClosed()
    {
        using var game = Endings.Start();
        // Sixty rounds close the dialog from 0 to 177 frames after the press, each without an
        // animation, so the payment cannot depend on the coins landing.
        for (var frames = 0; frames < 180; frames += 3)
        {
            var before = game.Coins;
            var thanks = game.Open<DialogThanks>(it => it.Init());
            game.Wait(0.5f).Tap("ButtonNext").Step(frames);
            game.Hud.DialogView.Clear(immediate: true);

            game.AssertCounterIsBack();
            Assert.Equal(before + 450, game.Saved.coins);
            Assert.Empty(thanks.SceneObject.GetAllBelow<ParticleUI>(includeInactive: true));
        }
    }

    [Fact]
    public void TheGiftSurvivesQuittingWhileItsCoinsFly()
    {
        using var game = Endings.Start();
        game.Open<DialogThanks>(thanks => thanks.Init());

        // The game restarts 0.2 seconds after the press, which means that the gift must have been
        // saved by then.
        Assert.Equal(550, game.Wait(0.5f).Tap("ButtonNext").Wait(0.2f).Restart().Coins);
    }

    /// <summary>
    /// Each banner is checked 0.1 seconds before and after both of its times. One that stays 1.7
    /// seconds is still up at 1.6 and closing at 1.8; from there, with 0.3 to leave, it is present
    /// at 0.2 and gone at 0.4.
    /// </summary>
    [Theory]
    [InlineData(nameof(LevelCompleted), 1.7f, 0.3f)]
    [InlineData(nameof(DialogMysteryUnlocked), 2, 2.2f)]
    [InlineData(nameof(DialogNotifications), 3, 0.2f)]
    [InlineData(nameof(DialogFortuneNotificationV2), 3, 0.2f)]
    public void BannersCloseByThemselvesInRealTime(string name, float stays, float leaves)
    {
        using var game = Endings.Start();

        // A use that was cut short must not close the next one early.
        Open(game, name);
        // The first banner is cut off after one second. If its timer ran on, a banner of 1.7
        // seconds would be closed 0.7 seconds into its second use.
        game.Wait(1).Hud.DialogView.Clear(immediate: true);
        var banner = Open(game, name);
        // Stops the game's clock while the banner is up. The scale is static, so it is set back to
        // 1 below.
        Clock.Scale = 0;

        game.Wait(stays - 0.1f);
        Assert.NotEqual(DialogState.CLOSING, banner.State);
        game.Wait(0.2f);
        Assert.Equal(DialogState.CLOSING, banner.State);
        Clock.Scale = 1;
        Assert.NotEmpty(game.Wait(leaves - 0.1f).Dialogs);
        Assert.Empty(game.Wait(0.2f).Dialogs);
    }

    [Fact]
    public void TheMilestoneStaysUntilItsButtonIsPressed()
    {
        using var game = Endings.Start();
        var beat = game.Open<DialogBeat>(it => it.Init(game.Level, DialogBeat.GetPercentBeat(29)));

        Assert.Contains("32", beat.TextDescription.Text);
        // After level 30 there is no milestone, and -1 says so.
        Assert.Equal(-1, DialogBeat.GetPercentBeat(30));
        // Neither five seconds nor the back key may close it.
        Assert.False(game.Wait(5).Hud.DialogView.OnBackPress());
        game.Tap("ButtonNext").UntilNoDialogs();
    }

    private static DialogBase Open(Play game, string name) => name switch
    {
        nameof(LevelCompleted) => game.Open<LevelCompleted>(it => it.Init(game.Level)),
        nameof(DialogMysteryUnlocked) => game.Open<DialogMysteryUnlocked>(it => it.Init(game.Level)),
        nameof(DialogNotifications) => game.Open<DialogNotifications>(it => it.Init(game.Level, 3)),
        _ => game.Open<DialogFortuneNotificationV2>(it => it.Init(game.Level, 3)),
    };
}
