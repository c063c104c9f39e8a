namespace Vandrelle.Desktop;

/// <summary>Draws what a camera sees: shadows, solid surfaces, the sky where they left room, then what is blended.</summary>
internal sealed class SceneRenderer
{
    private readonly Gpu gpu;
    private readonly DrawQueue queue = new();
    private readonly ShadowPass shadows;
    private readonly SurfacePass surfaces;
    private View view;
    private View? rays;
    private Lighting lighting;

    public SceneRenderer(Gpu gpu)
    {
        (this.gpu, shadows, surfaces) = (gpu, new ShadowPass(gpu), new SurfacePass(gpu));
        UploadNoise(gpu.Gl);
    }

    /// <inheritdoc cref="ShadowPass.IsBehind"/>
    public bool ShadowsAreBehind => shadows.IsBehind;

    /// <summary>Does the part that draws elsewhere. Bind and clear the target afterwards, then call <see cref="Draw"/>.</summary>
    /// <param name="isWindow">
    /// It is the window's frame, which takes the shadows that the last one drew ahead. Call <see cref="DrawShadowsAhead"/>
    /// once it is drawn.
    /// </param>
    public void Prepare(Camera camera, Shader? replacement = null, bool isWindow = false)
    {
        view = View.Of(camera);
        rays = Light.Current is { } light ? View.Of(light) : null;
        queue.Collect(camera.Sees, view, rays, replacement);
        if (isWindow) shadows.DrawUnlessAhead(rays ?? default, queue.Casters);
        else shadows.Draw(rays ?? default, queue.Casters);
        lighting = new Lighting(view, Light.Current, camera.Sky, shadows.WorldToShadow);
    }

    /// <summary>Draws the shadows of the window's frame just drawn, for the next one.</summary>
    public void DrawShadowsAhead() => shadows.DrawAhead(rays ?? default, queue.Casters);

    /// <param name="handsOnHalfway">
    /// Hands the nearer half of the solid surfaces to the driver before the rest. A software renderer shades only what it
    /// has been handed, on its own threads, while this one goes on with the far half: otherwise those threads wait for
    /// all of the frame's triangles to be set up, and this one waits for all of its pixels.
    /// </param>
    public void Draw(Material? sky, bool handsOnHalfway = false)
    {
        var opaque = queue.Opaque;
        var halfway = handsOnHalfway ? opaque.Length / 2 : -1;
        for (var i = 0; i < opaque.Length; i++)
        {
            if (i == halfway) gpu.Gl.Flush();
            surfaces.Draw(opaque[i], lighting);
        }
        if (sky is not null) DrawSky(sky);
        foreach (ref readonly var item in queue.Blended)
        {
            if (item.Shader == Shader.Surface) surfaces.Draw(item, lighting);
            else DrawUnlit(item);
        }
    }

    public void DrawSky(Material sky, float brightness = 1)
    {
        var program = gpu.Use("screen", "sky");
        program.Set("_Color1", sky.GetColor("_Color1"));
        program.Set("_Color2", sky.GetColor("_Color2"));
        program.Set("_Intensity", sky.GetFloat("_Intensity", 1) * brightness);
        program.Set("_Exponent", sky.GetFloat("_Exponent", 1));
        gpu.SetState(testsDepth: true);
        gpu.FillViewport();
    }

    /// <summary>Draws nothing in every way that play can bring up, so that the driver has none to compile in mid-cut.</summary>
    /// <param name="isWindow">Whether the frame buffer is the window's, rather than a camera's picture.</param>
    public void WarmUp(uint frameBuffer, bool isWindow)
    {
        var speck = gpu.Cache.Get(new Mesh().SetVertices(new Vector3[1]).SetIndices(0, new int[3]));
        shadows.WarmUp(speck);
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        surfaces.WarmUp(speck, withEffects: isWindow);

        gpu.Use("screen", "sky");
        gpu.SetState(testsDepth: true);
        gpu.FillViewport();

        gpu.Use("flat", "flat");
        gpu.SetState(testsDepth: true, blends: true);
        speck.Draw(0);
    }

    private void DrawUnlit(in DrawItem item)
    {
        var program = gpu.Use("flat", "flat");
        program.Set("toClip", item.Model * view.ToClip);
        program.Set("uvTransform", DrawItem.UvTransformOf(item.Material));
        program.Set("isMesh", 1);
        program.Set("meshField", item.Shader == Shader.Text ? item.Material.GetVector("_Field", new(0.5f, 0, 0, 0)) : default);
        program.Set("tint", item.Material.Color);
        program.Set("additive", item.Material.GetFloat("_Additive"));
        gpu.Cache.Bind(TextureSlot.Picture, item.Material.MainTexture ?? Texture.White);
        gpu.SetState(testsDepth: true, blends: true);
        item.Draw(gpu);
    }

    /// <summary>A cube of random values that stays in its slot: grain and rust are read from it by position.</summary>
    private static void UploadNoise(GL gl)
    {
        const uint Cells = 32;
        var values = new byte[Cells * Cells * Cells * 4];
        new Random(1).NextBytes(values);
        gl.Bind(TextureSlot.Noise, gl.GenTexture(), TextureTarget.Texture3D);
        gl.TexImage3D<byte>(
            GLEnum.Texture3D, 0, (int)GLEnum.Rgba8, Cells, Cells, Cells, 0, GLEnum.Rgba, GLEnum.UnsignedByte, values);
        gl.SetSampling(TextureTarget.Texture3D, GLEnum.Linear, GLEnum.Repeat);
    }
}
