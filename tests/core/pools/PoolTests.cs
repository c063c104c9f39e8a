/*
 * Pins down the rules of Pooler, its tracker and ListPool: who gets which instance, when one is
 * built and what a repeated or late hand-back does. Tests declare pools, take items with Spawn and
 * return them with Destroy. Build is the usual template and counts its calls in built, so a test
 * can tell reuse from a new instance. Failures are read from the host's log.
 */
namespace Vandrelle.Core.Tests;

public class PoolTests : Stage
{
    private int built;

    [Fact]
    public void The_oldest_idle_instance_is_spawned_in_a_clean_pose()
    {
        // Of two definitions for the same type the first wins: 2 instances are built, and the 5 of
        // the second never are.
        Declare(PoolDefinition.Of<Poolable>(Build, initial: 2, max: 2), PoolDefinition.Of<Poolable>(Build, initial: 5));
        var (first, second) = (Spawn(), Spawn());
        (second.SceneObject.LocalPosition, second.SceneObject.LocalScale) = (Vector3.One, Vector3.Zero);
        // Returned first, so it is the oldest idle one and must come out first, with the changed
        // position and scale undone.
        second.Destroy();
        first.Destroy();
        Assert.False(second.SceneObject.IsActiveInScene);

        Assert.Same(second, Pooler.Peek<Poolable>());
        Assert.Same(second, Pooler.Spawn<Poolable>(Canvas));
        Assert.Equal((Canvas, Matrix4x4.Identity, true),
            (second.SceneObject.Parent, second.SceneObject.LocalToWorld, second.IsRunning));
        Assert.Equal(2, built);
    }

    [Fact]
    public void An_item_that_found_its_pool_full_cannot_be_queued_by_a_second_hand_back()
    {
        Declare(PoolDefinition.Of<Poolable>(Build));
        // This pool keeps one idle instance. The first returned fills it, so the surplus one is
        // turned away.
        var (kept, surplus) = (Spawn(), Spawn());
        kept.Destroy();
        surplus.Destroy();
        // Taking the kept instance makes room again, which is when a second hand-back of the
        // surplus one could slip in. It only logs a warning, and the surplus object is destroyed
        // by the next frame.
        Assert.Same(kept, Spawn());
        surplus.Destroy();

        Assert.Equal(["#Pooler# Item already despawned Poolable (Poolable)"], Host.Warnings);
        Assert.NotSame(surplus, Spawn());
        Host.Step();
        Assert.True(surplus.IsDestroyed);
    }

    [Fact]
    public void An_item_destroyed_with_its_parent_never_comes_out_again()
    {
        var part = Declare(PoolDefinition.Of<Poolable>(Build));
        var lost = Pooler.Spawn<Poolable>(Canvas)!;
        Canvas.Destroy();
        Host.Step();
        Assert.Empty(part.Pools.Single().Spawned);
        // The object is already gone with its parent; this late hand-back must not put it in the
        // queue for the next spawn.
        lost.Destroy();
        Assert.True(Spawn().IsRunning);
    }

    [Fact]
    public void A_look_into_an_empty_pool_builds_one_instance_and_the_next_spawn_takes_it()
    {
        var part = Declare(PoolDefinition.Of<Poolable>(Build));
        var seen = Pooler.Peek<Poolable>();
        Assert.Same(seen, Pooler.Peek<Poolable>());
        Assert.Same(seen, Spawn());
        Assert.Equal((1, 0), (built, part.Pools.Single().IdleCount));
    }

    [Fact]
    public void A_pool_by_path_builds_nothing_early_and_with_no_room_always_builds_afresh()
    {
        Templates.Register("objects/Lemon", Build);
        Declare(new PoolDefinition("objects/Lemon") { InitialInstanceCount = 3, MaxInstanceCount = 0 });
        // The key is the last part of the path. Although 3 initial instances are asked for,
        // declaring builds none, and with no idle room each spawn after that builds one.
        Assert.Equal((true, 0), (Pooler.Contains("Lemon"), built));
        Pooler.Spawn<Poolable>("Lemon")!.Destroy();
        Pooler.Spawn<Poolable>("Lemon")!.Destroy();
        Assert.Equal(2, built);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("Unknown", "#Pooler# Pooler does not contain Unknown")]
    [InlineData("Gone", "Cannot load poolable object from resources: objects/Gone")]
    [InlineData("Plain", "Object is not poolable object: objects/Plain")]
    public void A_spawn_that_fails_gives_nothing_and_says_why(string key, string? warning)
    {
        Templates.Register("objects/Plain", () => new SceneObject());
        Declare(new("objects/Gone"), new("objects/Plain"));
        Assert.Null(Pooler.Spawn<Poolable>(key));
        Assert.Equal(warning, Host.Warnings.SingleOrDefault());
    }

    [Fact]
    public void Items_without_a_pool_stay_where_they_are()
    {
        var part = Declare();
        SceneObject? sample = null;
        Func<SceneObject> template = () => sample = Build();
        // Adding the same template twice succeeds both times but leaves a single pool.
        Assert.Equal((true, true, 1), (part.AddToPool(template), part.AddToPool(template), part.Pools.Count));
        // Kept apart because a later call of the template would overwrite sample.
        var lastSample = sample!;
        var (orphan, placed) = (Pooler.Spawn<Poolable>("node")!, Scene.Add(Build()).Get<Poolable>()!);
        part.SceneObject.Destroy();
        Host.Step();
        Pooler.DestroyPoolable(new[] { orphan, placed });
        Assert.True(orphan.IsRunning && placed.IsRunning && !Pooler.Contains("node") && lastSample.IsDestroyed);
    }

    [Fact]
    public void A_tracker_hands_back_what_is_left_and_only_that()
    {
        Declare(PoolDefinition.Of<Poolable>(Build, max: 3));
        var tracker = new Pooler.PoolableTracker();
        Poolable[] items = [Spawn(tracker), Spawn(tracker), Spawn(tracker)];
        items[0].Destroy();
        // Reuses the instance just returned, without the tracker. The tracker once knew it but
        // must now leave it alone, since it belongs to someone else: only the other two go back.
        var anothers = Spawn();
        tracker.Destroy();
        Assert.Same(items[0], anothers);
        Assert.Equal([false, true, true], items.Select(item => item.IsPooled));
        Assert.Empty(Host.Warnings);
    }

    [Fact]
    public void A_warm_pool_makes_no_garbage()
    {
        Declare(PoolDefinition.Of<Poolable>(Build, max: 2),
            PoolDefinition.Of<PoolableUI>(() => new UiRect().With(new PoolableUI())));
        var tracker = new Pooler.PoolableTracker();
        // One unmeasured round lets pools and tracker reach their working size; the 100 rounds
        // that follow must allocate nothing on this thread.
        Cycle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Cycle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Cycle()
        {
            Spawn(tracker).Destroy();
            // Left for the tracker to return, whereas the item above goes back by itself while
            // still tracked. Track is passed as it is, since a capturing lambda would allocate and
            // spoil the count.
            Pooler.Spawn<PoolableUI>(Canvas, tracker.Track);
            tracker.Destroy();
        }
    }

    [Fact]
    public void A_list_comes_back_empty_and_is_never_lent_twice()
    {
        var list = ListPool<Guid>.Get();
        list.Add(Guid.Empty);
        ListPool<Guid>.Release(list);
        // Reports an error and must not queue the list again, or the two later Get calls would
        // share one list.
        ListPool<Guid>.Release(list);
        Assert.Contains("already released", Assert.Single(Host.TakeErrors()));
        Assert.Same(list, ListPool<Guid>.Get());
        Assert.Empty(list);
        Assert.NotSame(list, ListPool<Guid>.Get());
    }

    private static Poolable Spawn(Pooler.PoolableTracker? tracker = null) => Pooler.Spawn<Poolable>(tracker: tracker?.Track)!;

    private SceneObject Build()
    {
        built++;
        return new SceneObject().With(new Poolable());
    }
}
