/*
 * Gives gameplay code one static point of access to the model, the game in play and the stage's
 * shared sound and haptics. The model is created with the type, not with an instance, so its
 * events can be subscribed to without a controller.
 */
namespace Vandrelle.Game.Gameplay;

// PENDING: gameplay
public sealed class GameController : ControllerLocal
{
    public static GameModel Model { get; } = new();
    public static GameBase? Game => null;
    public static ZRW.Services.IZRWAnalyticsServices.MissionStartedData LastMissionData => default;

    public static GameController Instance => null!;
    public static DialogView DialogView => null!;
    public AudioSource AudioSourceLoop => null!;
    public AudioSource AudioSourceFx => null!;
    public AudioClips? DefaultClips => null;
    public GameHapticManager HapticManager => null!;
    public HashSet<ObjectModifier> ObjectModifiers { get; } = [];

    public Vector2 GetWorldPoint(Vector2 point) => default;
    public void ShowSharpeningDialog() { }
    public bool TryGameEnd(GameBase.ForceGameEnd forceEnd) => false;

    public override void Init() { }

    public override void Destroy() { }
}

/// <summary>
/// Either clip may be null; Blade turns to these only when it has none of its own.
/// </summary>
public sealed record AudioClips(AudioClip? loop, AudioClip? end);

/// <summary>
/// Records compare by value, so the ObjectModifiers set keeps equal modifiers once.
/// </summary>
public sealed record ObjectModifier(int LevelId, string LinkId, ObjectModifier.ObjectAction Action)
{
    public enum ObjectAction { NONE, REMOVE }
}

public sealed class GameHapticManager
{
    public void PlayEvent(HapticPattern pattern) { }
    public void SetIntensity(BladeData blade, float intensity, bool instant) { }
    public void Stop() { }
}
