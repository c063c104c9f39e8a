/*
 * Drives the running game through taps, cuts and waits, then reads what the player would see or
 * feel: the hint and praise on the HUD, the vibration level, the shared shader keyword and the sky
 * material. Each test prepares its own bench game, with level rows and settings that switch on
 * what it examines, and disposes of it at the end. Waits are chosen to fall just before or after a
 * timed change.
 */
using static Vandrelle.Tests.Bench;

namespace Vandrelle.Tests;

/// <summary>What surrounds the cut: hints, messages, vibration and shading.</summary>
public sealed class AmbienceTests
{
    [Fact]
    public void TheHintShowsWhileTheLevelWaitsAndReturnsToAnIdlePlayer()
    {
        // The tray crawls so that the level is still running after the three idle seconds.
        using var game = Prepare(["TRAY_SPEED=0.01"], ["TUTORIAL_INACTIVITY=3"]).Start();
        var hint = game.Hud.Tutorials;
        Assert.True(hint.tutorialToShow);
        Assert.False(game.Tap("ButtonSettings").Hud.Tutorials.tutorialToShow);
        Assert.True(game.Back().UntilNoDialogs().Wait(1).Hud.Tutorials.tutorialToShow);

        game.Tap(Grip);
        // 2.9 and then 0.2 seconds straddle the inactivity limit of 3, counted from the tap.
        game.Wait(2.9f);
        Assert.False(hint.tutorialToShow || hint.SceneObject.Get<Canvas>()!.Enabled);
        game.Wait(0.2f);
        Assert.True(hint.tutorialToShow);
        game.Tap(Grip);
        Assert.False(hint.tutorialToShow);
    }

    [Theory]
    [InlineData("", false, "tutorial")]
    [InlineData("", true, "tutorial_hold")]
    [InlineData("FORCE_DRAG_CONTROL=TRUE", true, "tutorial")]
    [InlineData(Cookie + " TYPE=DEFAULT", true, "tutorial_shatter_hold")]
    public void TheHintNamesTheGestureOfItsLevel(string level, bool hold, string key)
    {
        using var game = Prepare([level], [$"HOLD_TO_SLICE={hold}"]).Start();

        Assert.Equal(game.Model.Translations.Get(key), game.TextOf("TutorialText"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void CongratulationsComeOneAtATime(bool isOn, int shown)
    {
        // Two cuts in quick succession would show two messages if they did not wait for one
        // another.
        using var game = Prepare([""], [$"CONGRATS_ENABLED={isOn}"]).Start().CutAt(0.05f, 0.06f);

        Assert.Equal(shown, game.Hud.SceneObject.GetAllBelow<Message>().Count);
        Assert.Empty(game.Wait(2).Hud.SceneObject.GetAllBelow<Message>());
    }

    [Fact]
    public void APraiseLeavesTheHintAsItIs()
    {
        using var game = Prepare([""], ["CONGRATS_ENABLED=TRUE"]).Start();
        var hint = game.Hud.Tutorials;
        var alpha = hint.SceneObject.Get<FadeGroup>()!;
        // The hint must have faded in fully first, or an alpha of 1 could not show that the praise
        // left it alone.
        game.Until(() => alpha.Alpha == 1);

        game.Hud.Messages.AddMessage();
        Assert.Single(game.Wait(0.6f).Hud.SceneObject.GetAllBelow<Message>());
        Assert.True(hint.tutorialToShow && alpha.Alpha == 1);
        Assert.Empty(game.Wait(1.2f).Hud.SceneObject.GetAllBelow<Message>());
        Assert.True(hint.tutorialToShow && alpha.Alpha == 1);
    }

    [Fact]
    public void ASteadyVibrationFadesOutAndStopsWithItsSwitch()
    {
        using var game = Prepare([""]).Start().CutAt(0.1f);
        var (haptics, blade) = (game.Conductor.HapticManager, new BladeDef { hapticIntensity = 0.5f });

        haptics.Vibrate(blade, 1, instant: true);
        Assert.Equal(0.5f, game.Vibration);
        // Three frames without strength still vibrate, and the fourth falls silent.
        for (var weakFrames = 1; weakFrames <= 4; weakFrames++)
        {
            haptics.Vibrate(blade, 0, instant: false);
            Assert.Equal(weakFrames < 4, game.Vibration > 0);
        }

        haptics.Vibrate(blade, 1, instant: true);
        game.Model.Settings.HasHaptic = false;
        // Cleared after switching off, so that the win, which otherwise plays a success pattern,
        // must add nothing.
        game.Patterns.Clear();
        Assert.Equal(0, game.Vibration);
        Assert.Empty(game.Win().Patterns);
    }

    [Fact]
    public void EachLevelBringsItsSkyAndItsShadow()
    {
        using var game = Prepare(["KNIFE_SHADOW=0.4", "BACK_TOP=#ff0000 BACK_EXP=3"]).Start();
        var sky = game.Conductor.CameraWorld.Sky!;
        Assert.True(Material.Global.HasKeyword("SHADOW_ON"));
        game.Model.Settings.HasKnifeShadow = false;
        Assert.False(Material.Global.HasKeyword("SHADOW_ON"));
        // Switched on again so that the keyword's absence after the win comes from the second
        // level, whose row sets no shadow.
        game.Model.Settings.HasKnifeShadow = true;

        game.Win().DismissDialogs().Wait(0.5f);

        Assert.False(Material.Global.HasKeyword("SHADOW_ON"));
        Assert.Equal((new Color(1, 0, 0), 3), (sky.GetColor("_Color2"), sky.GetFloat("_Exponent")));
    }
}
