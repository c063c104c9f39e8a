/*
 * Compares the save with the coin counter while a reward's coins are on their way, for four
 * sources of coins, and checks the same early saving for a blade won on the wheel. Earn starts a
 * game with 100 coins, brings one source to its payout and hands back the game, the dialog to
 * watch and the coins to expect; the calling test disposes the game. IsFlying then tells when the
 * coins are in the air, and Wheel sets up a game whose slots the test chooses.
 */
using Vandrelle.Content;
using Vandrelle.Game.Tests.Dialogs;
using static Vandrelle.Game.Data.BladeData;

namespace Vandrelle.Game.Tests;

/// <summary>Rewards whose coins fly to the counter: the player has them, saved, before the first coin lands.</summary>
public class RewardSaveTests
{
    public static TheoryData<string> Rewards => ["thanks", "offer", "keys box", "wheel"];

    [Theory, MemberData(nameof(Rewards))]
    public void Coins_in_the_air_are_saved_already_and_counted_as_they_land(string reward)
    {
        using var game = Earn(reward, out var dialog, out var coins);
        // This is the moment when the two numbers must differ: for the wheel the save holds 140
        // and the counter still shows 100.
        game.Until(() => IsFlying(dialog));

        // What a game killed now would start again from.
        Assert.Equal(100 + coins, game.Saved.coins);
        Assert.Equal(100, game.Hud.Coins.DisplayAmount);

        game.Until(() => game.Hud.Coins.DisplayAmount > 100);
        Assert.True(game.Hud.Coins.DisplayAmount < 100 + coins, "The counter counts up.");
        game.Until(() => game.Hud.Coins.DisplayAmount == 100 + coins);
    }

    [Fact]
    public void The_wheel_saves_its_prize_as_it_starts_turning_and_hands_a_blade_over_as_it_lands()
    {
        using var game = Wheel("BLADE()1 BLADE()0 BLADE()0 BLADE()0 BLADE()0 BLADE()0 BLADE()0 BLADE()0");
        var dialog = game.Dialog<WheelDialog>();
        var selected = game.Model.CurrentBlade;

        game.Tap("ButtonSpin");
        // Read right after the tap, with no waiting, so the prize has to be settled before the
        // wheel stops. Single fails both when no wheel blade is unlocked and when there are two.
        var won = game.Model.BladesOwned.Single(blade => blade.Def.Source == BladeDef.BladeSource.WHEEL && blade.State == BladeState.UNLOCKED);
        Assert.Equal(BladeState.UNLOCKED, game.Saved.blades!.Single(blade => blade.id == won.Def.Id).state);
        Assert.Same(selected, game.Model.CurrentBlade);

        // The blade is owned since the tap, but it is selected only once the spinning is over.
        game.Until(() => !dialog.spinning);
        Assert.Equal(won.Def.Id, game.Saved.bladeSelected);
    }

    /// <summary>
    /// A new reward needs its name in Rewards and a case here; any name without a case falls
    /// through to the wheel.
    /// </summary>
    private static Play Earn(string reward, out DialogBase dialog, out int coins)
    {
        Play game;
        switch (reward)
        {
            case "thanks":
                game = Endings.Start();
                dialog = game.Open<DialogThanks>(thanks => thanks.Init());
                game.Wait(0.5f).Tap("ButtonNext");
                coins = 450;
                break;
            case "offer":
                game = Play.NewPlayer(100, "SPECIAL_OFFER_ITEMS=30");
                dialog = game.Open<DialogOffer>(offer => offer.Init(default));
                game.Tap("ButtonTop").Until(() => Publisher.Kit.Overlay is not null);
                coins = 30;
                break;
            case "keys box":
                game = Play.From(new() { coins = 100, keys = 3 }, "KEYS_REWARDS=40");
                // ToList takes a copy first, because unlocking a blade changes which blades count
                // as hidden while the loop runs.
                foreach (var blade in game.Model.HiddenBlades(BladeDef.BladeSource.KEYS).ToList()) blade.State = BladeState.UNLOCKED;
                var keys = game.Open<DialogKeys>(it => it.Init());
                game.Dialog<DialogKeys>();
                game.Tap(keys.boxes[0]);
                (dialog, coins) = (keys, keys.boxes[0].Data!.amount);
                break;
            default:
                // All eight slots hold the same prize, so the spin pays 40 wherever it stops.
                game = Wheel(string.Join(' ', Enumerable.Repeat("COIN(40)1", 8)));
                dialog = game.Dialog<WheelDialog>();
                game.Tap("ButtonSpin");
                coins = 40;
                break;
        }
        return game;
    }

    private static Play Wheel(string slots)
    {
        // The sheet is tab-separated: a header with FILTER and SLOT_0 to SLOT_7, then one row of
        // values. Spaces in the argument become tabs, so it must hold eight slots and no slot may
        // contain a space.
        var game = new Play
        {
            Save = new() { coins = 100, wheelSpinsFree = 1, wheelSpinFreeLast = new DateTime(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc).Ticks },
            Sheets = { ["WHEEL"] = $"\nFILTER\t{string.Join('\t', Enumerable.Range(0, 8).Select(slot => $"SLOT_{slot}"))}\ntrue\t{slots.Replace(' ', '\t')}" },
        }.Start();
        game.Hud.ShowWheelsDialog();
        return game;
    }

    /// <summary>
    /// Dialogs show their coins with one of two particle types, and either one counts.
    /// </summary>
    private static bool IsFlying(DialogBase dialog) =>
        dialog.SceneObject.GetAllBelow<ParticleUI>().Any() || dialog.SceneObject.GetAllBelow<ResourceParticleUI>().Any();
}
