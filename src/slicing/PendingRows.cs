namespace Vandrelle.Slicing;

/// <summary>
/// The rows of a part that <see cref="SlicerJobs.SliceBeforeRows"/> cut without them. It holds the part in unmanaged memory
/// until it is cut or disposed, and may be cut on any thread.
/// </summary>
public sealed class PendingRows : IDisposable
{
    private readonly IReadOnlyList<SlicePlane> planes;
    private readonly Vector3 offsetPivot;
    private List<SlicerJobs.SubmeshJobs>? part;

    internal PendingRows(List<SlicerJobs.SubmeshJobs> part, IReadOnlyList<SlicePlane> planes, Vector3 offsetPivot) =>
        (this.part, this.planes, this.offsetPivot) = (part, planes, offsetPivot);

    /// <summary>The part's mesh with its rows, over vertices of its own. It can be made once.</summary>
    public Mesh? Cut()
    {
        var taken = Interlocked.Exchange(ref part, null) ?? throw new ObjectDisposedException(nameof(PendingRows));
        try
        {
            SlicerJobs._InsertInternal(taken, planes);
            return SlicerJobs.CreateMesh(taken, offsetPivot);
        }
        finally
        {
            taken.ForEach(submesh => submesh.Dispose());
        }
    }

    public void Dispose() => Interlocked.Exchange(ref part, null)?.ForEach(submesh => submesh.Dispose());
}
