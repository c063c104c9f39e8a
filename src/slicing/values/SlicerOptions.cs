namespace Vandrelle.Slicing;

/// <summary>How a mesh is to be sliced.</summary>
public struct SlicerOptions
{
    /// <summary>The part on the side that its normal points to is kept.</summary>
    public SlicePlane planeSlice;

    /// <summary>Added to every position of the new mesh. It does not change the volume.</summary>
    public Vector3 offsetPivot;

    /// <summary>How many planes divide the kept part into rows, along which it can bend.</summary>
    public int cuts;

    /// <summary>One end of the rows. The row planes share its normal.</summary>
    public SlicePlane planeFrom;

    /// <summary>The other end of the rows. Only its position counts.</summary>
    public SlicePlane planeTo;

    public UVMap uvMap;

    /// <summary>Mirrors the texture of the caps, so that the two faces of one cut match.</summary>
    public bool flipCapX;

    public bool buildCaps;

    internal readonly TextureRegion CapRegion => flipCapX ? new(Vector2.UnitX, Vector2.UnitY) : new(Vector2.Zero, Vector2.One);

    /// <summary>The planes between the rows, evenly spaced and without the two ends.</summary>
    internal readonly SlicePlane[] RowPlanes()
    {
        var planes = new SlicePlane[cuts];
        var span = planeTo.position - planeFrom.position;
        for (int i = 0; i < cuts; i++)
            planes[i] = new SlicePlane(planeFrom.position + span * ((i + 1f) / (cuts + 1)), planeFrom.normal);
        return planes;
    }
}
