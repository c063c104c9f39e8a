/*
 * Covers the seven dialogs that can follow a won level: the coins they pay, the prizes they offer
 * for a video and the progress they draw. OpenWon sets the points and opens a dialog by name, and
 * the tests then press buttons, let time pass or close it early. In the game that Endings builds,
 * 8 points complete the blade and 12 the mystery object, so the points passed in decide which
 * prize is on offer.
 */
using Vandrelle.Kit;
using ZRW.Services;
using static Vandrelle.Game.Data.BladeData;
using static Vandrelle.Game.Data.MysteryData;

namespace Vandrelle.Game.Tests.Dialogs;

public class LevelWonTests
{
    /// <summary>
    /// Constants, because attribute arguments must be known at compile time. OpenWon treats a name
    /// it does not list as the last of these, so a new dialog needs its own case there.
    /// </summary>
    private const string WinMystery = nameof(DialogLevelWinMystery);
    private const string WinBlade = nameof(DialogLevelWinBlade);
    private const string Completed = nameof(DialogLevelCompleted);
    private const string Success = nameof(DialogLevelSuccess);
    private const string Combined = nameof(DialogLevelSuccessV2);
    private const string MysteryV2 = nameof(DialogLevelSuccessMysteryV2);
    private const string BladeV2 = nameof(DialogLevelSuccessBladeV2);

    public static TheoryData<string> All => [WinMystery, WinBlade, Completed, Success, Combined, MysteryV2, BladeV2];

    /// <summary>Each dialog that can offer a prize for a video, the points that complete the prize, and the button.</summary>
    public static TheoryData<string, int, string> Offers => new()
    {
        { WinMystery, 12, "ButtonRV" },
        { WinBlade, 8, "ButtonRV" },
        { Completed, 12, "ButtonUnlock" },
        { Completed, 8, "ButtonUnlock" },
        { Success, 8, "ButtonUnlock" },
        { Combined, 12, "ButtonUnlockMysteryRV" },
        { Combined, 8, "ButtonUnlockBladeRV" },
        { MysteryV2, 12, "ButtonUnlockMysteryRV" },
        { BladeV2, 8, "ButtonUnlockBladeRV" },
    };

    [Fact]
    public void AWonLevelPaysCountsUpAndLeadsToTheNext()
    {
        using var game = Endings.Start().Win();
        game.Dialog<LevelCompleted>();
        game.Dialog<DialogLevelWinMystery>();
        // The coins are the player's at once, 100 + 30, while the counter on the HUD still shows
        // the old sum and counts up later.
        Assert.Equal((130, 100), (game.Coins, game.Hud.Coins.DisplayAmount));

        // Next is pressed while the counter is between the two sums, so the counter has to come
        // back in order from an unfinished count.
        game.Until(() => game.Hud.Coins.DisplayAmount is > 100 and < 130).Tap("ButtonNext").UntilNoDialogs().Until(() => game.IsReady);
        Assert.Equal((2, 130, 2), (game.Level.Def.Id, game.Saved.coins, game.Mystery.pointsCollected));
        game.AssertCounterIsBack();
    }

    [Theory, MemberData(nameof(All))]
    public void ClosedAtAnyMomentItHasPaidOnceAndLeavesNothingBehind(string name)
    {
        using var game = Endings.Start();
        // Twenty rounds, 0 to 247 frames after opening, alternating between an immediate and an
        // animated close because 13 is odd. With 6 points neither prize is complete.
        for (var frames = 0; frames < 260; frames += 13)
        {
            var before = game.Coins;
            var dialog = game.OpenWon(name, points: 6);
            game.Step(frames);
            game.Hud.DialogView.Clear(immediate: frames % 2 == 0);
            game.UntilNoDialogs().AssertCounterIsBack();
            Assert.Equal(before + Endings.Reward, game.Coins);
            // Progress items may not stay under the closed dialog, not even inactive ones.
            Assert.Empty(dialog.SceneObject.GetAllBelow<MysteryProgressItem>(includeInactive: true));
        }
    }

    /// <summary>
    /// With the automatic level select turned off, the first four dialogs lead to LevelSelect and
    /// the V2 dialogs to DialogObjectsV2.
    /// </summary>
    [Theory]
    [InlineData(WinMystery, typeof(LevelSelect))]
    [InlineData(WinBlade, typeof(LevelSelect))]
    [InlineData(Completed, typeof(LevelSelect))]
    [InlineData(Success, typeof(LevelSelect))]
    [InlineData(Combined, typeof(DialogObjectsV2))]
    [InlineData(MysteryV2, typeof(DialogObjectsV2))]
    [InlineData(BladeV2, typeof(DialogObjectsV2))]
    public void NextTheBackKeyAndTheClockAllLeadOn(string name, Type following)
    {
        using var game = Endings.Start("AUTO_LEVEL_SELECT=FALSE");
        // The clock has to come last. Endings starts with an AutoProgressTime of -1, and the 0.5
        // set here is not put back, so it would also move on the rounds after it.
        Action[] ways = [() => game.Tap("ButtonNext"), () => game.Back(), () => game.Model.Settings.AutoProgressTime = 0.5f];
        foreach (var leave in ways)
        {
            var dialog = game.OpenWon(name, points: 4);
            leave();
            // Exactly one dialog may be left, and it may be of a derived type.
            Assert.IsAssignableFrom(following, Assert.Single(game.UntilGone(dialog).Dialogs));
            // Removes the dialog that followed, so that the next way starts from an empty view.
            game.Hud.DialogView.Clear(immediate: true);
        }
    }

    [Theory, MemberData(nameof(Offers))]
    public void AWatchedVideoTakesThePrizeOnceHoweverOftenItIsPressed(string name, int points, string button)
    {
        using var game = Endings.Start();
        game.Kit.Fault = KitFault.AnswersLate;
        var (shown, watched) = (ZRWrapper.Analytics.OnRVImpression.Heard(), ZRWrapper.Analytics.OnRVWatched.Heard());
        var dialog = game.OpenWon(name, points);

        var place = ((UiRect)game.Tap(button).Node(button)).ScreenCenter;
        // A second press on the same spot and the back key come after the ad's running time, when
        // the prize could be taken twice or the dialog left without it.
        game.Wait(game.Kit.AdSeconds + 1).Tap(place);
        game.Back().UntilGone(dialog);

        // In Offers 12 points always go with the mystery object and 8 with the blade.
        var isMystery = points == 12;
        Assert.Equal(isMystery ? "mystery_101" : "blade_7", Assert.Single(shown).awardName);
        Assert.Single(watched);
        // The object is played at once as level 101 with blade 0, while the prize blade 7 is put
        // in hand on level 1.
        Assert.Equal(isMystery ? (Endings.MysteryId, 0) : (1, 7), (game.Level.Def.Id, game.Model.CurrentBlade.Def.Id));
        // The object's bonus is expected here from all but MysteryV2: 100 + 30 + 50 = 180 coins
        // against 130. A blade brings no coins of its own.
        Assert.Equal(100 + Endings.Reward + (isMystery && name != MysteryV2 ? Endings.Bonus : 0), game.Coins);
        if (isMystery) game.Dialog<DialogMysteryUnlocked>();
    }

    [Theory]
    [InlineData(WinBlade, "ButtonRV")]
    [InlineData(Combined, "ButtonUnlockBladeRV")]
    [InlineData(BladeV2, "ButtonUnlockBladeRV")]
    [InlineData(Completed, "ButtonUnlock")]
    [InlineData(Success, "ButtonUnlock")]
    public void ABladeWonByAVideoIsSavedTheMomentItIsTheirs(string name, string button)
    {
        // The level select follows, and nothing else saves until a level is picked there.
        using var game = Endings.Start("AUTO_LEVEL_SELECT=FALSE");
        game.OpenWon(name, points: 8);
        // Waits for the unlocking only and not for the dialog to go, so that the save is read at
        // the earliest moment.
        game.Tap(button).Until(() => game.PrizeBlade.State == BladeState.UNLOCKED);

        // What a game killed now, before the next level is set up, would start again from.
        var saved = game.Saved;
        Assert.Equal((BladeState.UNLOCKED, 7), (saved.blades!.Single(blade => blade.id == 7).state, saved.bladeSelected));
    }

    [Theory, MemberData(nameof(Offers))]
    public void AVideoThatCannotStartLeavesThePrizeLocked(string name, int points, string button)
    {
        using var game = Endings.Start();
        var dialog = game.OpenWon(name, points);
        // The video is taken away only after the offer can be tapped. Taken away earlier, there
        // might be no button to press.
        game.Until(() => game.CanTap(button)).Kit.RewardedVideos = false;

        // The dialogs that the game shows move on; the others wait for a video instead, and leave it to later to move on.
        var waits = name is not (WinMystery or WinBlade);
        Assert.Equal(waits ? DialogState.OPEN : DialogState.CLOSING, game.Tap(button).Dialogs[0].State);
        if (waits) game.Tap("ButtonLater");
        game.UntilGone(dialog);
        // The two prizes have different locked states: a completed blade waits in LOCKED_RV, an
        // object in LOCKED.
        if (points == 12) Assert.Equal(MysteryState.LOCKED, game.Mystery.State);
        else Assert.Equal(BladeState.LOCKED_RV, game.PrizeBlade.State);
    }

    [Theory]
    [InlineData(WinMystery, "ButtonCut")]
    [InlineData(Completed, "ButtonCutNow")]
    [InlineData(Combined, "ButtonCut")]
    [InlineData(MysteryV2, "ButtonCut")]
    public void AnObjectThatNeedsNoVideoIsCutAtOnce(string name, string button)
    {
        // With RV_UNLOCK=FALSE the 12 points are enough, and the cut button stands in for the
        // video button.
        using var game = Endings.Start(mystery: "RV_UNLOCK=FALSE");
        List<string> choices = [];
        // Added by hand because Heard collects signals with one value, and this one reports three.
        ZRWrapper.Analytics.OnMysteryObjectChosen.Add((_, _, choice) => choices.Add(choice));
        game.OpenWon(name, points: 12);

        Assert.Empty(game.Tap(button).Dialogs);
        Assert.Equal((Endings.MysteryId, MysteryState.UNLOCKED), (game.Level.Def.Id, game.Saved.mystery![0].state));
        Assert.Equal(["cut"], choices);
        game.AssertCounterIsBack();
    }

    [Fact]
    public void WithoutAVideoALockedObjectCannotBeCutButLaterGoesOn()
    {
        using var game = Endings.Start();
        // Set before the dialog opens, so that it comes up with the cut button instead of an
        // offer.
        game.Kit.RewardedVideos = false;
        var dialog = (DialogLevelWinMystery)game.OpenWon(WinMystery, points: 12);

        // It looks as it always does, and a tap on it does nothing.
        Assert.True(game.Until(() => game.CanTap("ButtonCut")).Tap("ButtonCut").Wait(1).Shows<DialogLevelWinMystery>());
        Assert.True(dialog.ButtonCut.Enabled);
        game.Tap("ButtonLater").UntilNoDialogs();
        Assert.Equal((1, MysteryState.LOCKED), (game.Level.Def.Id, game.Mystery.State));
    }

    [Fact]
    public void AVideoOfferWaitsForThePlayerEvenWhenLevelsAdvanceByThemselves()
    {
        // This setting follows the -1 from Endings and would let levels advance without a wait.
        using var game = Endings.Start(settings: "AUTO_PROGRESS_TIME=0");
        var dialog = (DialogLevelWinMystery)game.OpenWon(WinMystery, points: 12);

        // Later is still invisible when the video can already be tapped. Ten seconds on it is
        // fully shown, and the dialog is still open.
        Assert.Equal(0, game.Until(() => game.CanTap("ButtonRV")).Node("ButtonLater").Get<FadeGroup>()!.Alpha);
        game.Wait(10);
        Assert.Equal((DialogState.OPEN, 1), (dialog.State, dialog.ButtonLater.CanvasGroup!.Alpha));
    }

    /// <summary>
    /// A win adds 2 points, and n points light n + 1 items, but 0 points light none. So 3 points go
    /// from 1 point, 2 items, to 4 items. A repeated level adds nothing and 6 points stay at 7
    /// items. When levels unlock the object, the strip fills from 0 to 12, or stays dark on a
    /// repeat.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, 0, 3)]
    [InlineData(3, false, false, 2, 4)]
    [InlineData(6, true, false, 7, 7)]
    [InlineData(12, false, true, 0, 12)]
    [InlineData(12, true, true, 0, 0)]
    public void TheStripLightsFromThePointsBeforeToThePointsAfter(int points, bool repeated, bool byLevel, int before, int after)
    {
        using var game = Endings.Start(settings: $"MYSTERY_UNLOCK_BY_LEVEL={byLevel}");
        var strip = ((DialogLevelWinMystery)game.OpenWon(WinMystery, points, repeated)).Progress;

        Assert.Equal(before, Lit());
        game.Wait(4);
        Assert.Equal(after, Lit());

        // Counts from the start and stops at the first unlit item, so a lit one behind a gap is
        // not included.
        int Lit() => strip.Items.TakeWhile(item => item.Back.Color == item.ColorOn).Count();
    }

    [Fact]
    public void AnObjectThatTakesNoPointsBreaksNoLayout()
    {
        // With nothing to collect, the share is 0 of 0, which is not a number in floating point.
        // The strip has to keep its items and the bar has to look full.
        using var game = Endings.Start(mystery: "MYSTERY_UNLOCK=0");
        var strip = ((DialogLevelCompleted)game.OpenWon(Completed, points: 0)).Progress;
        var bar = ((DialogLevelSuccessV2)game.OpenWon(Combined, points: 0)).ProgressMystery.Bar;

        game.Wait(3);
        Assert.All(strip.Items, item => Assert.True(item.Active));
        Assert.Equal(bar.Mask.UiRect.Size, bar.Bar.Size);
    }

    /// <summary>
    /// The blade takes 8 of the object's 12 points, so its mark sits two thirds up the bar. With 6
    /// points the bar ends halfway and the mark shows; with 10 it has been passed and is hidden.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(10, false)]
    public void TheBladesMarkRidesTheBarOnlyWhileItIsStillAhead(int points, bool isShown)
    {
        using var game = Endings.Start();
        var widget = ((DialogLevelSuccessV2)game.OpenWon(Combined, points)).ProgressMystery;

        game.Wait(2);
        var well = widget.Bar.Mask.UiRect.WorldRect;
        Assert.Equal(isShown, widget.GoalIcon.Active);
        Assert.Equal(well.At(new(0, points / 12f)).Y, widget.Bar.Bar.WorldRect.Max.Y, 0.5f);
        if (isShown) Assert.Equal(well.At(new(0, 8 / 12f)).Y, widget.GoalIcon.Position.Y, 0.5f);
    }

    [Fact]
    public void ANearlyEmptyBarSinksInsteadOfShrinking()
    {
        using var game = Endings.Start();
        // A repeated level adds no points, so the bar stands at its final 1 of 12 without a wait.
        var bar = ((DialogLevelSuccessMysteryV2)game.OpenWon(MysteryV2, points: 1, repeated: true)).ProgressMystery.Bar;

        // The bar keeps its least height while its top still marks 1/12 of the well, so the rest
        // of it lies below the well's lower edge.
        Assert.Equal(bar.MinBarHeight, bar.Bar.Size.Y, 0.5f);
        Assert.Equal(bar.Mask.UiRect.WorldRect.At(new(0, 1 / 12f)).Y, bar.Bar.WorldRect.Max.Y, 0.5f);
    }

    [Fact]
    public void TheCombinedDialogDoesNotOpenWithoutAnObject()
    {
        using var game = Endings.Start();
        // Init gets no object. The dialog goes straight back to the pool, pays nothing and leaves
        // a warning.
        var dialog = game.Open<DialogLevelSuccessV2>(it => it.Init(game.Level, null, game.PrizeBlade, false, false, true));

        Assert.Equal((true, 0, 100), (dialog.IsPooled, game.Dialogs.Count, game.Coins));
        Assert.Contains(game.Warnings, warning => warning.Contains("without a mystery object"));
    }
}
