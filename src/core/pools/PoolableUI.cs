namespace Vandrelle.Utils;

/// <summary>The base of pooled interface objects.</summary>
public class PoolableUI : BaseBehaviour, IPoolable
{
    private TrackerLink tracker;

    public string PoolKey { get; set; } = "";
    public bool IsPooled { get; set; }

    public virtual void Remove() => Destroy();
    public virtual void Destroy() => tracker.HandBack(this);
    public void SetTracker(PoolTracker tracker) => this.tracker.Set(this, tracker);
}
