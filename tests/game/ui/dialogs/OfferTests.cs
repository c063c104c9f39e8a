/*
 * Checks how the special offer turns its settings text into three prizes, and that a prize bought
 * with a video is paid once or, if the video is forfeited, not at all. Tests open DialogOffer
 * directly and read its Prizes, which Describe turns into short text for comparison. The payout
 * test reuses one game, so it hides the wheel blades again before each opening.
 */
using Vandrelle.Content;
using Vandrelle.Game.Tests.Dialogs;
using ZRW.Services;
using static Vandrelle.Game.Data.BladeData;

namespace Vandrelle.Game.Tests;

public class OfferTests
{
    /// <summary>
    /// Semicolons part the slots and commas the parts of one. In "blade,5,7;x,20;1;2" the later
    /// number wins, the unknown x is passed over and the fourth slot is dropped. Spaces are allowed
    /// around a number but not around BLADE. The last three values count the active views: three
    /// for a blade with coins, one for either alone, none for an empty slot.
    /// </summary>
    [Theory]
    [InlineData("100;BLADE;50,BLADE", "100 | blade | blade+50", 1, 1, 3)]
    [InlineData("blade,5,7;x,20;1;2", "blade+7 | 20 | 1", 3, 1, 1)]
    [InlineData("30", "30 | - | -", 1, 0, 0)]
    [InlineData("50, BLADE;BLADE ,20; 7 ", "50 | 20 | 7", 1, 1, 1)]
    public void Each_slot_shows_what_its_text_names_and_one_without_text_is_empty(
        string items, string prizes, int first, int second, int third)
    {
        using var game = Play.NewPlayer(0, $"SPECIAL_OFFER_ITEMS={items}");
        var offer = game.Open<DialogOffer>(it => it.Init(default));

        Assert.Equal(prizes, string.Join(" | ", offer.Prizes.Select(Describe)));
        Assert.Equal([first, second, third], offer.items.Select(holder => holder.Children.Count(view => view.Active)));
    }

    [Fact]
    public void Without_a_blade_to_give_a_blade_slot_holds_only_its_coins()
    {
        using var game = Play.NewPlayer();
        // With no wheel blade hidden, the default second slot becomes empty and the third keeps
        // its 50 coins.
        foreach (var blade in game.Model.HiddenBlades(BladeDef.BladeSource.WHEEL).ToList()) blade.State = BladeState.UNLOCKED;
        Assert.Equal("100 | - | 50", string.Join(" | ", game.Open<DialogOffer>(it => it.Init(default)).Prizes.Select(Describe)));
    }

    [Fact]
    public void A_bought_slot_is_paid_once_whenever_the_offer_goes()
    {
        using var game = Play.NewPlayer(100);
        for (var frames = 0; frames < 240; frames += 11)
        {
            var before = game.Coins;
            foreach (var blade in game.Model.BladesOwned.Where(blade => blade.Def.Source == BladeDef.BladeSource.WHEEL)) blade.State = BladeState.HIDDEN;
            var offer = game.Open<DialogOffer>(it => it.Init(default));
            var won = offer.Prizes[2].blade!;
            var logged = $"Reward Blade: {won}: {won}";

            // The second tap hits the same spot and must not buy the slot twice.
            game.Tap("ButtonBottom").Tap(offer.ButtonBottom.UiRect.ScreenCenter);
            game.Until(() => Publisher.Kit.Overlay is null);
            game.Step(frames);
            // An odd step of 11 makes the rounds alternate between clearing immediately and not.
            game.Hud.DialogView.Clear(immediate: frames % 2 == 0);
            game.UntilNoDialogs().AssertCounterIsBack();

            Assert.Equal(before + 50, game.Saved.coins);
            Assert.Equal((BladeState.UNLOCKED, won), (won.State, game.Model.CurrentBlade));
            Assert.Contains(game.Entries, entry => entry.Message == logged);
            Assert.EndsWith("False", game.Entries.Last(entry => entry.Message.StartsWith("SoundFixer")).Message);
        }
    }

    [Fact]
    public void A_forfeited_video_closes_the_offer_empty_handed_and_the_back_key_passes_it_by()
    {
        using var game = Play.NewPlayer(100);
        var watched = ZRWrapper.Analytics.OnRVWatched.Heard();
        game.Open<DialogOffer>(it => it.Init(default));

        game.Back();
        Assert.True(game.Shows<DialogOffer>());
        game.Tap("ButtonTop").Until(() => Publisher.Kit.Overlay is not null).Tap("ButtonClose").UntilNoDialogs();
        // A forfeited video is still reported once, with an amount of 0.
        Assert.Equal((100, 0), (game.Saved.coins, Assert.Single(watched).amount));
    }

    /// <summary>
    /// The case without blade and coins must come before the one for coins alone, which would show
    /// it as "0".
    /// </summary>
    private static string Describe(DialogOffer.PrizeItem prize) => (prize.blade, prize.coins) switch
    {
        (null, 0) => "-",
        (null, var coins) => $"{coins}",
        (_, 0) => "blade",
        (_, var coins) => $"blade+{coins}",
    };
}
