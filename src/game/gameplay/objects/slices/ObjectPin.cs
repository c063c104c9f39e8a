namespace Vandrelle.Game.Gameplay;

/// <summary>Something stuck on a mesh-cut object. It rides on the slice whose cut passes it, and goes when that does.</summary>
public sealed class ObjectPin : Component
{
    private ObjectSlice? objSlice;
    private ObjectSlice.Slice? slice;
    private Vector3 posStart;
    private Quaternion rotStart;

    /// <summary>Turns with the bend as well.</summary>
    public bool modifyRotation { get; init; }

    public StateMachine? animator { get; init; }

    /// <summary>The animator's switch that is turned on when the ride begins.</summary>
    public string sliceStartParam { get; init; } = "";

    /// <summary>Where the shader puts a point of a slice that turns by an angle over a height, from an offset up.</summary>
    /// <remarks>
    /// The arc's radius, that of a straight slice included, is some ten thousand times the slice's height, so the sums are
    /// made in double precision: in single precision the point would be off by a few thousandths.
    /// </remarks>
    public static (Vector3 Position, Quaternion Rotation) Bend(Vector3 point, float angle, float offset, float height)
    {
        var y = (double)point.Y - offset;
        var radius = height / ((angle + 0.001) * Math.PI / 180);
        var turn = radius == 0 ? 0 : Math.Max(0, Math.Min(y, height)) / radius;
        var straight = Math.Min(y, 0) + Math.Max(y - height, 0);
        var (sin, cos) = Math.SinCos(turn);
        var x = radius - (radius - point.X) * cos + straight * sin;
        var bentY = (radius - point.X) * sin + straight * cos + offset;
        return (new((float)x, (float)bentY, point.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (float)-turn));
    }

    public void Init(ObjectBase obj)
    {
        SceneObject.Active = true;
        if ((objSlice = obj as ObjectSlice) is null) return;
        animator?.SetBool(sliceStartParam, false);
        obj.OnCutStart.Add(OnCutStart);
    }

    public void Destroy()
    {
        objSlice?.OnCutStart.Remove(OnCutStart);
        (objSlice, slice) = (null, null);
    }

    protected override void OnLateFrame()
    {
        if (slice?.Bendable is not { } bendable) return;
        var (position, rotation) = Bend(posStart, bendable.Angle, bendable.BendPosition.X, bendable.Height);
        SceneObject.Position = bendable.SceneObject.PointToWorld(position);
        // Turned in the slice's own space, not in its parent's: a slice that falls tumbles, and a pin turned only by the
        // bend would stand on as it stood on the object, out of its slice. The bend, too, turns a pin about the slice's
        // curl, the axis the slice itself bends about, and not about the pin's own heading.
        if (modifyRotation) SceneObject.Rotation = bendable.SceneObject.Rotation * rotation * rotStart;
    }

    private void OnCutStart(SliceRange range)
    {
        if (slice is not null || objSlice?.SliceCurrent is not { } current) return;
        if (objSlice.CutPosition <= -SceneObject.LocalPosition.X) return;
        slice = current;
        slice.OnDestroyed.Add(OnSliceDestroyed);
        (posStart, rotStart) = (slice.Bendable.SceneObject.PointToLocal(SceneObject.Position), SceneObject.LocalRotation);
        animator?.SetBool(sliceStartParam, true);
    }

    private void OnSliceDestroyed()
    {
        Destroy();
        SceneObject.Active = false;
    }
}
