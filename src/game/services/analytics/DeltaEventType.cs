namespace ZRW.Services;

/// <summary>The kind of an analytics event. Except for <see cref="Default"/>, two of a kind in a row count as one.</summary>
public enum DeltaEventType
{
    MissionStarted,
    MissionCompleted,
    MissionFailed,
    MissionAbandoned,
    MissionRestart,
    LevelUp,
    Default,
    FortuneCookieStarted,
    FortuneCookieCompleted,
}
