/*
 * Opens the keys dialog in a simulated game, taps its boxes, and compares what they hold with the
 * save, the model and the log. Each test starts from a save that holds keys and passes the running
 * game to Open, which returns the dialog to tap. The payout test keeps one game for all its
 * rounds, so it sets the keys and the blade back before each opening.
 */
using Vandrelle.Content;
using Vandrelle.Game.Tests.Dialogs;
using static Vandrelle.Game.Data.BladeData;

namespace Vandrelle.Game.Tests;

public class KeysTests
{
    [Fact]
    public void Three_keys_open_three_boxes_and_a_video_brings_three_more()
    {
        using var game = Start();
        var keys = Open(game);
        Assert.Equal(0, game.Saved.keys);

        // The fourth tap finds no key left, so three boxes stay open.
        foreach (var box in keys.boxes.Take(4)) game.Tap(box);
        Assert.Equal(3, keys.boxes.Count(box => box.IsOpened));
        // Keys return one by one: a single one shows after 1.1 seconds, and the total is 3 after
        // another 1.1.
        game.Tap("ButtonRV").Until(() => Publisher.Kit.Overlay is null).Wait(1.1f);
        Assert.Equal(1, keys.keys.Count(key => key.OverrideSprite is not null));
        game.Wait(1.1f);
        Assert.Equal(3, keys.totalKeys);

        foreach (var box in keys.boxes.Where(box => !box.IsOpened).Take(3)) game.Tap(box);
        Assert.Equal(6, keys.boxes.Count(box => box.IsOpened));
        game.Tap("ButtonClose").UntilNoDialogs().AssertCounterIsBack();
    }

    [Fact]
    public void Every_opened_box_is_paid_once_whenever_the_dialog_goes()
    {
        using var game = Start();
        var blade = game.Model.HiddenBlades(BladeDef.BladeSource.KEYS).Single();
        // Rounds differ in boxes and in closing: 0 opens one box and clears immediately, 13 opens
        // two and clears without immediate, 26 opens three.
        for (var frames = 0; frames < 200; frames += 13)
        {
            // A blade left unlocked by an earlier round would fail the HIDDEN check below.
            var before = game.Coins;
            (game.Model.ResKeys.amount, blade.State) = (3, BladeState.HIDDEN);
            var keys = Open(game);
            var opened = keys.boxes.Take(frames % 3 + 1).ToList();
            // The second tap lands on the same spot of an opened box and must not pay again.
            foreach (var box in opened) game.Tap(box).Tap(box.UiRect.ScreenCenter);
            var (earned, wonBlade) = (opened.Sum(box => box.Data!.amount), opened.Any(box => box.Data!.blade is not null));

            game.Step(frames);
            game.Hud.DialogView.Clear(immediate: frames % 2 == 0);
            game.UntilNoDialogs().AssertCounterIsBack();

            Assert.Equal(before + earned, game.Saved.coins);
            Assert.Equal(wonBlade ? BladeState.UNLOCKED : BladeState.HIDDEN, blade.State);
        }
    }

    [Fact]
    public void The_last_box_closes_the_dialog_behind_an_interstitial()
    {
        using var game = Play.From(new() { keys = 9 }, "KEYS_INTERSTITIAL=TRUE");
        Publisher.Kit.Settings.Interstitials = true;
        var keys = Open(game);
        foreach (var box in keys.boxes) game.Tap(box);

        game.Wait(2.9f);
        Assert.Null(Publisher.Kit.Overlay);
        game.Until(() => Publisher.Kit.Overlay is not null).UntilNoDialogs();
        Assert.EndsWith("False", game.Entries.Last(entry => entry.Message.StartsWith("SoundFixer")).Message);
    }

    [Fact]
    public void Without_reward_lists_the_boxes_hold_the_padding_and_the_best_prize_is_nothing()
    {
        using var game = Start("KEYS_REWARDS=", "KEYS_REWARDS_TOP=");
        foreach (var blade in game.Model.HiddenBlades(BladeDef.BladeSource.KEYS).ToList()) blade.State = BladeState.UNLOCKED;
        var rewards = Open(game).boxes.Select(box => box.Data!).ToList();
        // Sorted, because the order of the boxes is not fixed here: one holds 0 and eight hold
        // 100.
        Assert.Equal([0, .. Enumerable.Repeat(100, 8)], rewards.OrderBy(reward => reward.amount).Select(reward => reward.amount));
        Assert.True(rewards.Single(reward => reward.isTop).amount == 0);
    }

    private static Play Start(params string[] settings) => Play.From(new() { coins = 100, keys = 3 }, settings);

    private static DialogKeys Open(Play game)
    {
        game.Open<DialogKeys>(keys => keys.Init());
        return game.Dialog<DialogKeys>();
    }
}
