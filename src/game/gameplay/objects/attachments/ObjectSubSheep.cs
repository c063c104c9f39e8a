namespace Vandrelle.SlicerNew;

/// <summary>Walks to and fro on the part of the object that is left, until the blade knocks it off. It looks along its +z.</summary>
public sealed class ObjectSubSheep : ObjectSubBase, IContactListener
{
    private RigidBody? rb;
    private float direction = 1;

    /// <summary>Its length along the object.</summary>
    public float width { get; init; } = 0.5f;

    public float speed { get; init; } = 0.2f;

    /// <summary>Still on its feet.</summary>
    public bool moving { get; private set; }

    public override void OnUpdate()
    {
        if (!moving) return;
        var x = SceneObject.LocalPosition.X + direction * speed * Clock.Delta;
        var (uncutEdge, farEnd) = (-Owner.CutPositionLast - width / 2, width / 2 - Owner.WorldBounds.Size.X);

        // On a part left shorter than the sheep the two ends cross; then it keeps to the cut edge.
        if (x > uncutEdge) (x, direction) = (uncutEdge, -direction);
        else if (x < farEnd) (x, direction) = (farEnd, -direction);
        SceneObject.LocalRotation = Rotations.Euler(0, direction * 90, 0);
        SceneObject.LocalPosition = SceneObject.LocalPosition with { X = x };
    }

    public override void Destroy()
    {
        // Ended a second time, it has no object left to stop listening to.
        if (IsInPlay) Owner.OnCutStart.Remove(OnCutStart);
        moving = false;
        base.Destroy();
    }

    void IContactListener.OnTriggerEnter(Collider other)
    {
        if (other.IsBlade()) KnockOff();
    }

    protected override void OnInit()
    {
        Owner.OnCutStart.Add(OnCutStart);
        rb = SceneObject.Get<RigidBody>();
        rb?.IsKinematic = true;
        (moving, direction) = (true, SceneObject.LocalRotation.Y >= 0 ? 1 : -1);
    }

    // The last cut position is still that of the cut before, which the sheep never crosses.
    private void OnCutStart(SliceRange range)
    {
        if (moving && SceneObject.LocalPosition.X > -width / 2 - Owner.CutPosition) KnockOff();
    }

    /// <summary>Each new touch of the blade knocks it again, also while it flies.</summary>
    private void KnockOff()
    {
        moving = false;
        rb?.IsKinematic = false;
        rb?.AddImpulse(new(4, 0.8f, 0));
        rb?.AddAngularImpulse(-2 * SceneObject.Forward);
        Tween.Call(2, () => SceneObject.Active = false, SceneObject).InRealTime();
    }
}
