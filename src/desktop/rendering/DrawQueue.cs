/*
 * Turns the visible mesh renderers into draw items, one per submesh, and sorts them into lists for
 * solid surfaces, blended surfaces and shadow casters. Collect empties and refills the lists for
 * each camera, and Add tests each item against the light and the view. The spans look straight
 * into these lists, so read them before the next Collect.
 */
using System.Runtime.InteropServices;

namespace Vandrelle.Desktop;

/// <summary>What one camera has to draw, in the order in which to draw it.</summary>
internal sealed class DrawQueue
{
    private readonly List<DrawItem> opaque = [];
    private readonly List<DrawItem> blended = [];
    private readonly List<DrawItem> casters = [];
    /// <summary>
    /// Sort keys, parallel to the items by index. Arrival breaks ties in depth, since the sort
    /// itself is not stable.
    /// </summary>
    private readonly List<(float Depth, int Arrival)> opaqueOrder = [];
    private readonly List<(float Depth, int Arrival)> blendedOrder = [];

    /// <summary>Near to far, so that hidden pixels are not shaded.</summary>
    public ReadOnlySpan<DrawItem> Opaque => CollectionsMarshal.AsSpan(opaque);

    /// <summary>Far to near.</summary>
    public ReadOnlySpan<DrawItem> Blended => CollectionsMarshal.AsSpan(blended);

    /// <summary>
    /// Stays in order of collection, which keeps a mesh's submeshes side by side for ShadowPass to
    /// join into one draw.
    /// </summary>
    public ReadOnlySpan<DrawItem> Casters => CollectionsMarshal.AsSpan(casters);

    public void Collect(Layer layers, in View view, in View? light, Shader? replacement)
    {
        Clear();
        for (var i = 0; i < MeshRenderer.Visible.Count; i++)
        {
            var renderer = MeshRenderer.Visible[i];
            if (renderer.Mesh is not { IsDestroyed: false } mesh || (renderer.SceneObject.Layer & layers) == 0) continue;
            var model = renderer.SceneObject.LocalToWorld;
            // With 3 submeshes and 2 materials, only the first 2 are drawn.
            for (var submesh = 0; submesh < Math.Min(mesh.SubmeshCount, renderer.Materials.Length); submesh++)
            {
                if (mesh.GetIndices(submesh).IsEmpty) continue;
                var material = renderer.Materials[submesh];
                var item = new DrawItem(mesh, submesh, material, replacement ?? material.Shader, model);
                Add(item, view, renderer.CastsShadow ? light : null);
            }
        }

        CollectionsMarshal.AsSpan(opaqueOrder).Sort(CollectionsMarshal.AsSpan(opaque));
        // Depths are negated in Add: 2 and 9 become -2 and -9, so the farther comes first.
        CollectionsMarshal.AsSpan(blendedOrder).Sort(CollectionsMarshal.AsSpan(blended));
    }

    private void Add(in DrawItem item, in View view, in View? light)
    {
        var (center, radius) = item.Sphere();
        // Tested before the view, because a caster out of sight can still throw its shadow into
        // the picture.
        if (item.IsOpaque && light is { } rays && rays.MaySee(center, radius)) casters.Add(item);
        if (!view.MaySee(center, radius)) return;

        // Going by its far side puts a wide board after the things that stand on it.
        if (item.IsOpaque) opaqueOrder.Add((view.DepthOf(center) + radius, opaque.Count));
        else blendedOrder.Add((-view.DepthOf(center), blended.Count));
        (item.IsOpaque ? opaque : blended).Add(item);
    }

    private void Clear()
    {
        opaque.Clear();
        blended.Clear();
        casters.Clear();
        opaqueOrder.Clear();
        blendedOrder.Clear();
    }
}
