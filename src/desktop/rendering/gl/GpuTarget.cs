namespace Vandrelle.Desktop;

/// <summary>A render texture on the graphics card. It is drawn at twice its size and shrunk, which smooths its edges.</summary>
internal sealed class GpuTarget : GpuCopy
{
    private readonly GL gl;
    private readonly bool hasMipmaps;

    public GpuTarget(GL gl, RenderTexture texture)
    {
        (this.gl, hasMipmaps) = (gl, texture.HasMipmaps);
        var (width, height) = (Math.Max(texture.Width, 1), Math.Max(texture.Height, 1));
        Draft = FrameBuffer.ForScene(gl, 2 * width, 2 * height);
        Result = FrameBuffer.ForColor(gl, width, height);
    }

    public FrameBuffer Draft { get; }
    public FrameBuffer Result { get; }
    public override bool CanBeMadeAgain => false;

    public void Finish()
    {
        Draft.CopyTo(Result.Handle, Result.Width, Result.Height);

        // Lit surfaces sample with mipmaps, and a texture without them reads as black. A software renderer takes as long
        // over them as over the whole picture, so a target that only a canvas shows goes without.
        if (!hasMipmaps) return;
        gl.Bind(TextureSlot.Picture, Result.Texture);
        gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public override void Dispose()
    {
        Draft.Dispose();
        Result.Dispose();
    }
}
