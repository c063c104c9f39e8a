/*
 * Drives the settings dialog by its toggles and checks what they change: sound and vibration reach
 * the save at once, while a changed mode loads a new level after the dialogs have closed. A reload
 * is recognised by identity, so the tests keep the old game.Level and expect either another object
 * or the same one. Start gives each game a single SLICE_COUNT level and lets the caller add
 * settings.
 */
using static Vandrelle.Game.Data.GameDef;
using static Vandrelle.Game.UI.DialogBackgroundState;

namespace Vandrelle.Game.Tests;

public class SettingsDialogTests
{
    [Fact]
    public void Challenge_goes_off_and_on_and_each_mode_survives_a_restart()
    {
        using var game = Start();
        // The game starts in SLICE_COUNT, so the first tap on the toggle leads to ZEN and the
        // second one back. Each mode is read again after a restart.
        foreach (var mode in (GameMode[])[GameMode.ZEN, GameMode.SLICE_COUNT])
        {
            var before = game.Level;
            game.Tap("ButtonSettings").Tap("ToggleChallenge").Tap("ButtonClose").UntilNoDialogs().Until(() => game.IsReady);
            Assert.NotSame(before, game.Level);
            Assert.Equal(mode, game.Level.Game.mode);
            Assert.Equal(mode, game.Restart().Level.Game.mode);
        }
    }

    [Fact]
    public void Sound_and_vibrations_are_saved_at_once_and_a_mode_switched_back_reloads_nothing()
    {
        using var game = Start();
        var before = game.Level;
        game.Tap("ButtonSettings").Tap("ToggleSound");
        Assert.Equal((false, true), (game.Saved.hasSound, game.Saved.hasHaptic));
        Assert.False(game.Tap("ToggleHaptic").Saved.hasHaptic);

        // The two taps cancel out, and the second of waiting gives an unwanted reload time to show
        // itself.
        game.Tap("ToggleChallenge").Tap("ToggleChallenge").Back().UntilNoDialogs().Wait(1);
        Assert.Same(before, game.Level);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void The_shop_closes_the_settings_beneath_it_and_their_change_of_mode_takes_effect(bool second)
    {
        using var game = Start();
        var before = game.Level;
        if (second) game.Hud.DialogView.AddDialog<DialogSettingsV2>(settings => settings.Init());
        else game.Tap("ButtonSettings");
        // The shop is put on top of the open settings. One press of back then has to empty the
        // whole stack, and the mode changed before must still load a new level.
        game.Tap("ToggleChallenge").Hud.DialogView.AddDialog<DialogBlades>(shop => shop.Init());
        game.Back().UntilNoDialogs().Until(() => game.Level != before && game.IsReady);
    }

    [Fact]
    public void The_switches_follow_changes_made_elsewhere()
    {
        using var game = Start();
        var parts = game.Tap("ButtonSettings").Dialog<DialogSettings>().Parts;
        (game.Model.Settings.HasChallenge, game.Model.Settings.HasSound) = (false, false);
        // Both values were set on the model, not by a tap. Sound is judged by the state of its
        // toggle, the challenge by whether its toggle can be tapped at all.
        Assert.Equal((false, false), (parts.ToggleSound.IsOn, game.CanTap("ToggleChallenge")));
    }

    [Theory, InlineData(State.NONE, false), InlineData(State.DEFAULT, false), InlineData(State.BORDER, true)]
    public void Only_the_backdrop_that_the_sheet_names_shows_and_it_shields_the_game(State wanted, bool narrowsContent)
    {
        using var game = Start($"DIALOG_BACKGROUND={wanted}");
        var dialog = game.Tap("ButtonSettings").Dialog<DialogSettings>().UiRect;
        // Compared with a list of one, so a second backdrop left beneath the dialog would fail,
        // also for NONE.
        Assert.Equal([wanted], dialog.GetAllBelow<DialogBackgroundState>().Select(variant => variant.BackgroundState));
        Assert.Equal(narrowsContent, dialog.GetBelow<DialogBackground>()!.DialogContent!.Size.X < dialog.Size.X);
        // The button lies outside the dialog and must be out of reach with every backdrop,
        // including NONE.
        Assert.False(game.CanTap("ButtonBlades"));
    }

    private static Play Start(params string[] settings) => new Play
    {
        Levels = ["OBJECT=Lemon MODE=SLICE_COUNT GOAL=3"],
        Mysteries = [],
        Settings = ["UI_SETTINGS_LEVEL=0", "UI_BLADES_SHOW_LEVEL=0", .. settings],
    }.Start();
}
