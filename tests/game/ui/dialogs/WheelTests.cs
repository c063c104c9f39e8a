/*
 * Plays the prize wheel through a whole game and checks what lands on the disc, the HUD and the
 * save. Start builds a game whose WHEEL sheet holds one row of eight slots, and Open brings up one
 * of the two wheel dialogs. A test then taps a button, steps the game until the spin is over and
 * compares coins, free spins and blades with what the slots promise. The flag named second picks
 * the dialog, and most theories run the same steps on both.
 */
using System.Globalization;
using Vandrelle.Content;
using Vandrelle.Game.Tests.Dialogs;
using static Vandrelle.Game.Data.BladeData;

namespace Vandrelle.Game.Tests;

public class WheelTests
{
    /// <summary>
    /// The amounts all differ, so a paid sum points to exactly one slot.
    /// </summary>
    private const string EightAmounts = "COIN(10)1 COIN(20)1 COIN(30)1 COIN(40)1 COIN(50)1 COIN(60)1 COIN(70)1 COIN(80)1";

    [Theory, InlineData(false), InlineData(true)]
    public void The_prize_under_the_pointer_is_the_prize_paid(bool second)
    {
        using var game = Start(EightAmounts, spins: 10);
        var dialog = Open(game, second);
        var paid = new List<int>();
        for (var spin = 0; spin < 10; spin++)
        {
            var before = game.Coins;
            // Two waits are needed. The wheel's own flag drops once the disc is at rest, which is
            // when the label can be read; the dialog's flag is waited for below, before the coins
            // are compared.
            game.Tap("ButtonSpin").Until(() => !dialog.wheel.Spinning);
            var shown = int.Parse(UnderThePointer(dialog).GetBelow<Label>()!.Text, CultureInfo.InvariantCulture);
            game.Until(() => !dialog.spinning);
            Assert.Equal(shown, game.Coins - before);
            paid.Add(shown);
        }

        // The slot is drawn anew for every wheel.
        Assert.True(paid.Distinct().Count() > 3);
        Assert.Equal(10, game.Model.wheelSpins);
    }

    /// <summary>
    /// The coins and spins are gains. The one free spin given at the start is used up, so WHEEL(2)
    /// ends with 0 + 2 = 2, and COIN(40) with 140 coins and none. A JACKPOT is worth 1000 on the
    /// first wheel and no coins on the second.
    /// </summary>
    [Theory]
    [InlineData("COIN(40)1", false, 40, 0)]
    [InlineData("JACKPOT()1", false, 1000, 0)]
    [InlineData("JACKPOT()1", true, 0, 0)]
    [InlineData("WHEEL(2)1", false, 0, 2)]
    [InlineData("WHEEL(2)1", true, 0, 2)]
    [InlineData("BLADE()1 BLADE()0 BLADE()0 BLADE()0 BLADE()0 BLADE()0 BLADE()0 BLADE()0", false, 0, 0)]
    [InlineData("BLADE()1 BLADE()0 BLADE()0 BLADE()0 BLADE()0 BLADE()0 BLADE()0 BLADE()0", true, 0, 0)]
    public void Each_kind_of_prize_is_paid_as_its_wheel_pays_it(string slot, bool second, int coins, int spins)
    {
        // A single slot is repeated eight times, which makes the outcome certain wherever the
        // wheel stops. A text with spaces is already a full row.
        using var game = Start(slot.Contains(' ') ? slot : string.Join(' ', Enumerable.Repeat(slot, 8)), spins: 1);
        // Copied before the spin, so that the blade won can be looked for among those that were
        // hidden until then.
        var hidden = game.Model.HiddenBlades(BladeDef.BladeSource.WHEEL).ToList();
        var dialog = Open(game, second);

        game.Tap("ButtonSpin").Until(() => !dialog.spinning);
        Assert.Equal((100 + coins, spins), (game.Saved.coins, game.Saved.wheelSpinsFree));
        Assert.Equal(100 + coins, game.Hud.Coins.DisplayAmount);
        var won = hidden.Where(blade => blade.State == BladeState.UNLOCKED).ToList();
        Assert.Equal(slot.StartsWith("BLADE") ? 1 : 0, won.Count);
        // The pattern matches a list of exactly one. A blade that was won must also be the
        // selected one in the save.
        if (won is [var blade]) Assert.Equal(blade.Def.Id, game.Saved.bladeSelected);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_landing_on_an_empty_slot_pays_nothing_and_gives_the_buttons_back(bool second)
    {
        using var game = Start("BLADE()1 NONE()1 WHEEL(1)1 JACKPOT()1 BLADE()1 NONE()1 WHEEL(1)1 JACKPOT()1", spins: 2);
        // With no blade left to win, a BLADE slot has nothing to give. The list is copied first
        // because changing a state could change what HiddenBlades yields during the walk.
        foreach (var blade in game.Model.HiddenBlades(BladeDef.BladeSource.WHEEL).ToList()) blade.State = BladeState.UNLOCKED;
        var dialog = Open(game, second);

        // The second tap only works if the first landing gave the button back, and both free spins
        // are gone afterwards.
        game.Tap("ButtonSpin").Until(() => !dialog.spinning).Tap("ButtonSpin").Until(() => !dialog.spinning);
        Assert.Equal((100, 0, 2), (game.Saved.coins, game.Saved.wheelSpinsFree, game.Model.wheelSpins));
        game.Tap("ButtonLater").UntilNoDialogs();
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_started_spin_is_paid_once_whenever_the_wheel_goes(bool second)
    {
        using var game = Start("COIN(40)1 COIN(40)1 COIN(40)1 COIN(40)1 COIN(40)1 COIN(40)1 COIN(40)1 COIN(40)1", spins: 100);
        // Twenty rounds, from 0 to 323 frames after the tap. The step is odd, so the rounds
        // alternate between closing at once and closing with the animation.
        for (var frames = 0; frames < 330; frames += 17)
        {
            var before = game.Coins;
            var dialog = Open(game, second);
            // The second tap goes to the same place on the screen. If it started another spin, the
            // round would pay 80 coins instead of 40.
            game.Tap("ButtonSpin").Tap(dialog.ButtonSpin.UiRect.ScreenCenter);
            game.Step(frames);
            game.Hud.DialogView.Clear(immediate: frames % 2 == 0);
            game.UntilNoDialogs().AssertCounterIsBack();
            Assert.Equal(before + 40, game.Saved.coins);
            Assert.Equal(100 - game.Model.wheelSpins, game.Saved.wheelSpinsFree);
            // Inactive objects count too, so a particle that was merely hidden under the closed
            // dialog is found as well.
            Assert.Empty(dialog.SceneObject.GetAllBelow<ParticleUI>(includeInactive: true));
        }
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Every_caption_on_the_disc_reads_upright_at_rest_and_in_a_spin(bool second)
    {
        using var game = Start(EightAmounts, spins: 1);
        var dialog = Open(game, second);
        game.Wait(0.5f);
        AssertUpright(dialog);
        game.Tap("ButtonSpin").Wait(0.7f);
        // Proves that the next check really happens in mid-spin.
        Assert.True(dialog.wheel.Spinning);
        AssertUpright(dialog);
        game.Until(() => !dialog.spinning);
        AssertUpright(dialog);
    }

    private static void AssertUpright(WheelDialog dialog)
    {
        var labels = dialog.wheel.Sections.SelectMany(section => section.GetAllBelow<Label>()).ToList();
        // Counted first, because the loop below would pass on an empty list. An Up.Y above 0.999
        // allows a lean of about 2.5 degrees.
        Assert.Equal(8, labels.Count);
        foreach (var label in labels) Assert.True(label.SceneObject.Up.Y > 0.999f, $"{label.Text} leans to {label.SceneObject.Up}");
    }

    /// <summary>
    /// A video brings three spins and one of them starts at once. The first wheel saves the other
    /// two, the second saves none; both pay 140 - 100 = 40 coins for the spin seen here.
    /// </summary>
    [Theory, InlineData(false, 2), InlineData(true, 0)]
    public void A_video_spins_at_once_and_the_first_wheel_keeps_the_spins_left_over(bool second, int left)
    {
        using var game = Start("COIN(40)1 COIN(40)1 COIN(40)1 COIN(40)1 COIN(40)1 COIN(40)1 COIN(40)1 COIN(40)1", spins: 0, "WHEEL_RV_SPINS=3");
        var dialog = Open(game, second);

        // A video given up spins nothing.
        game.Tap("ButtonRV").Until(() => Publisher.Kit.Overlay is not null).Tap("ButtonClose").Wait(1);
        Assert.Equal((0, 0), (game.Model.wheelSpins, game.Saved.wheelSpinsFree));

        game.Tap("ButtonRV").Until(() => dialog.wheel.Spinning);
        Assert.False(game.CanTap("ButtonRV") || game.CanTap("ButtonSpin"));
        game.Until(() => !dialog.spinning);
        Assert.Equal((140, left), (game.Saved.coins, game.Saved.wheelSpinsFree));
        Assert.True(game.CanTap(left > 0 ? "ButtonSpin" : "ButtonRV"));
    }

    /// <summary>
    /// The sheet is tab-separated with a header of FILTER and SLOT_0 to SLOT_7. Spaces in the slots
    /// become tabs, so a row needs exactly eight entries without inner spaces.
    /// </summary>
    private static Play Start(string slots, int spins, params string[] settings) => new Play
    {
        // A player who had a free spin a moment ago, and is owed none.
        Save = new() { coins = 100, wheelSpinsFree = spins, wheelSpinFreeLast = new DateTime(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc).Ticks },
        Settings = settings,
        Sheets = { ["WHEEL"] = $"\nFILTER\t{string.Join('\t', Enumerable.Range(0, 8).Select(slot => $"SLOT_{slot}"))}\ntrue\t{slots.Replace(' ', '\t')}" },
    }.Start();

    private static WheelDialog Open(Play game, bool second)
    {
        if (second) game.Open<DialogWheelV2>(wheel => wheel.Init());
        else game.Hud.ShowWheelsDialog();
        return game.Dialog<WheelDialog>();
    }

    /// <summary>The prize on the disc that is nearest to the pointer.</summary>
    private static SceneObject UnderThePointer(WheelDialog dialog)
    {
        var pointer = dialog.wheel.wedge.Position.XY();
        // Only active contents are compared, each by the position of its first child. MinBy gives
        // null when there are none.
        return dialog.wheel.Sections.SelectMany(section => section.Children).Where(content => content.Active)
            .MinBy(content => Vector2.Distance(content.Children[0].Position.XY(), pointer))!;
    }
}
