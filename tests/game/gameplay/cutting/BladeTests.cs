/*
 * Plays short stretches of the game with a simulated finger and checks the blade's sound, haptics,
 * particles and movement. The Bench helpers prepare a level with given cells and settings, Input
 * moves the finger, and Wait, Step or Until carry the game forward. Results therefore depend on
 * the order of input and waiting. HeadingOf also advances the game, so its time has to be counted
 * in.
 */
using System.Globalization;
using static Vandrelle.Tests.Bench;

namespace Vandrelle.Tests;

public sealed class BladeTests
{
    /// <summary>
    /// Shared by the tests of holding; their waits go with this acceleration, so a change here may
    /// call for other times there.
    /// </summary>
    private const string Quick = "HOLD_BLADE_ACCELERATION=0.15,10";

    /// <summary>
    /// The chainsaw's cutting loop stays at volume 0 even in mid-cut; what changes there is its
    /// motor, from 0.5 to 1.
    /// </summary>
    [Theory]
    // Halfway through a cut at the blade's full speed, and back at rest after it; null where the blade has no motor.
    [InlineData("Chef", true, 1, 1, null, null)]
    [InlineData("Chef", false, 0, 1, null, null)]
    [InlineData("HandSaw", true, 1, 1.9f, null, null)]
    [InlineData("HandSaw", false, 0, 0.6f, null, null)]
    [InlineData("Plasma", true, 1, 1, 0.7f, 1f)]
    [InlineData("Plasma", false, 0, 1, 0.4f, 1f)]
    [InlineData("Chainsaw", true, 0, 1, 1f, 1.2f)]
    [InlineData("Chainsaw", false, 0, 1, 0.5f, 0.8f)]
    public void EachKindOfBladeSoundsItsOwnCut(string model, bool isCutting, float volume, float pitch, float? motorVolume, float? motorPitch)
    {
        using var game = Tower.Prepare($"BLADE_OVERRIDE=TRUE KNIFE_MODEL={model}").Start();
        var blade = game.PullDown();
        // The cutting cases stop halfway through the tower, the others go on to the board and are
        // then released to settle.
        game.Until(() => blade.Position.Y < (isCutting ? Tower.Height / 2 : 0.001f));
        if (!isCutting)
        {
            Input.Release(Grip);
            game.Wait(1);
        }

        var (cutting, motor) = (game.Conductor.AudioSourceLoop, blade.soundAmbient);
        Assert.Equal(
            (volume, pitch, motorVolume, motorPitch),
            (Round(cutting.Volume), Round(cutting.Pitch), Round(motor?.Volume), Round(motor?.Pitch)));
    }

    [Fact]
    public void TheBladeKnocksOnceEachTimeItMeetsTheBoardAndNeverHums()
    {
        using var game = Tower.Prepare().Start();
        var hum = 0f;
        for (var stroke = 1; stroke <= 2; stroke++)
        {
            var blade = game.PullDown();
            // The blade stays pressed on the board for the rest of these frames, so a knock
            // repeated while it lies there would be counted.
            for (var frame = 0; frame < 150; frame++, game.Step()) hum = MathF.Max(hum, game.Vibration);

            Assert.Equal(0, blade.Position.Y, 3);
            // The patterns pile up over the whole game, so the total after each stroke equals its
            // number.
            Assert.Equal(stroke, game.Patterns.Count(pattern => pattern == HapticPattern.HeavyImpact));
            Input.Release(Grip);
            game.Wait(1);
        }

        // The steady vibration that would follow the cutting speed is switched off for good.
        Assert.Equal(0, hum);
    }

    [Fact]
    public void PlayThatEndsInMidCutStopsTheBladesParticles()
    {
        using var game = Prepare(["KNIFE_PARTICLES=Juice MODE=SLICE_COUNT GOAL=9"], ["KNIFE_PARTICLES_ENABLED=TRUE"]).Start();
        var blade = game.PullDown();
        // Waits until the cut is under way, then two frames more, so that the particles are
        // playing before the end is forced.
        game.Until(() => game.Host.CutState == GameBase.CuttingState.CUTTING_MOVED).Step(2);
        var particles = blade.SceneObject.GetBelow<BladeParticles>()!.particles;
        Assert.True(particles.IsPlaying);

        game.Conductor.EndGame(GameBase.GameEnd.LOSE);

        game.Wait(1.5f);
        Assert.False(particles.IsPlaying);
    }

    [Theory]
    // Finger heights in pixels above the grip, each held for a moment; the gestures begin after a moment's hold.
    [InlineData(20, "", "down")]
    [InlineData(20, "25", "up")]
    [InlineData(20, "15", "down")]
    [InlineData(20, "19", "up")] // at the grip, the touch-factor curve makes 19 pixels count as 20.2
    [InlineData(20, "25 0", "down")]
    [InlineData(20, "25 lift press", "down")]
    [InlineData(0, "25", "down")]
    public void HoldingLowersTheBladeAndAFlickTurnsItRound(float threshold, string gestures, string heading)
    {
        using var game = Tower.Prepare(settings: ["HOLD_TO_SLICE=TRUE", Quick, $"HOLD_TO_SLICE_GESTURE_THRESHOLD={threshold}"]).Start();
        // Follows the finger, so that a lift and the next press happen where it last was. Heights
        // count from the grip, not from the previous gesture: "25 0" goes up and back down again.
        var finger = Grip;
        Input.Press(finger);
        game.Wait(0.4f);
        foreach (var gesture in gestures.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (gesture == "lift") Input.Release(finger);
            else if (gesture == "press") Input.Press(finger);
            else Input.Move(finger = Grip + new Vector2(0, float.Parse(gesture, CultureInfo.InvariantCulture)));
            game.Wait(0.4f);
        }

        Assert.Equal(heading, HeadingOf(game));
    }

    /// <summary>
    /// Zero and a negative wait both switch the return off.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(0.5f, true)]
    public void AHeldBladeTurnsBackByItselfOnceItHasWaitedAtTheBottom(float wait, bool turns)
    {
        using var game = Tower.Prepare(settings: ["HOLD_TO_SLICE=TRUE", Quick, $"HOLD_TO_SLICE_AUTO_RETURN={wait}"]).Start();
        Input.Press(Grip);
        game.Until(() => game.Host.Blade.Position.Y <= 0.001f);

        game.Wait(0.2f);
        Assert.Equal("down", HeadingOf(game));
        // HeadingOf itself took 0.1 seconds, so the second look begins 0.6 seconds after the
        // bottom was reached, past the wait of 0.5; the first ended at 0.3.
        game.Wait(0.3f);
        Assert.Equal(turns ? "up" : "down", HeadingOf(game));
    }

    [Theory]
    [InlineData(false, 0)] // dragged down to the board
    [InlineData(true, 25)] // held, and flicked up to the top
    public void ALetGoBladeReturnsToRestAtItsSpeedInTheAir(bool hold, float flick)
    {
        using var game = Tower.Prepare(settings: [$"HOLD_TO_SLICE={hold}", Quick]).Start();
        var blade = game.PullDown();
        game.Wait(2);
        Input.Move(Grip with { Y = flick == 0 ? 0 : Grip.Y + flick });
        game.Wait(1);
        var distance = MathF.Abs(blade.PositionRest - blade.Position.Y);
        // Makes sure there is a real way to go; from near the rest position the frame count would
        // prove little.
        Assert.True(distance > 0.4f, $"The blade stood at {blade.Position.Y}.");

        Input.Release(Grip);
        var frames = 0;
        for (; MathF.Abs(blade.Position.Y - blade.PositionRest) > 0.001f && frames < 60; frames++) game.Step();

        // The least number of frames at full air speed. The small subtraction keeps a rounding
        // error from adding one: 6.0004 counts as 6, not 7.
        var fewest = (int)MathF.Ceiling(distance / (Tower.SpeedMove * Clock.FrameLength) - 0.001f);
        Assert.InRange(frames, fewest, fewest + 1);
        // After another half second the blade must stand exactly at rest, without overshoot or
        // leftover speed.
        Assert.Equal((blade.PositionRest, 0), (game.Wait(0.5f).Host.Blade.Position.Y, blade.Speed.Y));
    }

    /// <summary>Where the blade goes over the next few frames, counting a blade held at either end as still going there.</summary>
    private static string HeadingOf(Play game)
    {
        var blade = game.Host.Blade;
        var from = blade.Position.Y;
        var to = game.Wait(0.1f).Host.Blade.Position.Y;
        // The lower end is tested first, so a blade resting there counts as going down even though
        // it didn't move.
        if (to < from || to <= blade.PositionMin + 0.001f) return "down";
        return to > from || to >= blade.PositionMax - 0.001f ? "up" : "still";
    }

    /// <summary>
    /// Null passes through, so a blade without a motor compares equal to the nulls in its row.
    /// </summary>
    private static float? Round(float? value) => value is { } known ? MathF.Round(known, 2) : null;
}
