namespace Vandrelle.Engine;

/// <summary>
/// Lets the simulation move its node, with the colliders on and below it as its shape. It is carried along when its
/// parent moves. Switched off or made kinematic, it loses its speed.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>Radians a second. A thin slice turning faster than this would outrun its contacts.</summary>
    internal const float FastestSpin = 12;

    public float Mass { get; init; } = 1;
    public bool UseGravity { get; init; } = true;

    /// <summary>The share of its speed that it loses in a second, at that rate.</summary>
    public float Drag { get; init; }

    /// <inheritdoc cref="Drag"/>
    public float AngularDrag { get; init; } = 0.05f;

    /// <summary>A kinematic body goes where its node is put, pushing and dragging others; no impulse moves it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value) Halt();
        }
    }

    public Vector3 Velocity { get; set => field = IsKinematic ? default : value; }

    /// <summary>In radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get;
        set => field = IsKinematic ? default : value.Length() > FastestSpin ? value.Normalized() * FastestSpin : value;
    }

    /// <summary>Its stand-in in the simulation, while it is dynamic.</summary>
    internal DynamicProxy? Proxy { get; set; }

    /// <summary>In world axes, through the centre of mass.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>In world axes. How much it turns the body depends on the colliders that the body has at this moment.</summary>
    public void AddAngularImpulse(Vector3 impulse) => Spin(impulse, MeasureMass());

    /// <summary>
    /// Pushes the body away from the origin with a force that lasts one physics step and fades to nothing at the radius.
    /// The blast seems to come from <paramref name="lift"/> units lower, which throws things upward.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 origin, float radius, float lift)
    {
        var mass = MeasureMass();
        var center = SceneObject.Position + SceneObject.DirectionToWorld(mass.Box.Center);
        var nearest = Vector3.Clamp(SceneObject.DirectionToLocal(origin - center), -mass.Box.Extents, mass.Box.Extents);
        var arm = SceneObject.DirectionToWorld(nearest);
        var falloff = 1 - Maths.Clamp01(Maths.Ratio(Vector3.Distance(center + arm, origin), radius));
        var impulse = (center - origin + lift * Vector3.UnitY).Normalized() * (force * falloff * Clock.FrameLength);
        AddImpulse(impulse);
        Spin(Vector3.Cross(arm, impulse), mass);
    }

    internal MassSpread MeasureMass() => MassSpread.Of(this);

    protected override void OnEnable() => Physics.Simulation.Add(this);

    protected override void OnDisable()
    {
        Halt();
        Physics.Simulation.Remove(this);
    }

    private void Halt() => (Velocity, AngularVelocity) = (default, default);

    private void Spin(Vector3 impulse, MassSpread mass) =>
        AngularVelocity += SceneObject.DirectionToWorld(SceneObject.DirectionToLocal(impulse) / mass.Inertia);
}
