namespace Vandrelle.Utils;

/// <summary>A model that flies through the scene to where it is counted, such as a key.</summary>
public sealed class ParticleModel : Poolable
{
    private Action? callback;

    /// <summary>A child, hidden until the flight starts.</summary>
    public required SceneObject Model { get; init; }

    public ParticleCurves CurvesDefault { get; init; } = ParticleCurves.Even;
    public ParticleEmitter? Trails { get; init; }

    /// <summary>Called once on arrival, and never when the particle is handed back before.</summary>
    public Action? Callback { get => callback; set => callback = value; }

    public ParticleModel Init(Vector3 origin, Vector3 target, Options options, Action? callback, ParticleCurves? curves = null)
    {
        Callback = callback;
        curves ??= CurvesDefault;
        var reach = options.Spread * options.PositionScale;
        var departure = new Vector3(Chance.Value, 0, Chance.Value).Normalized();
        var path = Flight.Path(origin, departure * reach, Flight.DrawApproach() * reach, target);

        Model.Active = false;
        SceneObject.LocalAngles = new(0, 0, options.RotationInitial);
        Show(0);
        Trails?.StopAndClear();
        StartRoutine(Play(options, progress =>
        {
            Flight.Spin(SceneObject, options.AngleSpeed);
            Show(progress);
        }));
        return this;

        void Show(float progress)
        {
            Flight.Place(SceneObject, path, options, curves, progress);
            if (options.FaceTarget.Exists()) Model.LookAt(options.FaceTarget.Position, -Vector3.UnitY);
        }
    }

    public override void Destroy()
    {
        Callback = null;
        StopRoutines();
        base.Destroy();
    }

    private IEnumerator<Wait> Play(Options options, Action<float> step)
    {
        yield return Wait.Seconds(options.Delay);
        Model.Active = true;
        Trails?.Play();
        yield return Flight.Travel(options, step, () => Flight.Take(ref callback));

        Model.Active = false;
        if (Trails is not null) yield return Flight.FadeOut(Trails);
        Destroy();
    }

    public sealed class Options : FlightOptions
    {
        /// <summary>What the model keeps facing, usually the camera.</summary>
        public SceneObject? FaceTarget { get; set; }

        /// <summary>Multiplies the spread, for scenes of another size.</summary>
        public float PositionScale { get; set; } = 1;

        public void Destroy() => FaceTarget = null;
    }
}
