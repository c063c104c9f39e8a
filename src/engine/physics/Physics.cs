namespace Vandrelle.Engine;

/// <summary>The rigid-body world. Its queries see the colliders where their nodes are now, triggers included.</summary>
public static class Physics
{
    private static Simulation? simulation;

    static Physics() => App.OnShutdown(() =>
    {
        simulation?.Dispose();
        simulation = null;
    });

    /// <summary>The bodies in the simulation, scenery included; it falls back as objects are removed.</summary>
    public static int BodyCount => simulation?.BodyCount ?? 0;

    internal static Simulation Simulation => simulation ??= new();

    /// <summary>The nearest collider on those layers that the ray meets within its length.</summary>
    public static Collider? Raycast(Ray ray, float length, Layer layers = Layer.All)
    {
        Collider? nearest = null;
        foreach (var collider in Simulation.Colliders)
        {
            if (!collider.IsOn(layers) || collider.Place() is not { } hull) continue;
            if (hull.IsHitBy(ray, out var distance) && distance <= length) (nearest, length) = (collider, distance);
        }
        return nearest;
    }

    /// <summary>The colliders on those layers that reach into the sphere.</summary>
    public static List<Collider> OverlapSphere(Vector3 center, float radius, Layer layers = Layer.All)
    {
        var sphere = new PlacedHull(new([Vector3.Zero], radius), center, Quaternion.Identity);
        return Simulation.Colliders.FindAll(collider => collider.IsOn(layers) && collider.Place()?.IsWithin(0, sphere) == true);
    }

    /// <summary>Blasts, once each, the bodies with a collider in reach; see <see cref="RigidBody.AddExplosionForce"/>.</summary>
    public static void Explode(float force, Vector3 origin, float radius, float lift)
    {
        foreach (var body in OverlapSphere(origin, radius).Select(collider => collider.Body).Distinct())
            body?.AddExplosionForce(force, origin, radius, lift);
    }

    internal static void Step() => simulation?.Step();
}
