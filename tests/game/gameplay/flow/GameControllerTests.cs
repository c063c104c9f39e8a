/*
 * Checks how the controller moves between waiting, running, paused and dialog states, and how
 * touches, the back key, focus and the clock affect it. Tests that need a blade inside the object
 * let a Bot play up to that point and take over with the finger still down. Others change the
 * application state or the resources directly, then step or wait so that the controller can react.
 * The last few follow the cut camera through a drag, a change of level and a win.
 */
using static Vandrelle.Game.Gameplay.GameController;
using static Vandrelle.Tests.Bench;

namespace Vandrelle.Tests;

public sealed class GameControllerTests
{
    /// <summary>
    /// Times of -1 and 0 turn the automatic start off. The zen title lengthens the wait from 3
    /// seconds to 5.
    /// </summary>
    [Theory]
    [InlineData("-1", "", null)]
    [InlineData("0", "", null)]
    [InlineData("3", "", 3f)]
    [InlineData("3", "TITLE=goal_zen", 5f)]
    public void ALevelStartsByItselfAfterItsTime(string time, string level, float? seconds)
    {
        using var game = Prepare([level], [$"LEVEL_AUTO_START_TIME={time}", "UI_PROGRESS_LEVEL=0"]).Start();

        // The subtraction binds before the fallback, so a null gives 10 seconds of waiting; a time
        // of 3 gives 2.9, and the 0.2 below carries it past the limit.
        game.Wait(seconds - 0.1f ?? 10);
        Assert.Equal((GameState.READY_TO_START, 0), (game.Conductor.State, game.Host.Tray.Position));
        game.Wait(0.2f);

        Assert.Equal(seconds is not null, game.Conductor.State == GameState.RUNNING);
    }

    [Fact]
    public void ADialogStopsTheCountdownAndTakesTheTouchesAndTheBackKey()
    {
        using var game = Prepare([""], ["LEVEL_AUTO_START_TIME=1"]).Start();
        // Waits three times the countdown and then touches the edge of the screen; neither may
        // start the level under the dialog.
        game.Tap("ButtonSettings").Wait(3).Tap(Grip with { X = 2 });
        Assert.True(game.IsReady);

        // With a dialog open the back key closes it instead of quitting, and the countdown of 1
        // second can then run out.
        game.Back().UntilNoDialogs().Wait(1.1f);

        Assert.Equal((GameState.RUNNING, false), (game.Conductor.State, App.IsQuitting));
    }

    [Fact]
    public void TheBackKeySavesBeforeItQuits()
    {
        using var game = Prepare([""]).Start().CutAt(0.1f, 0.2f);

        game.Back();

        Assert.True(App.IsQuitting);
        Assert.Equal(2, game.Saved.blades!.Sum(blade => blade.cuts));
    }

    [Fact]
    public void LosingFocusLetsGoOfTheBlade()
    {
        using var game = Prepare([""]).Start();
        BiteInto(game);

        // The finger is never released, so the loss of focus alone must send the blade back to
        // rest.
        App.SetFocus(false);
        game.Wait(1);

        Assert.Equal(game.Host.Blade.PositionRest, game.Host.Blade.Position.Y, 3);
    }

    /// <summary>
    /// Exactly 300 seconds away still belongs to the same sitting; one second more resets its count
    /// of completed levels.
    /// </summary>
    [Theory]
    [InlineData(300, 4)]
    [InlineData(301, 0)]
    public void ALongAbsenceEndsTheSitting(int seconds, int levelsLeft)
    {
        using var game = Prepare([""]).Start();
        game.Model.ResLevelsCompletedSession.SetAmount(4);

        App.SetFocus(false);
        game.UtcNow += TimeSpan.FromSeconds(seconds);
        App.SetFocus(true);

        Assert.Equal((levelsLeft, true), (game.Model.ResLevelsCompletedSession.amount, game.Model.popupFortune));
    }

    [Fact]
    public void TheBackgroundPausesUntilTheNextTouch()
    {
        using var game = Prepare([""]).Start().CutAt(0.1f);
        var position = game.Host.Tray.Position;

        // Coming back to the foreground is not enough: the tray stands still until the tap.
        App.SetBackground(true);
        App.SetBackground(false);
        Assert.Equal(position, game.Wait(1).Host.Tray.Position);
        game.Tap(Grip);

        Assert.True(game.Wait(1).Host.Tray.Position > position);
    }

    [Fact]
    public void TheThirdKeyWaitsForTheBladeYetLetsAStuckCutBeFinished()
    {
        using var game = Prepare(["KNIFE_RETRACT_DISTANCE=0.05"], ["KEYS_ENABLED=TRUE"]).Start();
        BiteInto(game);
        // Lets go in the middle of the cut, which keeps the key dialog waiting.
        Input.Release(Grip);

        game.Model.ResKeys.SetAmount(3);
        Assert.Empty(game.Wait(2).Dialogs);
        // Pulling down again finishes the same cut, so one is counted and not two, and the dialog
        // may then open.
        game.Drag(Grip, Grip with { Y = 0 }, frames: 60);

        Assert.Equal(1, game.Round.TotalCuts);
        game.Dialog<DialogKeys>();
    }

    [Fact]
    public void ATouchHeldBackForADialogStillUnpauses()
    {
        using var game = Prepare([""], ["KEYS_ENABLED=TRUE"]).Start();
        // The bot stops as the cut ends with its finger still down, hence the release before the
        // new press.
        new Bot(game).PlayUntil(() => game.Host.CutState == GameBase.CuttingState.CUTTING_ENDED);
        game.Round.SetPaused(true);
        game.Model.ResKeys.SetAmount(3);
        Input.Release(Grip);

        Input.Press(Grip);
        game.Step(2);

        // The touch does not take hold of the blade, yet it ends the pause, so the waiting dialog
        // can open.
        Assert.False(game.Host.Blade.IsDragging);
        game.Dialog<DialogKeys>();
    }

    [Fact]
    public void APendingDialogSitsOutACookie()
    {
        // Level 2 is the cookie. The keys are complete before it is played, but their dialog must
        // wait until an ordinary scene is back.
        using var game = Prepare(["", Cookie], ["KEYS_ENABLED=TRUE"], levelId: 2).Start();
        game.Model.ResKeys.SetAmount(3);

        game.Win().Dialog<DialogKeys>();

        Assert.IsType<GameScene>(game.Host);
    }

    [Fact]
    public void TheShopOpensByItselfOnce()
    {
        // Enough coins to buy a blade are what bring the shop up, and the level stays in its intro
        // behind it.
        using var game = Prepare([""], ["BLADES_AUTO_OPEN=TRUE"], new() { coins = 99999 }).Start();
        game.Dialog<DialogBlades>();
        Assert.Equal(GameState.INTRO, game.Conductor.State);

        game.Back().Until(() => game.IsReady).Restart();

        Assert.Empty(game.Dialogs);
    }

    [Fact]
    public void ADragSwingsTheCameraWhichSpringsBack()
    {
        using var game = Prepare(["CAMERA_ORBIT=TRUE CAMERA_OVERRIDE=TRUE CAMERA_ROTATION=-20 CAMERA_POSITION=0,2,-5"],
            ["CAMERA_ORBIT_SENSITIVITY=10", "CAMERA_PITCH_SENSITIVITY=1"]).Start().Wait(1);
        var orbit = game.Conductor.CameraCut.Orbit!;

        Input.Press(Grip);
        Input.Move(Grip + new Vector2(100, 50));
        game.Step(2);
        // A move of 100 across turns the angle from -20 to -10, and 50 upward raises the offset
        // from 2 to 2.5.
        Assert.Equal(-10, orbit.Angle, 3);
        Assert.Equal(2.5f, orbit.Offset.Y, 3);
        Input.Release(Grip);
        game.Wait(0.25f);

        Assert.Equal((-20, 2), (orbit.Angle, orbit.Offset.Y));
    }

    [Fact]
    public void EveryLevelShakesTheCutCameraByTheScenesOwnProfile()
    {
        using var game = Prepare(["", ""], ["CAMERA_NOISE_ENABLED=TRUE", "CAMERA_NOISE_AMPLITUDE=2"]).Start();
        var camera = game.Conductor.CameraCut;
        // Taken before the noise is replaced below, as it is what the next level must restore.
        var profile = camera.Noise!.Profile;

        camera.Noise = new() { Profile = new(Vector3.One, Vector3.One) };
        game.Round.SetLevel(2, true, GameLevelData.None);

        Assert.Equal((profile, 2f), (camera.Noise.Profile, camera.Noise.AmplitudeGain));
    }

    [Fact]
    public void TheCameraFollowsTheBladeOnlyWhileItsLevelRuns()
    {
        using var game = Prepare(["CAMERA_FOLLOW_KNIFE=TRUE"]).Start().Wait(1);
        // This one target is kept for both checks: it moves with the blade at first and to the
        // center after the win.
        var followed = game.Conductor.CameraCut.Orbit!.Target;
        Assert.Equal(game.Host.Blade.SceneObject.Position, followed.Position);

        game.Win().Wait(0.5f);

        Assert.Equal(game.Node("Center").Position, followed.Position);
    }

    /// <summary>Leaves the finger down, with the blade in the middle of the object.</summary>
    private static void BiteInto(Play game) =>
        Assert.True(new Bot(game).PlayUntil(() => game.Host.Blade.Position.Y < Height / 2));
}
