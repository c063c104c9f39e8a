/*
 * Wraps an OpenGL framebuffer together with the images it draws into, and copies pictures between
 * such buffers and the window. The factory methods run the private constructor, which leaves the
 * new buffer bound, and then attach renderbuffers or a texture to whatever is bound, so nothing
 * may bind another buffer in between. Drawing starts with Bind; the copying methods change the
 * bindings and don't restore them, so Bind is needed again before drawing on. The object owns its
 * attachments until Dispose.
 */
namespace Vandrelle.Desktop;

/// <summary>Somewhere to draw other than the window.</summary>
internal sealed unsafe class FrameBuffer : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// Renderbuffers to delete with the buffer; stays empty for the kinds that draw into a texture.
    /// </summary>
    private readonly List<uint> storage = [];

    private FrameBuffer(GL gl, int width, int height)
    {
        (this.gl, Width, Height, Handle) = (gl, width, height, gl.GenFramebuffer());
        // Generating only reserves a name; the first binding creates the framebuffer.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
    }

    public uint Handle { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>What was drawn, for the kinds that a shader can read.</summary>
    public uint Texture { get; private set; }

    /// <summary>Colour, depth and stencil, to be copied elsewhere when drawn.</summary>
    public static FrameBuffer ForScene(GL gl, int width, int height, uint samples = 0) => new FrameBuffer(gl, width, height)
        .WithStorage(GLEnum.ColorAttachment0, GLEnum.Rgba8, samples)
        .WithStorage(GLEnum.DepthStencilAttachment, GLEnum.Depth24Stencil8, samples);

    public static FrameBuffer ForColor(GL gl, int width, int height, GLEnum format = GLEnum.Rgba8) =>
        new FrameBuffer(gl, width, height).WithTexture(GLEnum.ColorAttachment0, format, GLEnum.Rgba);

    public static FrameBuffer ForDepth(GL gl, int size)
    {
        var buffer = new FrameBuffer(gl, size, size);
        // There is no colour attachment, and a framebuffer told to draw to or read from a missing
        // one may count as incomplete. The setting is kept in the bound framebuffer, hence after
        // the constructor.
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
        return buffer.WithTexture(GLEnum.DepthAttachment, GLEnum.DepthComponent32f, GLEnum.DepthComponent);
    }

    /// <summary>The pixels of the bound buffer or window, bottom row first.</summary>
    public static Color32[] ReadBound(GL gl, int width, int height)
    {
        var pixels = new Color32[width * height];
        // Waits for the card to finish drawing. Pixel (x, y) lands at y * width + x, and a
        // multisampled buffer must first be copied to a plain one.
        gl.ReadPixels(0, 0, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        // The viewport belongs to the context, not to the framebuffer, so it would keep the size
        // of the previous target.
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Averages samples, or shrinks the picture, on the way. Target 0 is the window.</summary>
    public void CopyTo(uint target, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        // Linear filtering from 1280 by 720 to 640 by 360 averages four pixels into one. OpenGL
        // refuses to resize while averaging samples, so a multisampled buffer has to be copied at
        // its own size first.
        var filter = width == Width ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, filter);
    }

    /// <summary>Copies the depths of one buffer into another of the same size.</summary>
    public static void CopyDepth(GL gl, FrameBuffer from, FrameBuffer to)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to.Handle);
        // Depth can only be copied with the nearest filter and between equal depth formats, so not
        // from a ForScene buffer to a ForDepth one.
        gl.BlitFramebuffer(
            0, 0, from.Width, from.Height, 0, 0, to.Width, to.Height, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Copies the colours of the window's back buffer into another buffer of its size.</summary>
    public static void CopyWindow(GL gl, uint target, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Handle);
        // For a ForScene buffer this is 0, which OpenGL ignores.
        gl.DeleteTexture(Texture);
        storage.ForEach(gl.DeleteRenderbuffer);
    }

    private FrameBuffer WithStorage(GLEnum attachment, GLEnum format, uint samples)
    {
        storage.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(GLEnum.Renderbuffer, storage[^1]);
        // Zero samples gives ordinary storage, so one call serves both cases.
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, storage[^1]);
        return this;
    }

    private FrameBuffer WithTexture(GLEnum attachment, GLEnum format, GLEnum channels)
    {
        Texture = gl.GenTexture();
        gl.Bind(TextureSlot.Picture, Texture);
        // Null reserves the memory without filling it, so the contents are undefined until cleared
        // or drawn. The channels must still suit the format: depth formats accept only depth.
        gl.TexImage2D(GLEnum.Texture2D, 0, (int)format, (uint)Width, (uint)Height, 0, channels, GLEnum.Float, null);
        // Only level 0 exists, so the filter must not ask for mipmaps, as a new texture's default
        // does.
        gl.SetSampling(TextureTarget.Texture2D, GLEnum.Linear, GLEnum.ClampToEdge);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, Texture, 0);
        return this;
    }
}
