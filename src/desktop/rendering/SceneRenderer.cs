namespace Vandrelle.Desktop;

/// <summary>Draws what a camera sees: shadows, solid surfaces, the sky where they left room, then what is blended.</summary>
internal sealed class SceneRenderer
{
    private readonly Gpu gpu;
    private readonly DrawQueue queue = new();
    private readonly ShadowPass shadows;
    private readonly SurfacePass surfaces;
    private View view;
    private Lighting lighting;

    public SceneRenderer(Gpu gpu)
    {
        (this.gpu, shadows, surfaces) = (gpu, new ShadowPass(gpu), new SurfacePass(gpu));
        UploadNoise(gpu.Gl);
    }

    /// <summary>Does the part that draws elsewhere. Bind and clear the target afterwards, then call <see cref="Draw"/>.</summary>
    public void Prepare(Camera camera, Shader? replacement = null)
    {
        view = View.Of(camera);
        View? rays = Light.Current is { } light ? View.Of(light) : null;
        queue.Collect(camera.Sees, view, rays, replacement);
        shadows.Draw(rays ?? default, queue.Casters);
        lighting = new Lighting(view, Light.Current, camera.Sky, shadows.WorldToShadow);
    }

    public void Draw(Material? sky)
    {
        foreach (ref readonly var item in queue.Opaque) surfaces.Draw(item, lighting);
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

    /// <summary>Draws a speck with every variant that play can bring up, so that none has to be compiled in mid-cut.</summary>
    public void WarmUp(uint frameBuffer)
    {
        var speck = new Mesh().SetVertices(new Vector3[] { new(0, 0, 0), new(0, 1, 0), new(1, 0, 0) }).SetIndices(0, new[] { 0, 1, 2 });
        view = new View(-Vector3.UnitZ, Quaternion.Identity, Matrix4x4.Identity);
        lighting = new Lighting(view, null, null, default);
        shadows.Draw(view, [Item(new Material())]);
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        DrawSky(new Material(Shader.Sky));
        DrawUnlit(Item(new Material(Shader.Unlit) { MainTexture = new Texture(4, 4) }));
        surfaces.Draw(Item(new Material().Set("_Metal", 1)), lighting);
        foreach (var grain in (float[])[0, 1])
        {
            var material = new Material().Set("_Grain", grain).Set("__KnifeShadow", new Texture(4, 4));
            surfaces.Draw(Item(material.SetKeyword("SHADOW_ON", true)), lighting);
            surfaces.Draw(Item(material.SetKeyword("SHADOW_ON", false)), lighting);
        }

        DrawItem Item(Material material) => new(speck, 0, material, material.Shader, Matrix4x4.Identity);
    }

    private void DrawUnlit(in DrawItem item)
    {
        var program = gpu.Use("flat", "flat");
        program.Set("toClip", item.Model * view.ToClip);
        program.Set("uvTransform", item.UvTransform());
        program.Set("readsField", item.Shader == Shader.Text ? 1 : 0);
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
        gl.TexImage3D<byte>(GLEnum.Texture3D, 0, (int)GLEnum.Rgba8, Cells, Cells, Cells, 0, GLEnum.Rgba, GLEnum.UnsignedByte, values);
        gl.SetSampling(TextureTarget.Texture3D, GLEnum.Linear, GLEnum.Repeat);
    }
}
