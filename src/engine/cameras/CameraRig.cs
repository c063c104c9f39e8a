namespace Vandrelle.Engine;

/// <summary>Moves the <see cref="Camera"/> on its node to what the virtual cameras see, late in each frame.</summary>
public sealed class CameraRig : Component
{
    private (VirtualCamera? From, VirtualCamera To, float Weight)? shot;
    private Viewpoint shown;
    private Viewpoint released;
    private float sinceRelease = float.PositiveInfinity;

    /// <summary>The view while no timeline directs the rig.</summary>
    public required VirtualCamera Home { get; init; }

    /// <summary>Seconds to glide home from where a timeline left the view.</summary>
    public float ReturnTime { get; init; } = 0.6f;

    /// <summary>Shows a mix of two cameras until released; without <paramref name="from"/>, home is the first.</summary>
    internal void Direct(VirtualCamera? from, VirtualCamera to, float weight) => shot = (from, to, weight);

    internal void Release()
    {
        if (shot is { } last && (last.To != Home || last.Weight < 1)) (released, sinceRelease) = (shown, 0);
        shot = null;
    }

    protected override void OnLateFrame()
    {
        sinceRelease += Clock.Delta;
        shown = Home.Look();
        if (sinceRelease < ReturnTime) shown = released.Towards(shown, Maths.SmoothStep(0, ReturnTime, sinceRelease));
        if (shot is var (from, to, weight)) shown = (from?.Look() ?? shown).Towards(to.Look(), weight);

        (SceneObject.Position, SceneObject.Rotation) = (shown.Position, shown.Rotation);
        SceneObject.Get<Camera>()?.FieldOfView = shown.FieldOfView;
    }
}
