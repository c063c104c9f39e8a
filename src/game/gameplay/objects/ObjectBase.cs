namespace Vandrelle.SlicerNew;

// PENDING: cutting (every type in this file)
public abstract class ObjectBase : Component
{
    public string? linkId { get; init; }
    public Bounds WorldBounds { get; protected set; }
    public float Volume { get; protected set; }
    public abstract bool HasEntryEffect { get; }

    public abstract void Init(GameBase game);
    public abstract void IdleEffectAdd();
    public abstract IEnumerator<Wait> EntryEffectPlay();
    public virtual void Destroy() { }
    public virtual void OnGameStart() { }
    public virtual void OnGameStop() { }
    public virtual void OnGlobalSliceEnded() { }
}

public abstract class ObjectSlice : ObjectBase
{
    public required ObjectSliceData Data { get; init; }

    public sealed record Slice(Bendable Bendable);
}

public sealed record ObjectSliceData(GameBase.ForceGameEnd ForceGameEndOnCutEnd);

public sealed class Bendable : Component
{
    public void FlashColor(Color color) { }
}

public sealed class TrayObject : Component
{
    public void Init(TrayNew tray) { }
    public void Destroy() { }
    public void Hide() { }
    public void Show() { }
    public void OnSliceEnd() { }
}
