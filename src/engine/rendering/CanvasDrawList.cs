using System.Runtime.InteropServices;

namespace Vandrelle.Engine;

/// <summary>A corner of a canvas triangle, in screen pixels.</summary>
/// <param name="Field">
/// Zero for a picture. For a distance field in the texture's alpha, x is the field's value at the edge to draw (0.5
/// is the glyph's own, less is an outline) and y is how much to blur that edge, in the field's units.
/// </param>
[StructLayout(LayoutKind.Sequential)]
public record struct CanvasVertex(Vector2 Position, Vector2 Uv, Color32 Color, Vector2 Field = default);

/// <summary>What a batch does to the stencil. A mask pushes its shape before its content and pops it afterwards.</summary>
public enum StencilStep { None, Push, Pop }

/// <summary>A run of triangles drawn in one call, inside <paramref name="Clip"/> and <paramref name="MaskDepth"/> masks.</summary>
/// <param name="MaskDepth">The masks already pushed when the batch is drawn, its own included for a pop.</param>
/// <param name="Material">May set "_Additive", "_Grey" (0 to 1), or "_RustTex": a mask that lays rust where it is opaque.</param>
public record struct CanvasBatch(
    Texture Texture, int FirstIndex, int IndexCount, Rect Clip, int MaskDepth, StencilStep Stencil, Material? Material = null);

/// <summary>Everything on the canvases, back to front, ready to draw over the scene.</summary>
public sealed class CanvasDrawList
{
    public List<CanvasVertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];
    public List<CanvasBatch> Batches { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Batches.Clear();
    }
}
