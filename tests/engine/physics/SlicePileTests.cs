/*
 * Stress-tests piles of thin bodies: whether they settle, keep their thickness, stop at a thin
 * board and end up the same in each run. DropSlices lays the floor, then cuts a slice every 30
 * frames and steps the host itself, so its callers get a pile already in motion. Poses takes exact
 * positions and rotations for comparison, and Run wraps one whole drop in a host of its own, so
 * that two runs share no scene.
 */
namespace Vandrelle.Engine.Tests;

public class SlicePileTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Thin_slices_topple_pile_up_and_come_to_rest(bool round, bool onMovingTray)
    {
        using var host = new TestHost().Start();
        var slices = DropSlices(host, 30, round, onMovingTray ? 0.25f : 0);
        host.Run(4);

        var poses = Poses(slices);
        host.Run(1);
        // Exact equality over a whole second means that the slices truly rest; slow creeping would
        // fail here.
        Assert.Equal(poses, Poses(slices));
        var heights = slices.Select(slice => slice.PointToWorld(new(0, 0.4f, 0)).Y).ToArray();
        Assert.InRange(heights.Min(), 0.004f, 0.4f);
        Assert.True(heights.Max() > 0.05f, "Some slices lie on others.");
        // A slice is thin along its own x axis, so a Right vector that points mostly up or down
        // means that it lies flat.
        Assert.True(slices.Count(slice => MathF.Abs(slice.Right.Y) > 0.7f) > 20, "Most slices have fallen over.");
        Assert.Equal(0, Garbage(() => host.Step(30)));
    }

    [Fact]
    public void A_stack_of_slices_is_as_high_as_its_slices_are_thick()
    {
        using var host = new TestHost().Start();
        Props.Floor();
        var slices = Enumerable.Range(0, 20).Select(i => Props.Put(
            "slice",
            new(i % 3 * 0.02f, 0.1f + i * 0.1f, 0),
            new RigidBody(),
            new BoxCollider { Size = new(1, 0.02f, 1) })).ToArray();
        host.Run(5);

        Assert.Equal(slices, slices.OrderBy(slice => slice.Position.Y));
        // Twenty slices of 0.02 make a pile 0.4 high with the top one's centre at 0.39. The lower
        // bound allows them to sink into each other by 0.025 in total.
        Assert.InRange(slices[^1].Position.Y, 0.365f, 0.395f);
        Assert.Equal(Vector3.Zero, slices[^1].Get<RigidBody>()!.Velocity);
    }

    [Fact]
    public void A_fast_spinning_slice_does_not_pass_through_a_thin_board()
    {
        using var host = new TestHost().Start();
        Props.Floor();
        var slices = Enumerable.Range(0, 8).Select(i => Props.Put(
            "slice",
            new(i * 3 - 12, 2 + i * 0.13f, 0),
            new RigidBody { Velocity = new(0, -25, 0), AngularVelocity = new(i, 0, i * 0.7f) },
            new BoxCollider { Size = new(0.6f, 0.02f, 0.6f) })).ToArray();
        host.Run(3);

        Assert.All(slices, slice => Assert.InRange(slice.Position.Y, 0.007f, 0.02f));
    }

    [Fact]
    public void The_same_drop_gives_the_same_pile_in_every_run()
    {
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public async Task A_rehearsal_on_another_thread_leaves_the_pile_as_it_was()
    {
        var alone = Run();
        using var done = new CancellationTokenSource();
        var rehearsals = Task.Run(() =>
        {
            // Rehearsing before looking at the token guarantees at least one rehearsal, even if
            // the pile is finished first.
            do Simulation.Rehearse();
            while (!done.IsCancellationRequested);
        });
        var beside = Run();
        done.Cancel();
        // Waiting here lets a failure in the rehearsals fail the test and keeps their thread from
        // running on into other tests.
        await rehearsals;

        Assert.Equal(alone, beside);
    }

    private static (Vector3, Quaternion)[] Run()
    {
        using var host = new TestHost().Start();
        return Poses(DropSlices(host, 12, round: true, traySpeed: 0.25f));
    }

    private static List<SceneObject> DropSlices(TestHost host, int count, bool round, float traySpeed)
    {
        Props.Floor();
        var tray = Props.Put("tray", default);
        var slices = new List<SceneObject>();
        for (var frame = 0; frame < count * 30; frame++)
        {
            if (frame % 30 == 0) slices.Add(CutSlice(tray, round));
            // The tray moves for the first 10 of each 30 frames and then pauses, as for a cut: at
            // 0.25 per second that is about 0.04 a slice.
            tray.Position += new Vector3(frame % 30 < 10 ? traySpeed * Clock.FrameLength : 0, 0, 0);
            host.Step();
        }
        return slices;
    }

    private static SceneObject CutSlice(SceneObject tray, bool round)
    {
        var slice = tray.AddChild(new SceneObject("slice"));
        // Set in world space after the slice has joined the tray, so each slice starts at the same
        // spot however far the tray has gone.
        slice.Position = new(0, 0.01f, 0);
        var body = slice.Add(new RigidBody { Drag = 2, AngularDrag = 0.5f });
        body.AddImpulse(new(2, 0.4f, 0));
        // A negative turn about z tips the slice's top towards +x, the way the impulse pushes it.
        body.AddAngularImpulse(new(0, 0, -2));
        if (round) slice.Add(new MeshCollider { Mesh = Props.Disc(200) });
        else slice.Add(new BoxCollider { Center = new(0, 0.4f, 0), Size = new(0.02f, 0.8f, 0.8f) });
        return slice;
    }

    private static (Vector3, Quaternion)[] Poses(List<SceneObject> nodes) => [.. nodes.Select(n => (n.Position, n.Rotation))];

    private static long Garbage(Action action)
    {
        // Counts this thread's allocations only, so the action must do its work on the calling
        // thread to be measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
