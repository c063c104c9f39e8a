namespace Vandrelle.Core;

/// <summary>An effect that hands itself back after a while. It counts real time, so that a pause does not stretch it.</summary>
public class PoolableTimed : Poolable
{
    private Tween? tween;

    public float Delay { get; set; } = 1;

    public PoolableTimed Init()
    {
        // A second start replaces the first call: left pending, it would hand the object back while still in use.
        tween?.Stop();
        tween = Tween.Call(Delay, Destroy, this).InRealTime();
        return this;
    }

    public PoolableTimed Init(float delay)
    {
        Delay = delay;
        return Init();
    }

    public override void Destroy()
    {
        tween?.Stop();
        tween = null;
        base.Destroy();
    }
}
