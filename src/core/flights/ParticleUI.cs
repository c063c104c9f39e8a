/*
 * Flies one pooled icon along a curved path and hands it back afterwards. Init sets up the hidden
 * icon at progress 0 and starts Play, which waits out the delay, shows the icon and lets
 * Flight.Travel drive the step that Init built. Destroy is both the normal end and the way to cut
 * a flight short; the callback field is emptied by whichever comes first, arrival or Destroy.
 */
namespace Vandrelle.Utils;

/// <summary>An icon that flies across the interface to where it is counted, such as a coin.</summary>
public sealed class ParticleUI : PoolableUI
{
    private Action? callback;

    public required Image Icon { get; init; }
    public ParticleCurves CurvesDefault { get; init; } = ParticleCurves.Even;
    public ParticleEmitter? Trails { get; init; }

    /// <summary>Called once on arrival, and never when the particle is handed back before.</summary>
    public Action? Callback { get => callback; set => callback = value; }

    public ParticleUI Init(
        Vector3 origin, Vector3 target, Options options, Action? callback, ParticleCurves? curves = null,
        Action? callbackOnStart = null)
    {
        Callback = callback;
        curves ??= CurvesDefault;
        // A drawn spread of 0.8 to 1.5 gives both ends of the path a reach of 160 to 300 canvas
        // units.
        var reach = options.Spread * Flight.CanvasSpread;
        var path = Flight.Path(origin, Flight.DrawIconDeparture() * reach, Flight.DrawApproach() * reach, target);

        (Icon.Enabled, Icon.OverrideSprite) = (false, options.Sprite);
        (UiRect.SizeDelta, UiRect.LocalAngles) = (options.Size, new(0, 0, options.RotationInitial));
        // Moves the node to the origin before the trail is cleared and the delay begins.
        Show(0);
        Trails?.StopAndClear();
        StartRoutine(Play(options, callbackOnStart, progress =>
        {
            Flight.Spin(SceneObject, options.AngleSpeed);
            Show(progress);
        }));
        return this;

        void Show(float progress)
        {
            Flight.Place(SceneObject, path, options, curves, progress);
            Icon.Alpha = Maths.Lerp(options.AlphaStart, options.AlphaEnd, curves.CurveAlpha.Evaluate(progress));
        }
    }

    public override void Destroy()
    {
        (Callback, Icon.OverrideSprite) = (null, null);
        StopRoutines();
        base.Destroy();
    }

    private IEnumerator<Wait> Play(Options options, Action? callbackOnStart, Action<float> step)
    {
        yield return Wait.Seconds(options.Delay);
        Icon.Enabled = true;
        Trails?.Play();
        Logger.Guard(callbackOnStart);
        // The callback is read on arrival, so one assigned in mid-flight still counts; taking it
        // empties the field before it runs.
        yield return Flight.Travel(options, step, () => Flight.Take(ref callback));

        Icon.Enabled = false;
        if (Trails is not null) yield return Flight.FadeOut(Trails);
        Destroy();
    }

    public sealed class Options : FlightOptions
    {
        /// <summary>Shown in place of the template's picture.</summary>
        public Sprite? Sprite { get; set; }

        public Vector2 Size { get; set; } = Flight.IconSize;
        public float AlphaStart { get; set; } = 1;
        public float AlphaEnd { get; set; } = 1;
    }
}
