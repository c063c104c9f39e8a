/*
 * Uploads a canvas list into one vertex and one index buffer, then draws its batches in list
 * order, each with its own clip, stencil state and shader variant. UseProgram picks the variant
 * and sets its uniforms, and SetStencil turns mask depths into stencil tests. Draw ends by lifting
 * the clip and the stencil test, because the Gpu that holds this state is shared.
 */
using System.Runtime.InteropServices;

namespace Vandrelle.Desktop;

/// <summary>Draws the canvases' batches over the scene.</summary>
internal sealed unsafe class CanvasRenderer
{
    private readonly Gpu gpu;
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertices;

    public CanvasRenderer(Gpu gpu)
    {
        (this.gpu, gl) = (gpu, gpu.Gl);
        (layout, vertices) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(GLEnum.ArrayBuffer, vertices);
        // The vertex array remembers this index buffer, so Draw gets it back by binding the array.
        // It does not remember the current vertex buffer, which Draw therefore binds again before
        // the upload.
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        GpuMesh.Describe(gl, 0, floats: 2, sizeof(CanvasVertex), 0);
        GpuMesh.Describe(gl, 2, floats: 2, sizeof(CanvasVertex), 8);
        GpuMesh.Describe(gl, 3, floats: 0, sizeof(CanvasVertex), 16);
        GpuMesh.Describe(gl, 1, floats: 2, sizeof(CanvasVertex), 20);
    }

    /// <summary>Draws into the whole <paramref name="window"/>, in which the screen starts at <paramref name="origin"/>.</summary>
    public void Draw(CanvasDrawList list, Vector2 window, Vector2 origin)
    {
        if (list.Batches.Count == 0) return;
        gl.BindVertexArray(layout);
        gl.BindBuffer(GLEnum.ArrayBuffer, vertices);
        gl.BufferData<CanvasVertex>(GLEnum.ArrayBuffer, CollectionsMarshal.AsSpan(list.Vertices), GLEnum.StreamDraw);
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, CollectionsMarshal.AsSpan(list.Indices), GLEnum.StreamDraw);
        gpu.SetState(blends: true);

        gpu.SetViewport(new(Vector2.Zero, window));
        // With an origin of 100 in a window 1000 wide, x runs from -100 to 900, so a vertex at 0
        // lands 100 pixels in.
        var toClip = Matrix4x4.CreateOrthographicOffCenter(-origin.X, window.X - origin.X, -origin.Y, window.Y - origin.Y, -1, 1);
        foreach (var batch in list.Batches)
        {
            // The matrix moves only vertices, so the clip rectangle needs the origin added
            // separately.
            gpu.Clip(batch.Clip with { Min = batch.Clip.Min + origin });
            SetStencil(batch.MaskDepth, batch.Stencil);
            UseProgram(list, batch).Set("toClip", toClip);
            // A byte offset into the bound index buffer: a batch from index 6 starts at byte 24.
            var start = (void*)(batch.FirstIndex * sizeof(int));
            gl.DrawElements(GLEnum.Triangles, (uint)batch.IndexCount, GLEnum.UnsignedInt, start);
        }

        gpu.Clip(null);
        SetStencil(0, StencilStep.None);
    }

    /// <summary>Draws nothing with each common kind of picture, so that the driver has its code ready.</summary>
    public void WarmUp()
    {
        var list = new CanvasDrawList();
        list.Vertices.Add(default);
        // All three corners are the same vertex, so the triangle has no area and fills no pixel.
        list.Indices.AddRange([0, 0, 0]);
        var area = new Rect(0, 0, 1, 1);
        Texture[] kinds = [Texture.White, new(4, 4), new(4, 4) { HasMipmaps = false }, new(3, 3)];
        list.Batches.AddRange(kinds.Select(texture => new CanvasBatch(texture, 0, 3, area, 0, StencilStep.None)));
        Draw(list, area.Size, area.Min);
    }

    private ShaderProgram UseProgram(CanvasDrawList list, in CanvasBatch batch)
    {
        var rust = batch.Material?.GetTexture("_RustTex");
        var grey = batch.Material?.GetFloat("_Grey") ?? 0;
        // The first match wins: a stencil step takes MASK whatever its material, and rust goes
        // before grey.
        var variant = batch.Stencil != StencilStep.None ? "MASK"
            : rust is not null ? "RUST"
            : grey > 0 ? "GREY"
            : batch.Texture == Texture.White ? "SOLID"
            : "";
        var program = gpu.Use("flat", "flat", variant);
        program.Set("uvTransform", new Vector4(1, 1, 0, 0));
        program.Set("isMesh", 0);
        program.Set("tint", Color.White);
        program.Set("additive", batch.Material?.GetFloat("_Additive") ?? 0);
        gpu.Cache.BindPicture(list, batch);
        if (grey > 0) program.Set("grey", grey);
        if (rust is not null) gpu.Cache.Bind(TextureSlot.RustMask, rust);
        return program;
    }

    /// <summary>The stencil counts the masks that cover a pixel, and a batch shows where all of its masks do.</summary>
    private void SetStencil(int depth, StencilStep step)
    {
        var paints = step == StencilStep.None;
        gpu.Switch(EnableCap.StencilTest, depth > 0 || !paints);
        gl.ColorMask(paints, paints, paints, paints);
        gl.StencilFunc(StencilFunction.Equal, depth, 0xFF);
        // A push at depth 1 passes where the count is 1 and raises it to 2, so a batch at depth 2
        // then shows only there. The colour mask keeps the mask's own shape unseen.
        var count = step == StencilStep.Push ? StencilOp.Incr : StencilOp.Decr;
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, paints ? StencilOp.Keep : count);
    }
}
