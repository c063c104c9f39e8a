using System.Reflection;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Vandrelle.Engine;

/// <summary>Mirrors the running colliders and bodies into the solver, steps it and reports the touches.</summary>
internal sealed class Simulation : IDisposable
{
    /// <summary>
    /// Solver units to one of ours. The solver lets shapes sink in by a fixed 0.01, which would be half a thin slice.
    /// </summary>
    public const float Scale = 4;

    public const float Friction = 0.25f;
    private const float Gravity = 9.81f;

    private readonly World world = new();
    private readonly List<RigidBody> bodies = [];
    private readonly Touches touches = new();

    public Simulation()
    {
        Configure(world);
        world.BroadPhaseFilter = new ContactFinder(world);
    }

    public List<Collider> Colliders { get; } = [];

    /// <summary>The solver always holds one body of its own.</summary>
    public int BodyCount => world.RigidBodies.Count - 1;

    /// <summary>Takes a body out of the solver, and wakes whatever was sleeping on it.</summary>
    public static void Withdraw(Jitter2.Dynamics.RigidBody solid)
    {
        foreach (var neighbour in solid.Connections) neighbour.SetActivationState(true);
        solid.World.Remove(solid);
    }

    public void Add(Collider collider) => Colliders.Add(collider);

    public void Add(RigidBody body) => bodies.Add(body);

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        DropProxy(collider);
    }

    public void Remove(RigidBody body)
    {
        bodies.Remove(body);
        DropProxy(body);
    }

    public void Step()
    {
        foreach (var body in bodies)
        {
            if (body.IsKinematic) DropProxy(body);
            else body.Proxy ??= new(world, body);
        }
        foreach (var collider in Colliders) Mirror(collider);
        foreach (var body in bodies) body.Proxy?.Read();
        world.Step(Clock.FrameLength, multiThread: false);
        foreach (var body in bodies) body.Proxy?.Write();
        touches.Report(Colliders);
    }

    public void Dispose() => world.Dispose();

    /// <summary>The solver's own code, for <see cref="Precompiler"/>.</summary>
    internal static Assembly Library => typeof(World).Assembly;

    /// <summary>
    /// Drops boxes on a floor, in a world of its own, until they sleep, and takes the floor away again, so that the
    /// solver's code for its own types is compiled before the first slice lands. It shares nothing with the game's
    /// world, so any thread may.
    /// </summary>
    internal static void Rehearse()
    {
        using var world = new World();
        Configure(world);
        var floor = world.CreateRigidBody();
        floor.MotionType = MotionType.Static;
        floor.AddShape(new BoxShape(4, 0.2f, 4));
        var boxes = new List<Jitter2.Dynamics.RigidBody>();
        for (var i = 0; i < 3; i++)
        {
            var box = world.CreateRigidBody();
            box.AddShape(new BoxShape(0.5f, 0.05f * Scale, 0.5f));
            box.Position = new(0.1f * i, 0.3f + 0.3f * i, 0);
            boxes.Add(box);
        }
        for (var step = 0; step < 240 && boxes.Exists(box => box.IsActive); step++) world.Step(Clock.FrameLength, multiThread: false);
        Withdraw(floor);
        world.Step(Clock.FrameLength, multiThread: false);
    }

    private static void Configure(World world)
    {
        world.Gravity = new(0, -Gravity * Scale, 0);
        world.SolveMode = SolveMode.Deterministic;
        world.SubstepCount = 4;
        world.SolverIterations = (4, 6);
    }

    private static void DropProxy(Collider collider)
    {
        collider.Proxy?.Dispose();
        collider.Proxy = null;
    }

    private static void DropProxy(RigidBody body)
    {
        body.Proxy?.Dispose();
        body.Proxy = null;
    }

    private void Mirror(Collider collider)
    {
        var (shape, body) = (collider.IsTrigger ? null : collider.Place(), collider.Body);
        if (body?.Proxy is not null || shape?.Hull != collider.Proxy?.Hull) DropProxy(collider);
        if (shape is not { } placed) return;

        if (body?.Proxy is { } dynamic) dynamic.Include(collider, placed.Hull);
        else (collider.Proxy ??= new(world, collider, placed)).MoveTo(placed, glides: body is not null);
    }
}
