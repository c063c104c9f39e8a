/*
 * Checks that a reward dialog pays exactly what it promises, whether it is claimed by its button,
 * claims by itself, or is cleared away midway. Each test starts a game through Play, opens a
 * dialog, moves time on with Step, Wait or Until, and then compares the live model, the save
 * (game.Saved) and the number on the counter (Hud.Coins.DisplayAmount). The save is expected to
 * run ahead of the counter, so the moment at which each value is read is part of what is tested.
 * Prize and Reward build the rewards that the tests hand to the dialog.
 */
using Vandrelle.Game.Tests.Dialogs;
using static Vandrelle.Game.Data.BladeData;

namespace Vandrelle.Game.Tests;

public class RewardDialogTests
{
    private const int Amount = 150;

    /// <summary>
    /// A negative time is a dialog that waits for its button, so the test taps for those rows
    /// alone. With 1 nothing is tapped, and the claim has to come from the dialog itself.
    /// </summary>
    public static TheoryData<RewardData.Type, float> Claims => new()
    {
        { RewardData.Type.COINS, -1 },
        { RewardData.Type.BLADE, -1 },
        { RewardData.Type.COINS, 1 },
        { RewardData.Type.BLADE, 1 },
    };

    [Theory, MemberData(nameof(Claims))]
    public void A_claimed_reward_is_paid_once_whenever_its_dialog_goes(RewardData.Type kind, float autoClaimTime)
    {
        using var game = Play.From(new() { coins = 100, keys = 2 });
        var blade = Prize(game);
        // Eighteen passes, at 0, 9, 18 and so on up to 153 frames, so that the dialog is cleared
        // at a different point of its show each time.
        for (var frames = 0; frames < 160; frames += 9)
        {
            // Read anew in each pass, because the coins pile up in one game: 100 before the first
            // coin claim, 250 before the second.
            var (before, claims) = (game.Coins, 0);
            // The pass before may have unlocked the blade, and then the check for UNLOCKED would
            // hold without any claim.
            blade.State = BladeState.HIDDEN;
            var dialog = game.Open<DialogReward>(it => it.Init(Reward(kind, blade), autoClaimTime, () => claims++));

            // The button is pressed a second time while the coins are still on their way.
            if (autoClaimTime < 0) game.Tap("ButtonClaim").Tap(dialog.ButtonClaim.UiRect.ScreenCenter);
            game.Step(frames);
            // The step of 9 is odd, so the passes alternate between an immediate clearing and one
            // that is not.
            game.Hud.DialogView.Clear(immediate: frames % 2 == 0);
            game.UntilNoDialogs().AssertCounterIsBack();

            Assert.Equal(1, claims);
            Assert.Equal(kind == RewardData.Type.COINS ? before + Amount : before, game.Saved.coins);
            Assert.Equal(kind == RewardData.Type.BLADE ? BladeState.UNLOCKED : BladeState.HIDDEN, blade.State);
            // The two keys of the save show that a claim touches no other resource.
            Assert.Equal(2, game.Model.ResKeys.amount);
        }
        if (kind == RewardData.Type.BLADE) Assert.Equal(blade.Def.Id, game.Saved.bladeSelected);
    }

    [Fact]
    public void A_claimed_timed_event_is_saved_with_its_coins_and_the_counter_counts_up_as_they_land()
    {
        using var game = Play.From(new() { coins = 100 });
        game.Model.TimedEventManager.AddEvent("claimable", 0.1f, new() { RewardType = RewardData.Type.COINS, Value = Amount });
        var claimable = game.Hud.TimedEventButtons.Single(button => button.TimedEvent?.EventId == "claimable");
        game.Until(() => claimable.TimedEvent?.EventState == TimedEventManager.State.ENDED);
        // Starts at 0, so the 100 expected below also proves that the handler ran.
        var coinsSavedAtCompletion = 0;
        // Reads the save at the very moment the state changes. Had the payout been saved before
        // that, this would hold 250.
        claimable.TimedEvent!.OnStateChanged.Add(_ => coinsSavedAtCompletion = game.Saved.coins);
        game.Tap(claimable).Tap("ButtonClaim");

        // No save held the coins while their event still waited to be claimed.
        Assert.Equal(100, coinsSavedAtCompletion);

        // What a game killed now, with the coins still in the air, would start again from.
        var saved = game.Saved;
        Assert.Equal((100 + Amount, 1), (saved.coins, saved.timedEventsCompleted));
        Assert.DoesNotContain(saved.timedEvents!, timed => timed.id == "claimable");
        Assert.Equal(100, game.Hud.Coins.DisplayAmount);

        // Waits for the first coin to be counted. A counter that jumped straight to 250 would fail
        // the next check.
        game.Until(() => game.Hud.Coins.DisplayAmount > 100);
        Assert.True(game.Hud.Coins.DisplayAmount < 100 + Amount, "The counter counts up.");
        game.UntilNoDialogs().AssertCounterIsBack();
    }

    [Fact]
    public void The_floating_offer_pays_after_its_video_even_with_the_game_stopped()
    {
        using var game = Play.From(new() { coins = 100 }, "FLOATING_ENABLED=TRUE", "FLOATING_LEVELS=", $"FLOATING_REWARD=COINS:{Amount}");
        var bubble = game.Hud.SceneObject.GetBelow<Floating>()!;

        // Offline, it fades and takes no taps.
        Connectivity.IsOnline = false;
        game.Until(() => !game.CanTap("ButtonFloating"), seconds: 3);
        Assert.Equal(0.5f, bubble.canvasGroup.Alpha);
        Connectivity.IsOnline = true;

        var dialog = game.Tap("ButtonFloating").Dialog<DialogReward>();
        Assert.False(dialog.ButtonClaim.SceneObject.Active);

        // The claim waits a second of the player's time, and the game's does not move meanwhile.
        Clock.Scale = 0;
        // The waits of 0.9 and then 0.2 seconds stand on either side of the one-second mark: no
        // claim at 0.9, one claim at 1.1, both with the clock's scale at 0.
        game.Wait(0.9f);
        Assert.Equal(0, game.Model.floatingClaimed);

        // The coins were paid for with the video, and a game killed before the claim keeps them.
        Assert.Equal((100 + Amount, 100), (game.Saved.coins, game.Hud.Coins.DisplayAmount));
        game.Wait(0.2f);
        Assert.Equal(1, game.Model.floatingClaimed);
        Clock.Scale = 1;
        // With time running again nothing may be paid twice: the save still holds 250 coins and
        // one claim, and the bubble is gone.
        game.UntilNoDialogs().AssertCounterIsBack();
        Assert.Equal((100 + Amount, 1), (game.Saved.coins, game.Saved.floatingClaimed));
        Assert.Null(game.Hud.SceneObject.GetBelow<Floating>());
    }

    [Theory, InlineData(-1), InlineData(1)]
    public void The_back_key_claims_only_a_reward_that_claims_itself(float autoClaimTime)
    {
        using var game = Play.From(new() { coins = 100 });
        var claims = 0;
        game.Open<DialogReward>(it => it.Init(Reward(RewardData.Type.COINS, null), autoClaimTime, () => claims++));

        game.Back().UntilNoDialogs();
        // Without a claim of its own the dialog closes unpaid, (0, 100); otherwise back pays it at
        // once, (1, 250).
        Assert.Equal(autoClaimTime < 0 ? (0, 100) : (1, 100 + Amount), (claims, game.Saved.coins));
    }

    [Theory, InlineData(301, true), InlineData(999, false)]
    public void A_reward_level_is_reported_before_it_starts_and_a_missing_one_closes_the_dialog(int id, bool starts)
    {
        using var game = Play.NewPlayer();
        // Holds the level that was current when the claim was reported. The expected 1 shows that
        // the callback ran, and ran before level 301 took over; for 999 the game stays at level 1.
        var levelWhenClaimed = 0;
        var dialog = game.Open<DialogReward>(it =>
            it.Init(new() { RewardType = RewardData.Type.LEVEL, Value = id }, -1, () => levelWhenClaimed = game.Level.Def.Id));
        Assert.Equal("Cut it", dialog.ButtonClaim.Text!.Text);

        game.Tap("ButtonClaim").UntilNoDialogs().Until(() => game.IsReady);
        Assert.Equal((1, starts ? id : 1), (levelWhenClaimed, game.Level.Def.Id));
    }

    [Fact]
    public void The_fomo_blade_is_owned_from_the_start_and_taken_up_only_after_the_show()
    {
        using var game = Play.NewPlayer();
        var blade = game.Model.HiddenBlades(BladeDef.BladeSource.FOMO).First();
        // Nine passes, from 0 to 296 frames, each cutting the show short at another point. The
        // blade must be owned at each of them and selected at none.
        for (var frames = 0; frames < 300; frames += 37)
        {
            blade.State = BladeState.HIDDEN;
            // Puts the selection back on the first owned blade, which the check below expects to
            // have the id 0.
            game.Model.CurrentBlade = game.Model.BladesOwned[0];
            var dialog = game.Open<DialogFomoPrize>(it => it.Init(blade));
            game.Step(frames);
            game.Hud.DialogView.Clear(immediate: true);

            Assert.Equal(BladeState.UNLOCKED, game.Saved.blades!.Single(saved => saved.id == blade.Def.Id).state);
            Assert.Equal(0, game.Saved.bladeSelected);
        }

        // Neither a tap nor the shade hurries the show.
        game.Open<DialogFomoPrize>(it => it.Init(blade));
        game.Dialog<DialogFomoPrize>();
        game.Tap(new Vector2(270, 100));
        game.Hud.DialogView.OnShadeClick();
        Assert.Equal(0, game.Wait(2).Saved.bladeSelected);
        game.UntilNoDialogs();
        Assert.Equal(blade.Def.Id, game.Saved.bladeSelected);
    }

    private static BladeData Prize(Play game) => game.Model.HiddenBlades(BladeDef.BladeSource.TIMED).First();

    /// <summary>
    /// Value is 150 for a blade too, so the unchanged coins in the test also show that a blade
    /// reward pays no coins.
    /// </summary>
    private static RewardData Reward(RewardData.Type kind, BladeData? blade) =>
        new() { RewardType = kind, Value = Amount, BladeData = kind == RewardData.Type.BLADE ? blade : null };
}
