namespace Vandrelle.Engine;

/// <summary>
/// A value changing over time. It plays from the moment it is made, also while its target is inactive, and dies with
/// that target. The target is also its tag for <see cref="StopAll"/>.
/// </summary>
public abstract partial class Tween
{
    // Frame lengths are single precision, so sixty of them fall a hair short of a second.
    private const double Tolerance = 1e-5;

    private IMortal? target;
    private object? tag;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private double elapsed;
    private float delay;
    private bool usesRealTime;
    private bool hasStarted;
    private bool hasFinished;
    private bool isStopped;

    private protected Tween(object? target)
    {
        (this.target, tag) = (target as IMortal, target);
        playing.Add(this);
    }

    /// <summary>False once it has completed, been stopped or lost its target.</summary>
    public bool IsPlaying => !isStopped && !hasFinished && target is not { IsDestroyed: true };

    /// <summary>The delay and the time it moves together.</summary>
    public float Length => delay + Duration;

    protected float Duration { get; set => field = value > 0 ? value : 0; }

    protected Easing Easing { get; private set; } = Ease.OutQuad;

    public Tween Eased(Easing easing)
    {
        Easing = easing;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = MathF.Max(seconds, 0);
        return this;
    }

    /// <summary>Pays no heed to <see cref="Clock.Scale"/>.</summary>
    public Tween InRealTime(bool isReal = true)
    {
        usesRealTime = isReal;
        return this;
    }

    /// <summary>Is stopped by this tag instead of by its target.</summary>
    public Tween Tagged(object newTag)
    {
        (tag, target) = (newTag, target ?? newTag as IMortal);
        return this;
    }

    /// <summary>Called when the delay ends.</summary>
    public Tween OnStart(Action? callback)
    {
        onStart = callback;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        onUpdate = callback;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Leaves the value where it is; no callback follows.</summary>
    public void Stop() => isStopped = true;

    /// <summary>Jumps to the end and calls back.</summary>
    public void Complete() => Seek(Length);

    internal void Seek(double time)
    {
        time += Tolerance - delay;
        if (!IsPlaying || time < 0) return;
        if (!hasStarted)
        {
            hasStarted = true;
            Begin();
            onStart?.Invoke();
            if (!IsPlaying) return;
        }

        var isLast = Duration == 0 || time >= Duration;
        Apply(isLast ? 1 : (float)(time / Duration));
        if (IsPlaying) onUpdate?.Invoke();
        if (!isLast || !IsPlaying) return;
        hasFinished = true;
        onComplete?.Invoke();
    }

    /// <summary>The delay has ended: the time to read the start value.</summary>
    protected virtual void Begin() { }

    protected abstract void Apply(float progress);
}
