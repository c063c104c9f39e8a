namespace Vandrelle.Desktop;

/// <summary>
/// Draws nothing in each way that the screens over a level draw and the level itself seldom does: inside a mask and the
/// masks themselves, a greyed picture, the bench's rusty blade. A software renderer builds its code anew for each way the
/// first time it meets it, which would otherwise fall in the frame that opens the screen.
/// </summary>
internal static class ScreenWarmUp
{
    /// <summary>Into the frame buffer that is bound, as the canvases are drawn.</summary>
    public static void Run(Gpu gpu, CanvasRenderer canvas)
    {
        var list = new CanvasDrawList();
        list.Vertices.Add(default);
        list.Indices.AddRange([0, 0, 0]);
        var area = new Rect(0, 0, 1, 1);
        var picture = new Texture(4, 4);
        var flat = new Texture(4, 4) { HasMipmaps = false };
        var greyed = new Material(Shader.Unlit).Set("_Grey", 1f);
        var rusty = new Material(Shader.Unlit).Set("_RustTex", flat);

        // The bench shows a picture that a camera draws, which the card holds in a format and a way of sampling of its own.
        var blade = new RenderTexture(1, 1) { HasMipmaps = false };
        gpu.Cache.Get(blade);

        // A mask is drawn into the stencil alone, and what it holds tests against that.
        list.Batches.Add(new(Texture.White, 0, 3, area, 0, StencilStep.Push));
        list.Batches.AddRange(new[] { Texture.White, picture, flat }.Select(texture => new CanvasBatch(texture, 0, 3, area, 1, StencilStep.None)));
        list.Batches.Add(new(Texture.White, 0, 3, area, 1, StencilStep.Pop));
        list.Batches.Add(new(picture, 0, 3, area, 0, StencilStep.None, greyed));
        list.Batches.Add(new(blade, 0, 3, area, 0, StencilStep.None, rusty));
        canvas.Draw(list, area.Size, area.Min);
        blade.Destroy();
    }
}
