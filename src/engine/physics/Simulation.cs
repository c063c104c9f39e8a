using Jitter2;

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
        world.Gravity = new(0, -Gravity * Scale, 0);
        world.SolveMode = SolveMode.Deterministic;
        world.SubstepCount = 4;
        world.SolverIterations = (4, 6);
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
