/*
 * Turns a list of quads into one mesh, with a submesh and a material for each run of neighbours
 * that share texture and field. Show writes the vertices first, because that may replace the index
 * array from which the runs are then sliced. Buffers, mesh and materials are kept between calls,
 * and an empty list only disables the renderer.
 */
using System.Runtime.InteropServices;

namespace Vandrelle.Engine;

/// <summary>Shows a changing list of unlit quads at a node of the scene, in their order, reusing its buffers.</summary>
internal sealed class QuadRenderer
{
    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly Mesh mesh = new() { Name = "Quads" };
    private readonly MeshRenderer renderer;
    private Vector3[] positions = [];
    private Vector2[] uvs = [];
    private Color32[] colors = [];
    private int[] indices = [];

    public QuadRenderer(SceneObject node) =>
        renderer = node.Add(new MeshRenderer { Mesh = mesh, CastsShadow = false, Enabled = false });

    public void Show(List<Quad> list)
    {
        var quads = CollectionsMarshal.AsSpan(list);
        renderer.Enabled = !quads.IsEmpty;
        if (quads.IsEmpty) return;

        WriteVertices(quads);
        var submesh = 0;
        // Only neighbours are joined, which keeps the drawing order. With textures A, A, B and
        // equal fields, end stops at 2 and submesh 0 takes indices 0 to 11; then start is 2, end
        // is 3, and submesh 1 takes 12 to 17.
        for (int start = 0, end = 1; start < quads.Length; end++)
        {
            if (end < quads.Length && quads[end].Texture == quads[start].Texture && quads[end].Field == quads[start].Field)
                continue;
            UseMaterial(submesh, quads[start]);
            mesh.SetIndices(submesh++, indices.AsMemory(start * 6, (end - start) * 6));
            start = end;
        }
        // The mesh never drops submeshes, so those left from a longer list are emptied or they
        // would still be drawn.
        for (; submesh < mesh.SubmeshCount; submesh++) mesh.SetIndices(submesh, default);
    }

    public void Hide() => renderer.Enabled = false;

    public void Destroy()
    {
        renderer.Detach();
        mesh.Destroy();
    }

    private void WriteVertices(ReadOnlySpan<Quad> quads)
    {
        var count = quads.Length * 4;
        // Rounding up to a power of two makes growth rare: 5 quads get room for 8, which is 32
        // vertices and 48 indices.
        if (positions.Length < count) Grow((int)BitOperations.RoundUpToPowerOf2((uint)quads.Length));
        for (var i = 0; i < count; i++)
        {
            ref readonly var quad = ref quads[i / 4];
            (positions[i], uvs[i], colors[i]) = (quad.Corners[i % 4], quad.UvAt(i % 4), quad.Colors[i % 4]);
        }
        mesh.SetVertices(positions.AsMemory(0, count), uvs: uvs.AsMemory(0, count), colors: colors.AsMemory(0, count));
    }

    private void Grow(int quads)
    {
        (positions, uvs, colors) = (new Vector3[quads * 4], new Vector2[quads * 4], new Color32[quads * 4]);
        indices = new int[quads * 6];
        // Index 8 belongs to quad 1, so it becomes 4 + 2 = 6, that quad's top right corner.
        for (var i = 0; i < indices.Length; i++) indices[i] = i / 6 * 4 + QuadIndices[i % 6];
    }

    private void UseMaterial(int submesh, in Quad quad)
    {
        var shader = quad.Field == default ? Shader.Unlit : Shader.Text;
        // Show counts submeshes up from 0, so the index is at most one past the last material.
        if (submesh == renderer.Materials.Length) renderer.Materials = [.. renderer.Materials, new Material(shader)];
        else if (renderer.Materials[submesh].Shader != shader) renderer.Materials[submesh] = new Material(shader);
        renderer.Materials[submesh].Set("_MainTex", quad.Texture).Set("_Field", new Vector4(quad.Field, 0, 0));
    }
}
