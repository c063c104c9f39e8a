namespace Vandrelle.SlicerNew;

// PENDING: cutting (every type in this file)
public abstract class ObjectBase : Component
{
    public string? linkId { get; init; }
    public Bounds WorldBounds { get; protected set; }
    public float Volume { get; protected set; }
    public abstract bool HasEntryEffect { get; }

    public bool IsActive { get; set; } = true;
    public float CutHeight { get; set; }

    public abstract GameBase.CuttingState OnUpdate(ref Vector2 blade, ref float tray, out SliceRange range, out bool bottom);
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

public record struct SliceRange(bool empty, float top, float bottom, bool patternHit)
{
    public void Expand(SliceRange other) { }
}

public static class PlayableUtils
{
    public static T? GetTrackByName<T>(TimelinePlayer player, string name) where T : TimelineTrack => null;
    public static void BindShotsByName(TimelinePlayer player, CameraTrack track, string name, VirtualCamera camera) { }
}
