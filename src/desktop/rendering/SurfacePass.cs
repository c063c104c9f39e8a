/*
 * Turns a material's settings into an index into a fixed table of shader variants, then fills in
 * that variant's values and draws one item. Draw picks the variant first, because the Set calls
 * that follow go to the program it makes current, and only then sets the depth and blend switches.
 * WarmUp walks the same table ahead of time with a tiny mesh, so that Gpu already holds the
 * programs when Draw asks for them. Both lend the picture slot a shared sampler and take it back
 * afterwards.
 */
namespace Vandrelle.Desktop;

/// <summary>Draws lit materials: hands the light and a material's values to the right variant of the surface shader.</summary>
internal sealed class SurfacePass
{
    /// <summary>Of the same kind as the painted textures, so that a plain colour needs no variant of its own.</summary>
    private static readonly Texture plain = Texture.Paint(4, 4, _ => Color.White);

    /// <summary>
    /// The order is arithmetic that Draw relies on: grain adds 1, a blade shadow adds 2, and metal
    /// must stay last.
    /// </summary>
    private static readonly string[] looks = ["", "GRAIN", "BLADE_SHADOW", "GRAIN BLADE_SHADOW", "METAL"];

    /// <summary>Each look without effects, then each with them.</summary>
    private static readonly string[] variants = [.. looks, .. looks.Select(look => $"{look} EFFECTS".TrimStart())];

    private readonly Gpu gpu;
    private readonly uint sampler;

    public SurfacePass(Gpu gpu)
    {
        this.gpu = gpu;

        // A software renderer compiles a shader anew for every way of sampling, so all repeat and the shader clamps.
        sampler = gpu.Gl.GenSampler();
        // Needed because a bound sampler overrides the filter settings of the texture itself.
        gpu.Gl.SamplerParameter(sampler, GLEnum.TextureMinFilter, (int)gpu.MipmapFilter);
        if (!gpu.IsSoftware && gpu.Gl.IsExtensionPresent("EXT_texture_filter_anisotropic"))
            gpu.Gl.SamplerParameter(sampler, GLEnum.TextureMaxAnisotropy, 8f);
    }

    public void Draw(in DrawItem item, in Lighting lighting)
    {
        var material = item.Material;
        var isMetal = material.GetFloat("_Metal") > 0;
        // Metal takes neither grain nor blade shadow. A keyword without a texture counts as no
        // shadow, so the shadow variant never runs without its picture.
        var bladeShadow = !isMetal && material.HasKeyword("SHADOW_ON") ? material.GetTexture("__KnifeShadow") : null;
        // With grain and a blade shadow this gives 1 + 2 = 3; effects add the 5 looks, and variant
        // 8 is "GRAIN BLADE_SHADOW EFFECTS".
        var look = isMetal ? looks.Length - 1 : (material.GetFloat("_Grain") > 0 ? 1 : 0) + (bladeShadow is null ? 0 : 2);
        var program = gpu.Use("mesh", "surface", variants[look + (HasEffects(material) ? looks.Length : 0)]);
        if (isMetal)
            gpu.Cache.Bind(TextureSlot.ReflectionMap, material.GetTexture("_ReflectionMap") as CubeMap ?? CubeMap.Kitchen);
        if (bladeShadow is not null) SetBladeShadow(program, material, bladeShadow);

        lighting.Apply(program);
        SetShape(program, item);
        SetPaint(program, material);
        SetEffects(program, material);

        // See-through items are hidden by what is nearer but write no depth, so they don't hide
        // what is drawn behind them later.
        gpu.SetState(testsDepth: true, writesDepth: item.IsOpaque, culls: true, blends: !item.IsOpaque);
        gpu.Gl.BindSampler((uint)TextureSlot.Picture, sampler);
        item.Draw(gpu);
        // A sampler stays on its slot until replaced, and would impose its repeating and filtering
        // on whatever is drawn next from there.
        gpu.Gl.BindSampler((uint)TextureSlot.Picture, 0);
    }

    /// <param name="withEffects">Pictures that cameras draw, of blades, show no hint, flash or transition.</param>
    public void WarmUp(GpuMesh speck, bool withEffects)
    {
        // The slots and the sampler are set as for a real draw, since a software renderer compiles
        // again for another way of sampling. The speck must have been uploaded before, as drawing
        // looks up its first submesh.
        gpu.Cache.Bind(TextureSlot.Picture, plain);
        gpu.Cache.Bind(TextureSlot.BladeShadow, plain);
        gpu.Cache.Bind(TextureSlot.ReflectionMap, CubeMap.Kitchen);
        gpu.SetState(testsDepth: true, writesDepth: true, culls: true);
        gpu.Gl.BindSampler((uint)TextureSlot.Picture, sampler);
        // The variants without effects fill the first half of the table, so a shorter span leaves
        // out the rest.
        foreach (var variant in variants.AsSpan(0, withEffects ? variants.Length : looks.Length))
        {
            gpu.Use("mesh", "surface", variant);
            speck.Draw(0);
        }
        gpu.Gl.BindSampler((uint)TextureSlot.Picture, 0);
    }

    private static void SetShape(ShaderProgram program, in DrawItem item)
    {
        Matrix4x4.Invert(item.Model, out var inverse);
        program.Set("model", item.Model);
        // The inverse transpose keeps normals upright on unevenly scaled models: where x is
        // stretched by 2, a normal's x is halved.
        program.Set("normalMatrix", Matrix4x4.Transpose(inverse));
        program.Set("bend", item.Bend);
        program.Set("uvTransform", DrawItem.UvTransformOf(item.Material));
        program.Set("opaque", item.IsOpaque ? 1 : 0);
    }

    /// <summary>Whether a hint, a flash or a transition shows on the surface now; without, the shader leaves them out.</summary>
    private static bool HasEffects(Material material) =>
        material.GetFloat("_Flash") != 0 || material.GetFloat("_Transition") != 0
        || (material.HasKeyword("HINTS_ON") && material.GetVector("_Hint").Z != 0);

    private void SetPaint(ShaderProgram program, Material material)
    {
        var texture = material.MainTexture is { } main && main != Texture.White ? main : plain;
        // Keeps lookups half a texel inside the edge, where filtering would otherwise blend in the
        // opposite side. A picture 100 texels wide gets limits of 0.005 and 0.995; one that
        // repeats gets limits about a million away, which leave its coordinates alone.
        var margin = texture.Repeats ? new Vector2(-1e6f) : new Vector2(0.5f) / new Vector2(texture.Width, texture.Height);
        gpu.Cache.Bind(TextureSlot.Picture, texture);
        program.Set("uvLimits", new Vector4(margin, 1 - margin.X, 1 - margin.Y));
        program.Set("_Color", material.Color);
        program.Set("_VertexTint", material.GetFloat("_VertexTint", 1));
        program.Set("_Gloss", material.GetFloat("_Gloss", 0.45f));
        program.Set("_Glow", material.GetFloat("_Glow"));
        program.Set("_Grain", material.GetFloat("_Grain"));
        program.Set("_GrainScale", material.GetFloat("_GrainScale", 30));
        program.Set("_Metal", material.GetFloat("_Metal"));
        program.Set("_Rust", material.GetFloat("_Rust"));
    }

    /// <summary>
    /// A program keeps its values between draws and serves many materials, so zeros are sent too,
    /// lest the last material's flash or hint linger.
    /// </summary>
    private static void SetEffects(ShaderProgram program, Material material)
    {
        program.Set("_Flash", material.GetFloat("_Flash"));
        program.Set("_FlashColor", material.GetColor("_FlashColor"));
        program.Set("_Transition", material.GetFloat("_Transition"));
        program.Set("hint", material.HasKeyword("HINTS_ON") ? material.GetVector("_Hint") : default);
        program.Set("_HintColorStart", material.GetColor("_HintColorStart"));
        program.Set("_HintColorEnd", material.GetColor("_HintColorEnd"));
        program.Set("_Bounds", material.GetVector("_Bounds"));
    }

    private void SetBladeShadow(ShaderProgram program, Material material, Texture shadow)
    {
        gpu.Cache.Bind(TextureSlot.BladeShadow, shadow);
        program.Set("bladeShadowTransform", material.GetVector("__KnifeShadow_ST", new(1, 1, 0.5f, 0.5f)));
        program.Set("bladeShadowOpacity", material.GetFloat("__KnifeShadowOpacity"));
    }
}
