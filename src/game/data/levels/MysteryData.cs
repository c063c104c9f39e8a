namespace Vandrelle.Game.Data;

/// <summary>The player's progress toward one mystery object.</summary>
public sealed class MysteryData
{
    /// <summary>Not begun; collecting points; found but waiting for a video; playable; won.</summary>
    public enum MysteryState { HIDDEN, DISCOVER, LOCKED, UNLOCKED, COMPLETED }

    public readonly Signal OnUpdated = new();

    public required LevelDef Def;
    public int pointsCollected;
    public MysteryState State;

    public void DispatchChangedEvent() => OnUpdated.Raise();
}
