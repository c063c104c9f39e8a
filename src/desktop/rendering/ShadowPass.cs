namespace Vandrelle.Desktop;

/// <summary>
/// A variance shadow map. It is small and is blurred once, so that a surface gets a wide, smooth penumbra from a single
/// fetch where filtering a plain shadow map would take dozens.
/// </summary>
internal sealed class ShadowPass(Gpu gpu)
{
    private const int Size = 256;

    private static readonly Matrix4x4 clipToTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new(0.5f));

    private readonly FrameBuffer depths = FrameBuffer.ForDepth(gpu.Gl, 2 * Size);
    private readonly FrameBuffer halfBlurred = FrameBuffer.ForColor(gpu.Gl, Size, Size, GLEnum.RG32f);
    private readonly FrameBuffer moments = FrameBuffer.ForColor(gpu.Gl, Size, Size, GLEnum.RG32f);
    private int? drawnScene;

    public Matrix4x4 WorldToShadow { get; private set; }

    /// <summary>Brings the map up to date, unless nothing has moved, and leaves it in its slot.</summary>
    public void Draw(in View light, ReadOnlySpan<DrawItem> casters)
    {
        var scene = Fingerprint(light, casters);
        if (scene == drawnScene) return;
        (drawnScene, WorldToShadow) = (scene, light.ToClip * clipToTexture);

        var program = BeginDepths();
        program.Set("viewProjection", light.ToClip);
        foreach (ref readonly var caster in casters)
        {
            program.Set("model", caster.Model);
            program.Set("bend", caster.Bend);
            caster.Draw(gpu);
        }
        BlurDepths();
    }

    public void WarmUp(GpuMesh speck)
    {
        BeginDepths();
        speck.Draw(0);
        BlurDepths();
    }

    private ShaderProgram BeginDepths()
    {
        depths.Bind();
        gpu.SetState(testsDepth: true, writesDepth: true, culls: true);
        gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
        return gpu.Use("mesh", "depth", "DEPTH_ONLY");
    }

    private void BlurDepths()
    {
        gpu.SetState();
        gpu.Use("screen", "shadow-moments");
        Filter(depths, moments);
        var blur = gpu.Use("screen", "shadow-blur");
        blur.Set("direction", Vector2.UnitX);
        Filter(moments, halfBlurred);
        blur.Set("direction", Vector2.UnitY);
        Filter(halfBlurred, moments);
        gpu.Gl.Bind(TextureSlot.ShadowMap, moments.Texture);
    }

    private void Filter(FrameBuffer from, FrameBuffer to)
    {
        to.Bind();
        gpu.Gl.Bind(TextureSlot.Picture, from.Texture);
        gpu.FillViewport();
    }

    private static int Fingerprint(in View light, ReadOnlySpan<DrawItem> casters)
    {
        var hash = light.ToClip.GetHashCode();
        foreach (ref readonly var item in casters)
            hash = HashCode.Combine(hash, item.Mesh, item.Mesh.Version, item.Submesh, item.Model, item.Bend);
        return hash;
    }
}
