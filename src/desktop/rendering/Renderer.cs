namespace Vandrelle.Desktop;

/// <summary>Draws the running app into the window, and its cameras into their targets.</summary>
internal sealed class Renderer : IRenderDevice, IDisposable
{
    private const uint Samples = 4;

    /// <summary>The sky beside the screen is a little darker, so that it reads as a frame.</summary>
    private const float MarginBrightness = 0.94f;

    private static readonly Color emptyWindow = Color.Hex(0xFFF1DC);

    private readonly GameWindow window;
    private readonly Gpu gpu;
    private readonly SceneRenderer scene;
    private readonly CanvasRenderer canvas;
    private readonly bool multisamples;
    private (FrameBuffer Samples, FrameBuffer Resolved)? smooth;

    /// <summary>
    /// The scene without the canvases, where there are no samples to keep. It is copied only from a scene that stood as it
    /// was in the frame before, since copying one that moves every frame would cost more than it ever spares.
    /// </summary>
    private FrameBuffer? backdrop;
    private bool backdropIsCurrent;
    private (int Scene, int Canvases)? shownFrame;
    private Task? warmingUp;

    /// <param name="alwaysSmooth">Multisamples on a software renderer too, where that halves the frame rate.</param>
    public Renderer(GameWindow window, bool alwaysSmooth = false)
    {
        (this.window, gpu) = (window, new Gpu(window.FindGlFunction));
        (scene, canvas) = (new SceneRenderer(gpu), new CanvasRenderer(gpu));
        multisamples = alwaysSmooth || !gpu.IsSoftware;
        RenderDevice.Current = this;

        if (!gpu.IsSoftware)
        {
            WarmUp();
            return;
        }

        // A software renderer takes long over its shaders; the game can load in the meantime.
        window.ReleaseContext();
        warmingUp = Task.Run(() =>
        {
            window.TakeContext();
            WarmUp();
            window.ReleaseContext();
        });
    }

    /// <summary>False while drawing would have to wait for the shaders.</summary>
    public bool IsReady => warmingUp is not { IsCompleted: false };

    /// <summary>
    /// Leaves the frame in the window's back buffer, unless it would look as the last one drawn this way. Where only the
    /// canvases have changed, the scene is taken from that one.
    /// </summary>
    /// <param name="again">Draws it even so, as when the system has lost the picture.</param>
    /// <returns>Whether there is a frame to present.</returns>
    public bool DrawIfChanged(bool again = false)
    {
        var (frame, shown, shadowsAreBehind) = (FrameFingerprint.Take(), shownFrame, scene.ShadowsAreBehind);
        if (frame == shown && !again && !shadowsAreBehind) return false;
        shownFrame = frame;
        Draw(sceneIsAsBefore: frame.Scene == shown?.Scene && !shadowsAreBehind);
        return true;
    }

    /// <summary>Leaves the frame in the window's back buffer.</summary>
    /// <param name="sceneIsAsBefore">
    /// Nothing but the canvases has changed since the last frame, so that the scene may be taken from that one.
    /// </param>
    public void DrawFrame(bool sceneIsAsBefore = false)
    {
        shownFrame = null;
        Draw(sceneIsAsBefore);
    }

    private void Draw(bool sceneIsAsBefore)
    {
        FinishWarmUp();
        var (width, height) = ((int)Screen.WindowSize.X, (int)Screen.WindowSize.Y);
        var copiesBackdrop = sceneIsAsBefore && backdropIsCurrent && backdrop is { } kept && (kept.Width, kept.Height) == (width, height);
        if (copiesBackdrop)
        {
            // On a software renderer a hint moving over a still scene would otherwise cost several cores.
            backdrop!.CopyTo(0, width, height);
            BindWindow(width, height);
            gpu.ClearDepthAndStencil();
        }
        else DrawScene(width, height, keeps: sceneIsAsBefore);

        // As with the scene's halves: the software renderer shades the scene while the canvases are set up.
        if (gpu.IsSoftware) gpu.Gl.Flush();
        canvas.Draw(Canvases.DrawList, Screen.WindowSize, Screen.Area.Min);

        if (smooth is var (samples, resolved))
        {
            // Samples resolve only into a buffer of their own format, which the window's need not be.
            samples.CopyTo(resolved.Handle, resolved.Width, resolved.Height);
            resolved.CopyTo(0, resolved.Width, resolved.Height);
        }

        // Last, so that the driver shades the frame meanwhile.
        if (!copiesBackdrop && Camera.Main is not null)
        {
            scene.DrawShadowsAhead();
            BindWindow(width, height);
        }

        gpu.Cache.UploadPrepared();
        gpu.Cache.EndFrame();
    }

    /// <summary>The frame just drawn, before it is presented.</summary>
    public Texture ReadFrame()
    {
        var (width, height) = ((int)Screen.WindowSize.X, (int)Screen.WindowSize.Y);
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, smooth?.Resolved.Handle ?? 0);
        var pixels = Array.ConvertAll(FrameBuffer.ReadBound(gpu.Gl, width, height), pixel => pixel with { A = 255 });
        return new Texture(width, height, () => pixels);
    }

    public void Render(Camera camera, Shader? replacement)
    {
        if (camera.Target is not { IsDestroyed: false } texture) return;
        FinishWarmUp();
        var target = gpu.Cache.Get(texture);
        scene.Prepare(camera, replacement);
        target.Draft.Bind();
        gpu.Clear(camera.Background);
        scene.Draw(camera.Sky);
        target.Finish();
        texture.MarkChanged();
    }

    public Color32[]? Read(RenderTexture texture)
    {
        if (texture.Uploaded is not GpuTarget target) return null;
        target.Result.Bind();
        return Array.ConvertAll(FrameBuffer.ReadBound(gpu.Gl, texture.Width, texture.Height), GpuTexture.Straight);
    }

    public void Prepare(Texture texture) => gpu.Cache.Prepare(texture);

    /// <summary>Pictures asked for ahead are still on their way to the card.</summary>
    public bool IsPreparing => gpu.Cache.PreparingCount > 0;

    /// <summary>Goes on with the pictures asked for ahead, in a frame that draws nothing.</summary>
    public void UploadPrepared() => gpu.Cache.UploadPrepared();

    public void Dispose()
    {
        FinishWarmUp();
        RenderDevice.Current = null;
        backdrop?.Dispose();
        gpu.Dispose();
    }

    private void DrawScene(int width, int height, bool keeps)
    {
        backdropIsCurrent = false;
        for (var i = 0; i < Camera.All.Count; i++) Render(Camera.All[i], null);

        var camera = Camera.Main;
        if (camera is not null) scene.Prepare(camera, isWindow: true);
        BindWindow(width, height);

        // A sky covers every pixel that no surface does, so there are only depths to clear.
        if (camera?.Sky is null) gpu.Clear(camera?.Background.WithAlpha(1) ?? emptyWindow);
        else gpu.ClearDepthAndStencil();
        if (camera?.Sky is { } sky && Screen.Size != Screen.WindowSize) DrawMargins(sky);
        gpu.SetViewport(Screen.Area);
        if (camera is not null) scene.Draw(camera.Sky, handsOnHalfway: gpu.IsSoftware);

        // A picture cannot be copied back into samples; a card that multisamples draws the scene quickly anyway.
        if (multisamples || !keeps) return;

        if ((backdrop?.Width, backdrop?.Height) != (width, height))
        {
            backdrop?.Dispose();
            backdrop = FrameBuffer.ForColor(gpu.Gl, width, height);
        }
        FrameBuffer.CopyWindow(gpu.Gl, backdrop!.Handle, width, height);
        backdropIsCurrent = true;
        BindWindow(width, height);
    }

    private void WarmUp()
    {
        // A picture that a camera draws into has a format of its own, for which a software renderer builds its shaders again.
        using (var picture = new GpuTarget(gpu.Gl, new RenderTexture(1, 1)))
        {
            scene.WarmUp(picture.Draft.Handle, isWindow: false);
            picture.Finish();
        }

        BindWindow(1, 1);
        scene.WarmUp(smooth?.Samples.Handle ?? 0, isWindow: true);
        canvas.WarmUp();
        ScreenWarmUp.Run(gpu, canvas);
    }

    private void FinishWarmUp()
    {
        if (warmingUp is not { } work) return;
        warmingUp = null;
        work.GetAwaiter().GetResult();
        window.TakeContext();
    }

    private void BindWindow(int width, int height)
    {
        if (multisamples && (smooth?.Samples.Width, smooth?.Samples.Height) != (width, height))
        {
            smooth?.Samples.Dispose();
            smooth?.Resolved.Dispose();
            smooth = (FrameBuffer.ForScene(gpu.Gl, width, height, Samples), FrameBuffer.ForColor(gpu.Gl, width, height));
        }

        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, smooth?.Samples.Handle ?? 0);
    }

    private void DrawMargins(Material sky)
    {
        var (size, area) = (Screen.WindowSize, Screen.Area);
        var isWide = area.Width < size.X;
        gpu.SetViewport(new Rect(Vector2.Zero, size));
        gpu.Clip(Rect.Between(Vector2.Zero, isWide ? size with { X = area.Min.X } : size with { Y = area.Min.Y }));
        scene.DrawSky(sky, MarginBrightness);
        gpu.Clip(Rect.Between(isWide ? new(area.Max.X, 0) : new(0, area.Max.Y), size));
        scene.DrawSky(sky, MarginBrightness);
        gpu.Clip(null);
    }
}
