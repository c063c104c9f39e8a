/*
 * Finds every triangle of a mesh that a ray crosses and stamps a shape into a mask texture at the
 * matching texture coordinates. Init makes the mask and binds it to the renderer's first material;
 * until then Paint does nothing, and Destroy unbinds it again.
 */
namespace Vandrelle.Game.UI;

/// <summary>Paints into a model's own rust mask, wherever a ray enters or leaves its surface.</summary>
public sealed class TexturePainter : Component
{
    private const string MaskName = "_RustMask";
    private const int MaskSize = 512;
    private const float Reach = 2000;

    private MeshRenderer? renderer;
    private Texture? mask;

    public required Texture stampTexture { get; init; }

    public void Init(MeshRenderer painted)
    {
        (renderer, mask) = (painted, new Texture(MaskSize, MaskSize));
        Bind(mask);
    }

    public void Paint(Ray ray)
    {
        if (renderer?.Mesh is not { Uvs.Length: > 0 } mesh) return;
        var origin = renderer.SceneObject.PointToLocal(ray.Origin);
        // Both ends are converted rather than the direction alone, so the segment spans the same
        // world distance whatever the model's scale.
        var way = renderer.SceneObject.PointToLocal(ray.Origin + ray.Direction * Reach) - origin;
        for (var submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            var indices = mesh.GetIndices(submesh);
            for (var i = 0; i < indices.Length; i += 3)
            {
                // Taking the greater alpha means that overlapping stamps never lower what is
                // already painted.
                if (Crossing(mesh, indices.Slice(i, 3), origin, way) is { } uv)
                    mask?.Stamp(stampTexture, uv, new(stampTexture.Width, stampTexture.Height), Math.Max);
            }
        }
    }

    public void Destroy()
    {
        // Bind works through the renderer, so this must come before the renderer is forgotten.
        Bind(null);
        (renderer, mask) = (null, null);
    }

    /// <summary>The texture coordinates at which a line segment passes through a triangle, from either side.</summary>
    private static Vector2? Crossing(Mesh mesh, ReadOnlySpan<int> corners, Vector3 origin, Vector3 way)
    {
        var first = mesh.Positions[corners[0]];
        var (toSecond, toThird, toOrigin) = (mesh.Positions[corners[1]] - first, mesh.Positions[corners[2]] - first, origin - first);
        var (p, q) = (Vector3.Cross(way, toThird), Vector3.Cross(toOrigin, toSecond));
        var volume = Vector3.Dot(toSecond, p);
        // Zero means that the segment runs parallel to the triangle or the triangle has no area,
        // and the divisions below would fail.
        if (volume == 0) return null;

        // The second and third corners weigh u and v, and the first the rest: 0.25 and 0.25 leave
        // it 0.5.
        var (u, v, along) = (Vector3.Dot(toOrigin, p) / volume, Vector3.Dot(way, q) / volume, Vector3.Dot(toThird, q) / volume);
        if (u < 0 || v < 0 || u + v > 1 || along is < 0 or > 1) return null;
        return mesh.Uvs[corners[0]] * (1 - u - v) + mesh.Uvs[corners[1]] * u + mesh.Uvs[corners[2]] * v;
    }

    private void Bind(Texture? texture) => renderer?.OwnMaterials().FirstOrDefault()?.Set(MaskName, texture);
}
