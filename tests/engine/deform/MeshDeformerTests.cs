/*
 * Bends a mesh of three points with one modifier at a time and compares the result in world space.
 * The shared helper builds the scene, runs two frames and returns the bent points, so it is called
 * once per test on the renderer and deformer held in fields. Unbent, the points lie at x = 11 and
 * heights 1, 2 and 3.
 */
namespace Vandrelle.Engine.Tests;

public sealed class MeshDeformerTests : IDisposable
{
    // The foot, the waist and the head of an edge, on a model that stands at (10, 1, 0) and is drawn at double size.
    private static readonly Vector3[] Edge = [new(0.5f, 0, 0), new(0.5f, 0.5f, 0), new(0.5f, 1, 0)];

    private readonly TestHost host = new TestHost().Start();
    private readonly MeshRenderer renderer = new() { Mesh = new Mesh().SetVertices(Edge.ToArray()) };
    private readonly MeshDeformer deformer = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_skew_leans_the_head_and_leaves_the_foot() =>
        AssertNear([new(11, 1, 0), new(11.5f, 2, 0), new(12, 3, 0)], Bent(new SkewModifier { Factor = 0.5f }));

    [Fact]
    public void A_twist_turns_each_height_further() => AssertNear(
        [new(11, 1, 0), new(10, 2, -1), new(9, 3, 0)], Bent(new TwistModifier { Factor = 2, Degrees = 90 }));

    [Theory]
    [InlineData(-1, 2, true)]
    [InlineData(0.5f, 4, false)]
    public void A_squash_trades_height_for_waist(float factor, float headHeight, bool bulges)
    {
        var points = Bent(new SquashModifier { Factor = factor });
        AssertNear([new(11, 1, 0), new(11, headHeight, 0)], [points[0], points[2]]);
        Assert.Equal(bulges, points[1].X > 11);
    }

    [Fact]
    public void The_shared_mesh_is_never_touched_and_comes_back()
    {
        var source = renderer.Mesh!;
        Bent(new SkewModifier { Factor = 1 }.As(out var skew));
        // The renderer now holds a bent copy that belongs to the deformer: it is restored when the
        // factor returns to 0 and destroyed after detaching.
        var copy = renderer.Mesh!;
        Assert.Equal(Edge, source.Positions);

        skew.Factor = 0;
        host.Step();
        Assert.Equal(Edge, copy.Positions);

        deformer.Detach();
        host.Step();
        Assert.True(renderer.Mesh == source && copy.IsDestroyed);
    }

    [Fact]
    public void The_first_bend_of_a_waiting_model_makes_no_garbage()
    {
        var skew = new SkewModifier();
        Bent(skew);
        var before = GC.GetAllocatedBytesForCurrentThread();
        skew.Factor = 1;
        host.Step();
        // The tuple is evaluated from left to right, so the byte count is taken before the
        // positions are read.
        Assert.Equal((0, true), (GC.GetAllocatedBytesForCurrentThread() - before, renderer.Mesh!.Positions[^1] != Edge[^1]));
    }

    private static void AssertNear(Vector3[] expected, Vector3[] actual) =>
        Assert.Equal(expected, actual, (a, b) => Vector3.Distance(a, b) < 1e-4f);

    private Vector3[] Bent(MeshModifier modifier)
    {
        var model = new SceneObject { LocalScale = new(2) }.With(renderer);
        Scene.Add(new SceneObject { Position = new(10, 1, 0) }.With(deformer, modifier).Holding(model));
        modifier.Top = 2;
        deformer.Add(modifier);
        host.Step(2);
        // The points are copied out, so later bends do not change an array already returned.
        return Array.ConvertAll(renderer.Mesh!.Positions.ToArray(), model.PointToWorld);
    }
}
