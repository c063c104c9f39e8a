/*
 * Tests the things that ride on a tray's object: sheep, a pebble spawner and a countdown clock.
 * Each test prepares a tray object that carries one of them, finds the component below the tray,
 * starts play with a tap or a bot, and follows it frame by frame or reads it after a wait. Times
 * are counted in frames at 60 to the second. Positions along the bar run from 0 at the tip toward
 * -1 at the far end.
 */
using Vandrelle.Content.Screens;
using static Vandrelle.Tests.Trays;

namespace Vandrelle.Tests;

public sealed class AttachmentTests
{
    [Fact]
    public void ASheepOnTheSliceIsKnockedOffAndOneBeyondItTurnsAtBothEnds()
    {
        using var game = Prepare("OBJECT=Pasture");
        var sheep = game.Host.Tray.SceneObject.GetAllBelow<ObjectSubSheep>();
        var (standing, walking) = (sheep.Single(one => one.speed == 0), sheep.Single(one => one.speed > 0));
        var path = new List<float>();

        game.Tap(Bench.Grip);
        Walk(1);
        game.CutAt(0.3f);
        Assert.Equal((false, false, true), (standing.moving, standing.SceneObject.Get<RigidBody>()!.IsKinematic, walking.moving));
        // Marks where the frames after the cut begin, as the walker's limit on the near side is a
        // different one from then on.
        var cut = path.Count;
        Walk(2.5f);

        // The walker turns when its edge, not its middle, meets an end: half a width short of the
        // far end at -1, and half a width beyond the cut at -0.3.
        Assert.Equal(SheepWidth / 2 - 1, path.Min(), 3);
        Assert.Equal(-game.Host.Tray.Objects[0].CutPositionLast - SheepWidth / 2, path.Skip(cut).Max(), 3);
        Assert.True(path[^1] < -0.45f, $"The walker stands at {path[^1]}, not on its way back.");
        Assert.False(standing.SceneObject.Active);

        void Walk(float seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                game.Step();
                path.Add(walking.SceneObject.LocalPosition.X);
            }
        }
    }

    [Fact]
    public void ASheepLongerThanTheBarKeepsToTheCutEdgeAndEachNewTouchOfTheBladeKnocksItAgain()
    {
        using var game = Prepare("OBJECT=Pasture");
        var bar = game.Host.Tray.Objects[0];

        // The cut edge lies at -0.6 and the far end at -0.4: the cut edge wins.
        var overlong = bar.SceneObject.AddChild(new SceneObject { LocalPosition = new(-0.5f, Bench.Height, 0) }).Add(new ObjectSubSheep { width = 1.2f });
        // Called by hand, so that the limits are tested before any cut. Half the width is 0.6,
        // which gives 0 - 0.6 at the near edge and -1 + 0.6 at the far one.
        overlong.Init(bar);
        overlong.OnUpdate();
        Assert.Equal(-0.6f, overlong.SceneObject.LocalPosition.X, 3);

        var standing = game.Host.Tray.SceneObject.GetAllBelow<ObjectSubSheep>().Single(one => one.speed == 0);
        var body = standing.SceneObject.Get<RigidBody>()!;
        game.Tap(Bench.Grip);
        game.CutAt(0.3f);
        Assert.False(standing.moving);
        var flying = body.Velocity;
        ((IContactListener)standing).OnTriggerEnter(game.Host.Blade.SceneObject.GetBelow<Collider>()!);
        // The second touch adds to the speed the sheep already had, by 4 divided by its mass; a
        // mass of 2 would add 2.
        Assert.Equal(flying.X + 4 / body.Mass, body.Velocity.X, 3);
    }

    [Fact]
    public void ASpawnerWithoutLimitsDropsAPebbleEachIntervalAndAReusedOneStartsAtRest()
    {
        using var game = Prepare("OBJECT=Spout");
        var spout = game.Host.Tray.SceneObject.GetBelow<ObjectSubSpawner>()!;
        var (born, pebbles) = (new List<long>(), new HashSet<SpawnItem>());

        // Neither the blade nor the last pebble holds it back.
        new Bot(game).PlayUntil(() =>
        {
            // A pebble rests where it is born until the next physics step.
            foreach (var pebble in spout.SceneObject.GetAllBelow<SpawnItem>().Where(pebble => pebble.SceneObject.Position.Y == SpoutHeight))
            {
                // The same birth can be seen in neighbouring frames, so sightings less than 3
                // frames apart count as one.
                if (born.Count > 0 && Clock.Frame - born[^1] < 3) continue;
                Assert.Equal(Vector3.Zero, pebble.SceneObject.Get<RigidBody>()!.Velocity);
                born.Add(Clock.Frame);
                pebbles.Add(pebble);
            }
            return born.Count == 6;
        }, seconds: 4);

        Assert.All(born.Zip(born.Skip(1), (before, after) => after - before), gap => Assert.InRange(gap, 29, 31));
        // Six births have five gaps of 30 frames, 150 in all. Allowing one frame over the whole
        // span shows that the small errors of single gaps do not add up.
        Assert.InRange(born[^1] - born[0], 149, 151);
        // One pebble in the set after six births means that it was reused each time, which gives
        // the check for zero velocity its point.
        Assert.Single(pebbles);
    }

    [Fact]
    public void TheClockCountsDownInPlayAndRunsOnPastZero()
    {
        using var game = Prepare("OBJECT=Clock");
        var clock = game.Host.Tray.SceneObject.GetBelow<ObjectTimer>()!;
        var before = clock.Timer;

        // It stands still until play begins.
        Assert.Equal(before, game.Wait(1).Host.Tray.SceneObject.GetBelow<ObjectTimer>()!.Timer);
        game.Tap(Bench.Grip);
        Assert.Equal(before - 1, game.Wait(1).Host.Tray.SceneObject.GetBelow<ObjectTimer>()!.Timer, 1);
        // With the second already played, the clock has run for its full time and 1.5 seconds
        // more.
        game.Wait(before + 0.5f);

        Assert.Equal(-1.5f, clock.Timer, 1);
        Assert.Equal("00:-01", clock.text.Text);
    }

    /// <summary>
    /// Fractions are cut off toward zero, so 299.2 shows 04:59 and -0.4 shows 00:00, but a value
    /// within a hair of a whole second, such as 61.9996, counts as that second. Below zero, minutes
    /// and seconds each carry their own sign: -67.5 is -1 minute and -7 seconds.
    /// </summary>
    [Theory]
    [InlineData(300, "05:00")]
    [InlineData(299.2f, "04:59")]
    [InlineData(61.9996f, "01:02")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-0.4f, "00:00")]
    [InlineData(-7, "00:-07")]
    [InlineData(-67.5f, "-01:-07")]
    public void TheClockShowsItsWholeMinutesAndSeconds(float seconds, string shown)
    {
        using var game = Bench.Prepare([""]).Start();
        var digits = new Label3D { Style = new() { Font = Lettering.Heavy } };
        var clock = Scene.Add(new SceneObject().With(digits)).Add(new ObjectTimer { text = digits });

        clock.Timer = seconds;

        // Read without a step in between, so setting Timer has to write the text itself.
        Assert.Equal(shown, digits.Text);
    }
}
