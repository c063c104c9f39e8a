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
    public static (Vector3 Position, Quaternion Rotation) Bend(Vector3 point, float angle, float offset, float height)
    {
        var y = point.Y - offset;
        var along = MathF.Max(0, MathF.Min(y, height));
        var turn = Maths.Ratio(along, height) * angle * Maths.DegreesToRadians;

        // By the chord of the arc, since its radius is endless for a straight slice.
        var chord = along * Maths.Ratio(MathF.Sin(turn / 2), turn / 2, fallback: 1);
        var onArc = new Vector3(chord * MathF.Sin(turn / 2), offset + chord * MathF.Cos(turn / 2), 0);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -turn);
        return (onArc + Vector3.Transform(point with { Y = y - along }, rotation), rotation);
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
