/*
 * Checks the life of scene objects and their components: callback order, focus changes, failures,
 * scene loading, parenting, cameras and idle cost. Probe components write callbacks into a shared
 * journal, which the tests compare as one string. Objects built outside the scene are inert until
 * Scene.Add or Scene.Keep takes them in, and changes such as Destroy and Load are checked after
 * host steps.
 */
namespace Vandrelle.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tree_is_created_whole_before_any_of_it_is_enabled_and_is_destroyed_at_the_end_of_the_frame()
    {
        List<string> journal = [];
        var tree = new SceneObject("a").With(new Probe(journal)).Holding(new SceneObject("b").With(new Probe(journal)));
        Assert.Empty(journal);

        // Destroyed before its first frame, the tree still lives through that frame whole. The
        // second step then adds nothing to the journal. Creation and enabling go from parent to
        // child, while disposal takes the child first.
        Scene.Add(tree).Destroy();
        Assert.True(tree.Exists());
        host.Step(2);

        Assert.Equal(
            "a create, b create, a enable, b enable, a first, b first, a frame, b frame, a late, b late, "
            + "a disable, b disable, b dispose, a dispose",
            string.Join(", ", journal));
        Assert.False(tree.Exists());
        Assert.Equal(0, Scene.NodeCount);
    }

    [Fact]
    public void Focus_and_the_background_reach_the_running_components_once_for_each_change()
    {
        List<string> journal = [];
        Scene.Add(new SceneObject("on").With(new Probe(journal)));
        Scene.Add(new SceneObject("off") { Active = false }.With(new Probe(journal)));
        host.Step();
        // Drops the notes from creation, enabling and the first frame, so that only focus and
        // background changes are compared.
        journal.Clear();

        App.SetFocus(false);
        // Repeats the state already set, so it must reach nobody. The inactive object hears none
        // of the changes.
        App.SetFocus(false);
        App.SetBackground(true);
        App.SetBackground(false);
        App.SetFocus(true);
        Assert.Equal("on blur, on away, on back, on focus", string.Join(", ", journal));
    }

    [Fact]
    public void One_failing_component_does_not_cost_the_others_their_frame()
    {
        var frames = 0;
        Scene.Add(new SceneObject().With(
            new Probe { EachFrame = () => throw new InvalidOperationException("broken") },
            new Probe { EachFrame = () => frames++ }));
        host.Step(2);

        Assert.Equal(2, frames);
        // One error for each of the two frames: the failing component is called again in the next
        // frame, not switched off.
        Assert.Equal(2, host.TakeErrors().Length);
    }

    [Fact]
    public void Loading_a_scene_spares_only_the_kept_nodes()
    {
        var (kept, lost) = (new SceneObject(), Scene.Add(new SceneObject()));
        // Keeping is enough to bring the node into the scene; it is not added separately.
        Scene.Keep(kept);
        Scene.Register("next", () => new SceneObject("fresh"));
        Scene.Load("next");
        host.Step();

        Assert.Equal((true, false), (kept.Exists(), lost.Exists()));
        Assert.NotNull(Scene.Find("fresh"));
    }

    [Fact]
    public void A_child_follows_its_parent_and_can_change_parents_without_moving()
    {
        var parent = new SceneObject { LocalAngles = new(0, 90, 0), LocalScale = new(2) };
        var child = parent.AddChild(new SceneObject { LocalPosition = Vector3.UnitZ });
        // The parent's turn of 90 degrees about y takes +z to +x, and its scale of 2 doubles the
        // distance.
        AssertNear(new(2, 0, 0), child.Position);

        parent.LocalPosition = Vector3.UnitY;
        // By now the child has risen with its old parent to 2, 1, 0. Its local pose must be worked
        // out anew against the tilted parent for the world pose to stay.
        child.SetParent(new SceneObject { LocalAngles = new(30, 10, 70) }, keepWorldPose: true);
        AssertNear(new(2, 1, 0), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
    }

    /// <summary>
    /// At a pitch of 90 degrees, yaw and roll turn about the same line and cannot be told apart, so
    /// the last case expects the whole turn back as yaw, with a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(10, 200, 350)]
    [InlineData(300, 0, 45)]
    [InlineData(90, 40, 0)]
    public void Angles_read_back_as_they_were_set(float x, float y, float z) =>
        AssertNear(new(x, y, z), new SceneObject { LocalAngles = new(x, y, z) }.LocalAngles, 0.05f);

    [Fact]
    public void A_camera_sends_its_ray_back_through_the_point_it_saw()
    {
        var camera = Scene.Add(new SceneObject { LocalPosition = new(2, 3, -5) }).Add(new Camera());
        camera.SceneObject.LookAt(Vector3.Zero);
        // The point lies on the plane z = 0, so the ray's hit on that plane must be the point
        // itself.
        var point = new Vector3(0.4f, -0.3f, 0);
        var ray = camera.RayThrough(camera.WorldToScreen(point).XY());

        Assert.True(ray.Hits(new Plane(Vector3.UnitZ, 0), out var distance));
        AssertNear(point, ray.At(distance));
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        var node = Scene.Add(new SceneObject());
        node.Add(new Probe()).StartRoutine(Idle());
        // A tween of 1000 seconds is still running during the measured frames, and the routine's
        // wait of 0.05 s ends many times within them, so both are measured at work. The five steps
        // before let them start up first.
        node.TweenScale(2, 1000);
        host.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        static IEnumerator<Wait> Idle()
        {
            while (true) yield return Wait.Seconds(0.05f);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{actual} is not {expected}");
}
