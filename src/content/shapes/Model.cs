namespace Vandrelle.Content.Shapes;

/// <summary>A shape with the look of its surface and, if it can be cut, of its inside.</summary>
public sealed record Piece(Shape Shape, Material Skin, Material? Inside = null);

/// <summary>Pieces made into one mesh, with a submesh for each.</summary>
public sealed class Model(params Piece[] pieces)
{
    public IReadOnlyList<Piece> Pieces => pieces;
    public Mesh Mesh => field ??= BuildMesh();

    /// <summary>Where an object belongs on its tray: starting at x = 0, reaching toward -x, standing on y = 0, centred on z.</summary>
    public Model Grounded()
    {
        var bounds = pieces.Select(piece => piece.Shape.Bounds).Aggregate((all, next) => all.Union(next));
        return Changed(shape => shape.Moved(-bounds.Max.X, -bounds.Min.Y, -bounds.Center.Z));
    }

    public Model Changed(Func<Shape, Shape> change) => new([.. pieces.Select(piece => piece with { Shape = change(piece.Shape) })]);

    /// <summary>A node that shows it. The mesh is shared; the materials are copies, since play writes into them.</summary>
    public SceneObject ToNode(string name = "model") =>
        new SceneObject(name).With(new MeshRenderer { Mesh = Mesh, Materials = [.. pieces.Select(piece => piece.Skin.Clone())] });

    /// <summary>The material of each piece's cut face. One without an inside is the same all through.</summary>
    public Material[] Insides() => [.. pieces.Select(piece => piece.Inside?.Clone().Set("_VertexTint", 0) ?? piece.Skin.Clone())];

    private Mesh BuildMesh()
    {
        var (mesh, vertices) = (new Mesh(), new List<(Vector3 Point, Vector3 Normal, Vector2 Uv, Color32 Color)>());
        foreach (var piece in pieces) mesh.SetIndices(mesh.SubmeshCount, new Shading(piece.Shape).AppendTo(vertices));
        return mesh.SetVertices(
            vertices.Select(vertex => vertex.Point).ToArray(),
            vertices.Select(vertex => vertex.Normal).ToArray(),
            vertices.Select(vertex => vertex.Uv).ToArray(),
            vertices.Select(vertex => vertex.Color).ToArray());
    }
}
