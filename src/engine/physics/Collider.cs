namespace Vandrelle.Engine;

/// <summary>
/// A convex shape that moves with its node. It belongs to the nearest <see cref="RigidBody"/> on or above the node;
/// without one it is scenery, which stops bodies but does not drag them along when it is moved.
/// </summary>
public abstract class Collider : Component
{
    private List<Collider>? ignored;
    private Hull? hull;
    private Vector3? hullScale;

    /// <summary>A trigger stops nothing and only reports what is inside it.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The layers it notices. Two colliders meet only when each notices the other's layer.</summary>
    public Layer Meets { get; init; } = Layer.All;

    public RigidBody? Body => SceneObject.GetAbove<RigidBody>() is { IsRunning: true } body ? body : null;

    /// <summary>Its stand-in in the simulation, while it is not part of a dynamic body.</summary>
    internal FixedProxy? Proxy { get; set; }

    /// <summary>Lets the two pass through each other unreported. Say so before they first touch.</summary>
    public void Ignore(Collider other) => (ignored ??= []).Add(other);

    internal bool IsOn(Layer layers) => (SceneObject.Layer & layers) != 0;

    internal bool CanMeet(Collider other) => Notices(other) && other.Notices(this);

    /// <summary>The shape where it is now; none for a collider with nothing to give it one.</summary>
    internal PlacedHull? Place()
    {
        var scale = SceneObject.WorldScale;
        if (scale != hullScale) (hull, hullScale) = (BuildHull(scale), scale);
        return hull is null ? null : new(hull, SceneObject.Position, SceneObject.Rotation);
    }

    protected override void OnEnable() => Physics.Simulation.Add(this);

    protected override void OnDisable() => Physics.Simulation.Remove(this);

    private protected abstract Hull? BuildHull(Vector3 scale);

    private protected void Reshape() => hullScale = null;

    private bool Notices(Collider other) => other.IsOn(Meets) && ignored?.Contains(other) != true;
}

public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; init; }
    public Vector3 Size { get; init; } = Vector3.One;

    private protected override Hull BuildHull(Vector3 scale) => Hull.Box(new(Center * scale, Size * scale));
}

public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; init; }
    public float Radius { get; init; } = 0.5f;

    private protected override Hull BuildHull(Vector3 scale)
    {
        var stretch = Vector3.Abs(scale);
        return new([Center * scale], Radius * MathF.Max(stretch.X, MathF.Max(stretch.Y, stretch.Z)));
    }
}

/// <summary>A skin drawn tight round a mesh. Hollows are bridged: build a bowl from several colliders.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    private protected override Hull? BuildHull(Vector3 scale) => Mesh is { VertexCount: > 0 } ? Hull.Around(Mesh, scale) : null;
}
