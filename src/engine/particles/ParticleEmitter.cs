namespace Vandrelle.Engine;

/// <summary>
/// Small flat pictures thrown from a node: on the canvas when the node is a <see cref="UiRect"/>, else in the scene,
/// facing the camera. Playing, stopping and clearing take the emitters below it along. It needs a node to itself.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private readonly ParticleCloud cloud;
    private QuadRenderer? renderer;
    private ParticleGraphic? graphic;
    private bool isEmitting;
    private float time, nextBurst, owed;
    private Vector3? lastPosition;

    public ParticleEmitter() => cloud = new ParticleCloud(this);

    /// <summary>It, or an emitter below it, is emitting or has particles left.</summary>
    public bool IsPlaying => Family.Exists(static emitter => emitter.isEmitting || emitter.ParticleCount > 0);

    public int ParticleCount => cloud.Count;

    internal bool IsOnCanvas => SceneObject is UiRect;

    private List<ParticleEmitter> Family => field ??= SceneObject.GetAllBelow<ParticleEmitter>(includeInactive: true);

    /// <summary>Emits from the beginning; particles already out live on. A hidden emitter does not play.</summary>
    public void Play() => Family.ForEach(static emitter => emitter.Start());

    /// <summary>Ends the emission; particles already out live on.</summary>
    public void Stop() => Family.ForEach(static emitter => emitter.isEmitting = false);

    public void Clear() => Family.ForEach(static emitter => emitter.RemoveParticles());

    public void StopAndClear()
    {
        Stop();
        Clear();
    }

    /// <summary>Throws particles at once, playing or not, with a velocity on top of the one they start with.</summary>
    public void Emit(int count, Vector3 velocity = default)
    {
        if (!IsRunning) return;
        for (var i = 0; i < count; i++) cloud.Add(SceneObject.Position, velocity);
    }

    protected override void OnCreate()
    {
        if (IsOnCanvas) graphic = SceneObject.Add(new ParticleGraphic(cloud));
        else renderer = new QuadRenderer(SceneObject);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Start();
    }

    protected override void OnDisable()
    {
        isEmitting = false;
        RemoveParticles();
    }

    protected override void OnDispose()
    {
        graphic?.Detach();
        renderer?.Destroy();
    }

    protected override void OnLateFrame()
    {
        if (!isEmitting && cloud.Count == 0) return;
        cloud.Step(Clock.Delta);
        if (isEmitting) StepEmission(Clock.Delta);
        Show();
    }

    private void Start() => (isEmitting, time, nextBurst, owed, lastPosition) = (IsRunning, -Delay, 0, 0, null);

    private void StepEmission(float seconds)
    {
        var (from, to) = (lastPosition ?? SceneObject.Position, SceneObject.Position);
        var end = Loops ? float.PositiveInfinity : Duration;
        var emittingFor = Math.Clamp(time + seconds, 0, end) - Math.Clamp(time, 0, end);
        (time, lastPosition) = (time + seconds, to);
        isEmitting = time < end;

        if (time >= nextBurst)
        {
            nextBurst += Loops ? Duration : float.PositiveInfinity;
            if (EmissionEnabled) Emit(Burst);
        }
        if (EmissionEnabled && emittingFor > 0)
            EmitAlong(from, to, Rate.Draw() * emittingFor + RateOverDistance * Vector3.Distance(from, to));
    }

    private void EmitAlong(Vector3 from, Vector3 to, float amount)
    {
        owed = Maths.Clamp(owed + amount, 0, MaxParticles);
        var count = (int)owed;
        owed -= count;
        for (var i = 1; i <= count; i++) cloud.Add(Vector3.Lerp(from, to, (float)i / count), default);
    }

    private void RemoveParticles()
    {
        cloud.Clear();
        Show();
    }

    private void Show()
    {
        graphic?.MarkMeshDirty();
        renderer?.Show(cloud.Draw());
    }
}
