namespace Vandrelle.Desktop;

/// <summary>
/// A variance shadow map. It is small and is blurred once, so that a surface gets a wide, smooth penumbra from a single
/// fetch where filtering a plain shadow map would take dozens.
/// </summary>
/// <remarks>
/// Drawing the casters is nearly all triangle set-up, which a software renderer does on one core. Casters that have
/// stood as they are for a while are drawn once into a map of their own, and only what moves is drawn over a copy of it.
/// </remarks>
internal sealed class ShadowPass(Gpu gpu)
{
    private const int Size = 256;

    /// <summary>Redraws of the map that a caster has to stand through unchanged before it counts as still.</summary>
    private const int RedrawsToSettle = 8;

    private static readonly Matrix4x4 clipToTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new(0.5f));

    private readonly FrameBuffer depths = FrameBuffer.ForDepth(gpu.Gl, 2 * Size);
    private readonly FrameBuffer stillDepths = FrameBuffer.ForDepth(gpu.Gl, 2 * Size);
    private readonly FrameBuffer halfBlurred = FrameBuffer.ForColor(gpu.Gl, Size, Size, GLEnum.RG32f);
    private readonly FrameBuffer moments = FrameBuffer.ForColor(gpu.Gl, Size, Size, GLEnum.RG32f);

    /// <summary>How many redraws in a row each caster's look has been seen for, keyed by that look.</summary>
    private Dictionary<int, int> ages = [], agesBefore = [];

    private int? drawnScene, drawnStill;
    private bool onlyMovingWereDrawn;

    public Matrix4x4 WorldToShadow { get; private set; }

    /// <summary>
    /// The last frame kept the map a frame behind what moved: the next must be drawn even if nothing else has changed.
    /// </summary>
    public bool IsBehind { get; private set; }

    /// <summary>Brings the map up to date, unless nothing has moved, and leaves it in its slot.</summary>
    /// <param name="mayLag">
    /// While things move, the map may keep every other frame as it was, so that shadows follow a frame late: on a walking
    /// sheep or a falling slice that is not seen, and what moves costs half as much to shade.
    /// </param>
    public void Draw(in View light, ReadOnlySpan<DrawItem> casters, bool mayLag = false)
    {
        var scene = Fingerprint(light, casters);
        var lags = mayLag && onlyMovingWereDrawn && scene != drawnScene;
        (onlyMovingWereDrawn, IsBehind) = (false, lags);
        if (scene == drawnScene || lags) return;
        (drawnScene, WorldToShadow) = (scene, light.ToClip * clipToTexture);

        var still = Age(light, casters);
        onlyMovingWereDrawn = still == drawnStill;
        if (still != drawnStill)
        {
            drawnStill = still;
            DrawCasters(stillDepths, light, casters, isStill: true);
        }
        FrameBuffer.CopyDepth(gpu.Gl, stillDepths, depths);
        DrawCasters(depths, light, casters, isStill: false);
        BlurDepths();
    }

    public void WarmUp(GpuMesh speck)
    {
        BeginDepths(stillDepths);
        speck.Draw(0);
        FrameBuffer.CopyDepth(gpu.Gl, stillDepths, depths);
        BlurDepths();
    }

    /// <summary>Counts each caster's redraw, and returns a number that changes with the casters that are still.</summary>
    private int Age(in View light, ReadOnlySpan<DrawItem> casters)
    {
        (ages, agesBefore) = (agesBefore, ages);
        ages.Clear();
        var still = light.ToClip.GetHashCode();
        foreach (ref readonly var caster in casters)
        {
            var look = LookOf(caster);
            var age = agesBefore.GetValueOrDefault(look) + 1;
            ages[look] = age;
            if (age >= RedrawsToSettle) still = HashCode.Combine(still, look);
        }
        return still;
    }

    private void DrawCasters(FrameBuffer into, in View light, ReadOnlySpan<DrawItem> casters, bool isStill)
    {
        var program = BeginDepths(into, clears: isStill);
        program.Set("viewProjection", light.ToClip);
        foreach (ref readonly var caster in casters)
        {
            if (ages[LookOf(caster)] >= RedrawsToSettle != isStill) continue;
            program.Set("model", caster.Model);
            program.Set("bend", caster.Bend);
            caster.Draw(gpu);
        }
    }

    private ShaderProgram BeginDepths(FrameBuffer into, bool clears = true)
    {
        into.Bind();
        gpu.SetState(testsDepth: true, writesDepth: true, culls: true);
        if (clears) gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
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

    private static int LookOf(in DrawItem caster) =>
        HashCode.Combine(caster.Mesh, caster.Mesh.Version, caster.Submesh, caster.Model, caster.Bend);

    private static int Fingerprint(in View light, ReadOnlySpan<DrawItem> casters)
    {
        var hash = light.ToClip.GetHashCode();
        foreach (ref readonly var item in casters) hash = HashCode.Combine(hash, LookOf(item));
        return hash;
    }
}
