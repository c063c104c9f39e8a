namespace Vandrelle.Engine;

/// <summary>
/// Triangles over shared vertex streams, in one index list for each submesh. Every stream but the positions is either
/// empty or as long as they are. A triangle's front is the side that (B - A) x (C - A) points to.
/// </summary>
public sealed class Mesh : GpuResource
{
    private readonly List<Memory<int>> submeshes = [];
    private Memory<Vector3> positions;
    private Memory<Vector3> normals;
    private Memory<Vector2> uvs;
    private Memory<Vector4> tangents;
    private Memory<Color32> colors;
    private Bounds? bounds;

    public int VertexCount => positions.Length;
    public int SubmeshCount => submeshes.Count;
    public int TriangleCount => submeshes.Sum(indices => indices.Length) / 3;
    public Span<Vector3> Positions => positions.Span;
    public Span<Vector3> Normals => normals.Span;
    public Span<Vector2> Uvs => uvs.Span;
    public Span<Vector4> Tangents => tangents.Span;
    public Span<Color32> Colors => colors.Span;

    /// <summary>The box around all vertices, whether a triangle uses them or not.</summary>
    public Bounds Bounds => bounds ??= Bounds.Around(Positions);

    /// <summary>Takes the given memory as the mesh's own; nothing is copied.</summary>
    public Mesh SetVertices(
        Memory<Vector3> positions,
        Memory<Vector3> normals = default,
        Memory<Vector2> uvs = default,
        Memory<Color32> colors = default,
        Memory<Vector4> tangents = default)
    {
        (this.positions, this.normals, this.uvs, this.colors, this.tangents) = (positions, normals, uvs, colors, tangents);
        MarkChanged();
        return this;
    }

    public Span<int> GetIndices(int submesh) => submeshes[submesh].Span;

    /// <summary>Takes the given memory as the submesh's indices, adding empty submeshes up to it where needed.</summary>
    public Mesh SetIndices(int submesh, Memory<int> indices)
    {
        while (submeshes.Count <= submesh) submeshes.Add(default);
        submeshes[submesh] = indices;
        base.MarkChanged();
        return this;
    }

    /// <summary>A mesh without triangles over the very same vertex streams.</summary>
    public Mesh ShareVertices() => new Mesh { Name = Name }.SetVertices(positions, normals, uvs, colors, tangents);

    public Mesh Clone()
    {
        var copy = new Mesh { Name = Name };
        copy.SetVertices(positions.ToArray(), normals.ToArray(), uvs.ToArray(), colors.ToArray(), tangents.ToArray());
        copy.submeshes.AddRange(submeshes.Select(indices => new Memory<int>(indices.ToArray())));
        return copy;
    }

    public override void MarkChanged()
    {
        bounds = null;
        base.MarkChanged();
    }
}
