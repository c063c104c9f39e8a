/*
 * Drops, pushes and queries bodies on a fixed-step test host and compares the results with
 * hand-worked physics. Put and Floor, imported from Props, build the objects, and an Ear component
 * records contacts as text and counts the steps they last. Forces and poses are set between host
 * steps, so a check made without a step in between shows what takes effect at once. Tolerances
 * leave room for the error of stepping in frames.
 */
using static Vandrelle.Engine.Tests.Props;

namespace Vandrelle.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Bodies_fall_and_slow_down_as_the_textbook_says()
    {
        var stone = Put("stone", default, new RigidBody());
        // An impulse of 4 on mass 2 gives a speed of 2. With a drag of 2 the distance after t
        // seconds is 1 - e^(-2t), which is about 0.865 after one second.
        var puck = Put("puck", default, new RigidBody { UseGravity = false, Drag = 2, Mass = 2 }.As(out var body));
        body.AddImpulse(new(4, 0, 0));
        host.Run(1);

        Assert.Equal(-9.81f / 2, stone.Position.Y, 0.2f);
        Assert.Equal(1 - MathF.Exp(-2), puck.Position.X, 0.03f);
    }

    [Fact]
    public void A_kinematic_body_ignores_pushes_until_it_is_let_go()
    {
        var node = Put("sheep", new(0, 1, 0), new RigidBody { IsKinematic = true }.As(out var body), new SphereCollider());
        body.AddImpulse(new(5, 0, 0));
        host.Run(0.5f);
        Assert.Equal(new(0, 1, 0), node.Position);

        body.IsKinematic = false;
        body.AddImpulse(new(0, 0, 2));
        host.Run(0.5f);
        // X must be exactly 0: the push along x given while the body was kinematic is dropped, not
        // saved up for its release.
        Assert.True(node.Position is { X: 0, Y: < 0, Z: > 0.9f }, $"{node.Position}");

        body.IsKinematic = true;
        var caught = node.Position;
        host.Run(0.5f);
        Assert.Equal(caught, node.Position);
    }

    [Fact]
    public void An_explosion_throws_near_bodies_harder_outward_and_upward()
    {
        // The pieces lie 1, 2 and 9 away from a blast of radius 4, so two are thrown and the third
        // stays untouched.
        var bodies = Array.ConvertAll([-1f, 2, 9], x =>
            Put("piece", new(x, 0, 0), new RigidBody(), new SphereCollider { Radius = 0.1f }).Get<RigidBody>()!);
        Physics.Explode(280, default, radius: 4, lift: 0.5f);

        Assert.True(bodies[0].Velocity is { X: < 0, Y: > 0 } && bodies[1].Velocity is { X: > 0, Y: > 0 });
        // The velocities are read without a step, so the blast sets them at once. The upper bound
        // of 280 / 60, about 4.67, is a force of 280 acting on a unit mass for a sixtieth of a
        // second.
        Assert.InRange(bodies[0].Velocity.Length(), bodies[1].Velocity.Length() + 0.5f, 280f / 60);
        Assert.Equal(Vector3.Zero, bodies[2].Velocity);
    }

    [Fact]
    public void Ignored_pairs_and_unmet_layers_pass_through()
    {
        var floor = Floor().Get<Collider>()!;
        var resting = Put("resting", new(-2, 1, 0), new RigidBody(), new BoxCollider());
        var ignoring = Put("ignoring", new(0, 1, 0), new RigidBody(), new BoxCollider().As(out var box));
        var ear = ignoring.Add(new Ear());
        var choosy = Put("choosy", new(2, 1, 0), new RigidBody(), new BoxCollider { Meets = Layer.Marbles });
        // The pair is ignored before the first step, so the box has no chance to touch the floor
        // and the ear must hear nothing at all.
        floor.Ignore(box);
        host.Run(1);

        Assert.Equal(0.5f, resting.Position.Y, 0.006f);
        Assert.True(ignoring.Position.Y < -2 && choosy.Position.Y < -2);
        Assert.Empty(ear.Heard);
    }

    [Fact]
    public void A_contact_lasts_through_sleep_and_ends_when_the_ground_goes()
    {
        var floor = Floor();
        var crate = Put("crate", new(0, 1, 0), new RigidBody(), new Ear().As(out var ear));
        // The collider sits on a child while the body and the ear sit on the parent, so contacts
        // must be passed up to the body's own object.
        crate.AddChild(new SceneObject("shape").With(new BoxCollider()));
        host.Run(3);
        // The crate falls half a unit in about 0.32 s, or 19 of the 180 frames. Some 160 remain, a
        // count reached only if stays go on being reported while the crate sleeps.
        Assert.InRange(ear.Stays, 150, 165);

        floor.Destroy();
        host.Run(1);
        Assert.Equal(["hit floor", "off floor"], ear.Heard);
        Assert.True(crate.Position.Y < -2);

        crate.Active = false;
        // The floor is already destroyed, so the crate is the last body, and switching its object
        // off must take it out of the simulation.
        Assert.Equal(0, Physics.BodyCount);
    }

    [Fact]
    public void A_sleeping_marble_rolls_off_when_the_scenery_is_tipped()
    {
        var ramp = Floor();
        var marble = Put("marble", new(0, 0.2f, 0), new RigidBody().As(out var body), new SphereCollider { Radius = 0.1f });
        host.Run(2);
        Assert.Equal(0.1f, marble.Position.Y, 0.005f);

        // Only the floor's pose changes here, so the sleeping marble has to be woken by it.
        // Turning by -10 degrees about z lowers the side towards +x, where the marble then rolls
        // with a negative spin about z.
        ramp.LocalAngles = new(0, 0, -10);
        host.Run(2);
        Assert.True(marble.Position.X > 1, $"{marble.Position}");
        Assert.True(body.AngularVelocity.Z < -5, $"{body.AngularVelocity}");
    }

    [Fact]
    public void A_kinematic_plate_carries_what_lies_on_it_in_one_unbroken_contact()
    {
        var plate = Floor(new RigidBody { IsKinematic = true });
        var slice = Put("slice", new(0, 0.05f, 0), new RigidBody(), new BoxCollider { Size = new(1, 0.02f, 1) }, new Ear());
        host.Run(2);
        // Moves the plate one unit per second and returns how far the slice itself went. Over 60
        // frames a slice that keeps up covers 1.
        float Carry(int frames)
        {
            var start = slice.Position.X;
            for (var frame = 0; frame < frames; frame++)
            {
                plate.Position += Vector3.UnitX * Clock.FrameLength;
                host.Step();
            }

            return slice.Position.X - start;
        }

        // The board's low friction lets the slice lag while it picks up speed, then it rides along.
        Assert.InRange(Carry(60), 0.6f, 1);
        Assert.Equal(1, Carry(60), 0.02f);
        Assert.Equal(["hit floor"], slice.Get<Ear>()!.Heard);
    }

    [Theory]
    [InlineData("leaves")]
    [InlineData("blade off")]
    [InlineData("blocker off")]
    public void A_trigger_hears_a_kinematic_shape_come_and_go(string how)
    {
        var ear = new Ear();
        var blocker = Put("blocker", default, new RigidBody { IsKinematic = true }, new BoxCollider { IsTrigger = true }, ear);
        // Two unit cubes touch when their centres are 1 apart, so 1.01 is just clear and 0.99 just
        // overlaps.
        var blade = Put("blade", new(0, 1.01f, 0), new RigidBody { IsKinematic = true }, new BoxCollider());
        host.Step(2);
        Assert.Empty(ear.Heard);

        blade.Position = new(0, 0.99f, 0);
        host.Step(3);
        if (how == "leaves") blade.Position = new(0, 1.01f, 0);
        else (how == "blade off" ? blade : blocker).Active = false;
        host.Step(2);

        Assert.Equal(["in blade", "out blade"], ear.Heard);
        // Of the three overlapping steps the first reports the entry and the other two a stay; the
        // exit adds none, even when either object is switched off instead of moved.
        Assert.Equal(2, ear.Stays);
    }

    [Fact]
    public void Queries_see_colliders_where_they_are_now_by_layer_and_scale()
    {
        var near = Put("near", default, new SphereCollider());
        var far = Put("far", new(9, 9, 9), new BoxCollider());
        (far.Layer, far.Position, far.LocalScale) = (Layer.ObjectBlocker, new(0, 0, 2), new(1, 2, 1));
        string? Hit(float height, float length, Layer layers) =>
            Physics.Raycast(new(new(0, height, -1), Vector3.UnitZ), length, layers)?.Name;

        Assert.Equal("near", Hit(0, 5, Layer.All));
        Assert.Equal("far", Hit(0.999f, 5, Layer.ObjectBlocker));
        Assert.Null(Hit(1.001f, 5, Layer.ObjectBlocker));
        Assert.Null(Hit(0, 2.4f, Layer.ObjectBlocker));
        Assert.Equal([near], Physics.OverlapSphere(new(0, 0, 0.9f), 0.5f).Select(collider => collider.SceneObject));
        // The centre is about 0.85 from the ball's, too far for a radius of 0.3, though it would
        // touch a box of half size 0.5 drawn around the ball.
        Assert.Empty(Physics.OverlapSphere(new(0.6f, 0.6f, 0), 0.3f));
    }

    [Fact]
    public void A_mesh_collider_hugs_a_dense_slice_and_follows_a_new_mesh()
    {
        Put("slice", default, new MeshCollider { Mesh = Disc(5000) }.As(out var collider));
        // The face of the disc is 0.99 from the ray's start, so a length of 0.991 hits only if the
        // face is where the mesh has it. The step serves as an angle in radians, which scatters
        // the rays around the rim of radius 0.4.
        bool Covers(float radius, int step) => Physics.Raycast(
            new(new(-1, 0.4f + radius * MathF.Sin(step), radius * MathF.Cos(step)), Vector3.UnitX), 0.991f) is not null;

        Assert.All(Enumerable.Range(0, 40), step => Assert.True(Covers(0.38f, step) && !Covers(0.405f, step), $"{step}"));
        collider.Mesh = null;
        Assert.False(Covers(0, 0));
    }
}
