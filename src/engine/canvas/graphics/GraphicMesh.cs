using System.Runtime.InteropServices;

namespace Vandrelle.Engine;

/// <summary>The quads of one graphic in its node's space. Each runs lower left, upper left, upper right, lower right.</summary>
public sealed class GraphicMesh
{
    private readonly List<CanvasVertex> vertices = [];
    private readonly List<Texture> textures = [];
    private Texture texture = Texture.White;

    /// <summary>Four for each quad. A change shows at once, and lasts until the graphic fills the mesh again.</summary>
    public Span<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public int QuadCount => textures.Count;

    public Texture TextureOf(int quad) => textures[quad];

    public void Clear()
    {
        vertices.Clear();
        textures.Clear();
    }

    /// <summary>Sets the texture of the quads added from now on; none is plain white.</summary>
    public void UseTexture(Texture? next) => texture = next ?? Texture.White;

    public void AddQuad(Rect area, Rect uv, Color32 color, Vector2 field = default) => AddQuad(
        new CanvasVertex(area.Min, uv.Min, color, field),
        new(area.At(Vector2.UnitY), uv.At(Vector2.UnitY), color, field),
        new(area.Max, uv.Max, color, field),
        new(area.At(Vector2.UnitX), uv.At(Vector2.UnitX), color, field));

    public void AddQuad(CanvasVertex a, CanvasVertex b, CanvasVertex c, CanvasVertex d)
    {
        vertices.AddRange(a, b, c, d);
        textures.Add(texture);
    }

    internal void AddQuads(List<Quad> quads)
    {
        foreach (ref readonly var quad in CollectionsMarshal.AsSpan(quads))
        {
            UseTexture(quad.Texture);
            AddQuad(quad.VertexAt(0), quad.VertexAt(1), quad.VertexAt(2), quad.VertexAt(3));
        }
    }
}
