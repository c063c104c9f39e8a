/*
 * Tests three props on their own in a nearly empty game: an anchor to the camera's view, a bomb
 * and a crowd of jumpers. Each is added to the scene by hand. The anchor is read after one step,
 * while the bomb and the crowd are added inactive, so that setting Active is what sets them off.
 * Floating supplies bodies for the blast, and Runs turns the jumpers' heights into hops and waits.
 */
using static Vandrelle.Game.Gameplay.CameraFrustumPosition;

namespace Vandrelle.Tests;

/// <summary>The props that a tray's scenes show: each acts when its node is shown, or in its first frame.</summary>
public sealed class PropTests
{
    [Theory]
    [InlineData(Anchor.BOTTOM_LEFT, 0, 0)]
    [InlineData(Anchor.LEFT, 0, 0.5f)]
    [InlineData(Anchor.TOP_LEFT, 0, 1)]
    [InlineData(Anchor.TOP, 0.5f, 1)]
    [InlineData(Anchor.TOP_RIGHT, 1, 1)]
    [InlineData(Anchor.RIGHT, 1, 0.5f)]
    [InlineData(Anchor.BOTTOM_RIGHT, 1, 0)]
    [InlineData(Anchor.BOTTOM, 0.5f, 0)]
    public void AFrustumAnchorPutsItsNodeAtThatCornerOrEdgeOfTheView(Anchor anchor, float x, float y)
    {
        using var game = Bench.Prepare([""]).Start();
        var camera = game.Conductor.CameraWorld;
        var node = Scene.Add(new SceneObject().With(new CameraFrustumPosition { camera = camera, anchor = anchor, distance = 3 }));

        game.Step();
        var seen = camera.WorldToViewport(node.Position);

        // In the viewport (0, 0) is the bottom left and (1, 1) the top right; the third number is
        // the distance from the camera.
        Assert.Equal((x, y, 3f), (MathF.Round(seen.X, 3), MathF.Round(seen.Y, 3), MathF.Round(seen.Z, 3)));
    }

    [Fact]
    public void ABombBlastsWhatIsNearEachTimeItIsShown()
    {
        using var game = Bench.Prepare([""]).Start();
        // At 1 and 7 units from the bomb, one body is inside its radius of 5 and the other
        // outside.
        var (near, far) = (Floating(new(0, 10, 1)), Floating(new(0, 10, 7)));
        var bomb = Scene.Add(new SceneObject { LocalPosition = new(0, 10, 0) }.With(new Bomb { power = 10, radius = 5 }).Inactive());

        foreach (var time in (int[])[1, 2])
        {
            bomb.Active = true;
            Assert.True(near.Velocity.Z > 0, $"Shown for the {time}. time, the bomb left its neighbour alone.");
            Assert.Equal(Vector3.Zero, far.Velocity);

            (bomb.Active, near.IsKinematic) = (false, true);
            // The neighbour spends this step kinematic, because speed left from the first blast
            // would otherwise satisfy the check on the second.
            game.Step();
            near.IsKinematic = false;
        }
    }

    [Fact]
    public void JumpersHopForOneOverTheirSpeedAndWaitAtMostAsLong()
    {
        using var game = Bench.Prepare([""]).Start();
        var body = new RigidBody();
        var jumper = new SceneObject().With(body);
        var crowd = Scene.Add(new SceneObject().Holding(jumper).With(new Jumping { characters = [body], height = 0.5f, speed = 2 }).Inactive());

        crowd.Active = true;
        var heights = new List<float>();
        for (var frame = 0; frame < 600; frame++)
        {
            game.Step();
            heights.Add(jumper.LocalPosition.Y);
        }

        // A hop is a run of frames in which the height changes; a wait shorter than a frame joins two hops.
        var runs = Runs(heights.Zip(heights.Skip(1), (before, after) => before != after)).SkipLast(1).ToList();
        // The last run is dropped above, since the end of the recording may have cut it short.
        Assert.True(runs.Count(run => run.Moving) >= 5);
        // At speed 2 a hop takes half a second, 30 frames. A hop may show 29 to 31 changes, and
        // two joined ones about 60, so only the remainder by 30 is checked.
        Assert.All(runs.Where(run => run.Moving), run => Assert.InRange((run.Frames + 1) % 30, 0, 2));
        Assert.All(runs.Where(run => !run.Moving), run => Assert.InRange(run.Frames, 1, 31));
        Assert.InRange(heights.Max(), 0.49f, 0.5f);
        Assert.True(body.IsKinematic);

        crowd.Active = false;
        // The jumpers are moved by hand only while the crowd is shown; hiding it gives the body
        // back to the physics.
        Assert.False(body.IsKinematic);
    }

    /// <summary>
    /// Without gravity, any speed the body gains comes from the blast.
    /// </summary>
    private static RigidBody Floating(Vector3 at)
    {
        var body = new RigidBody { UseGravity = false };
        Scene.Add(new SceneObject { LocalPosition = at }.With(body, new SphereCollider { Radius = 0.2f }));
        return body;
    }

    /// <summary>
    /// Joins equal neighbours into runs with their lengths: false, true, true becomes (false, 1),
    /// (true, 2).
    /// </summary>
    private static List<(bool Moving, int Frames)> Runs(IEnumerable<bool> changes)
    {
        var runs = new List<(bool Moving, int Frames)>();
        foreach (var change in changes)
        {
            if (runs.Count > 0 && runs[^1].Moving == change) runs[^1] = (change, runs[^1].Frames + 1);
            else runs.Add((change, 1));
        }
        return runs;
    }
}
