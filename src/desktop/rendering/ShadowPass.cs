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
    private readonly FrameBuffer unblurred = FrameBuffer.ForColor(gpu.Gl, Size, Size, GLEnum.RG32f);
    private readonly FrameBuffer moments = FrameBuffer.ForColor(gpu.Gl, Size, Size, GLEnum.RG32f);

    /// <summary>How many redraws in a row each caster's look has been seen for, keyed by that look.</summary>
    private Dictionary<int, int> ages = [], agesBefore = [];

    private int? drawnScene, drawnStill;

    /// <summary>The frame that the map was drawn ahead for, and from which casters under which light; null if it was not.</summary>
    private (long Frame, int Casters)? drawnAheadFor;

    public Matrix4x4 WorldToShadow { get; private set; }

    /// <summary>Whether the end of the last frame redrew the map, so that the end of this one may leave it behind.</summary>
    private bool redrewAhead;

    /// <summary>
    /// The map was drawn after the frame that showed it, or left behind what moved: the next frame must be drawn even if
    /// nothing else has changed, or the shadows would stay where they stood a frame or two before.
    /// </summary>
    public bool IsBehind { get; private set; }

    /// <summary>Brings the map up to date, unless nothing has moved, and leaves it in its slot.</summary>
    public void Draw(in View light, ReadOnlySpan<DrawItem> casters)
    {
        drawnAheadFor = null;
        Redraw(light, casters);
    }

    /// <summary>
    /// Leaves the map as the frame before drew it ahead, if it was drawn from the same casters under the same light, which
    /// may stand a frame further on now; otherwise brings it up to date.
    /// </summary>
    public void DrawUnlessAhead(in View light, ReadOnlySpan<DrawItem> casters)
    {
        if (drawnAheadFor != (Clock.Frame, CastersOf(light, casters))) Draw(light, casters);
    }

    /// <summary>
    /// At the end of a frame, draws the map from where its casters stand for the next frame, and while they move, at every
    /// other frame's end, so that shadows follow what moves a frame or two late: on a walking sheep or a falling slice that
    /// is not seen, and what moves costs half as much to set up. A software renderer makes a draw that reads a picture wait
    /// until every picture handed to it before is finished: drawn ahead, the map's passes wait while the frame's last
    /// pixels are shaded, which the frame waits for anyway, and the next frame's surfaces find it finished.
    /// </summary>
    public void DrawAhead(in View light, ReadOnlySpan<DrawItem> casters)
    {
        var leavesBehind = redrewAhead && Fingerprint(light, casters) != drawnScene;
        redrewAhead = !leavesBehind && Redraw(light, casters);
        IsBehind = leavesBehind || redrewAhead;
        drawnAheadFor = (Clock.Frame + 1, CastersOf(light, casters));
    }

    /// <returns>Whether anything had moved, so that the map was drawn.</returns>
    private bool Redraw(in View light, ReadOnlySpan<DrawItem> casters)
    {
        var scene = Fingerprint(light, casters);
        if (scene == drawnScene) return false;
        (drawnScene, WorldToShadow) = (scene, light.ToClip * clipToTexture);

        var still = Age(light, casters);
        if (still != drawnStill)
        {
            drawnStill = still;
            DrawCasters(stillDepths, light, casters, isStill: true);
        }
        FrameBuffer.CopyDepth(gpu.Gl, stillDepths, depths);
        DrawCasters(depths, light, casters, isStill: false);
        BlurDepths();
        return true;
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
        for (var i = 0; i < casters.Length; i++)
        {
            ref readonly var caster = ref casters[i];
            if (!Belongs(caster)) continue;

            // Depths come out the same in any order, so the submeshes that follow in one place are one draw: a software
            // renderer spends as long on a draw as on a few hundred triangles.
            var last = i;
            while (last + 1 < casters.Length && casters[last + 1] is var next && next.Mesh == caster.Mesh
                && next.Submesh == casters[last].Submesh + 1 && next.Model == caster.Model && next.Bend == caster.Bend && Belongs(next))
                last++;

            program.Set("model", caster.Model);
            program.Set("bend", caster.Bend);
            caster.Draw(gpu, through: casters[last].Submesh);
            i = last;
        }

        bool Belongs(in DrawItem caster) => ages[LookOf(caster)] >= RedrawsToSettle == isStill;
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
        Filter(depths, unblurred);
        gpu.Use("screen", "shadow-blur");
        Filter(unblurred, moments);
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

    /// <summary>The casters' meshes, not where they stand: a mesh that was not there in the last frame has no shadow yet.</summary>
    private static int CastersOf(in View light, ReadOnlySpan<DrawItem> casters)
    {
        var hash = light.ToClip.GetHashCode();
        foreach (ref readonly var item in casters) hash = HashCode.Combine(hash, item.Mesh, item.Submesh);
        return hash;
    }

    private static int Fingerprint(in View light, ReadOnlySpan<DrawItem> casters)
    {
        var hash = light.ToClip.GetHashCode();
        foreach (ref readonly var item in casters) hash = HashCode.Combine(hash, LookOf(item));
        return hash;
    }
}
