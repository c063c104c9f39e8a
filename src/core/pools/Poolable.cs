namespace Vandrelle.Utils;

/// <summary>The base of pooled scene objects.</summary>
public class Poolable : Component, IPoolable
{
    private TrackerLink tracker;

    public string PoolKey { get; set; } = "";
    public bool IsPooled { get; set; }

    public virtual void Remove() => Destroy();
    public virtual void Destroy() => tracker.HandBack(this);
    public void SetTracker(PoolTracker tracker) => this.tracker.Set(this, tracker);

    protected virtual void Log(string message) => Logger.Info(BaseBehaviour.Tagged(this, message));
    protected virtual void LogWarning(string message) => Logger.Warning(BaseBehaviour.Tagged(this, message));
}
