/*
 * Gathers the interface parts that must be supplied at construction, and initialises the dialog
 * view among them. The calls for level, lock, title and dialogs change no state.
 */
namespace Vandrelle.Game.UI;

// PENDING: hud
public sealed class GameUI : Poolable
{
    public required DialogView DialogView { get; init; }
    public required ResourceUI Coins { get; init; }
    public required GameMessages Messages { get; init; }
    public required GameTutorial Tutorials { get; init; }
    public void Init() => DialogView.Init();
    public void SetLevel(LevelData level) { }
    public void SetLocked(bool locked) { }
    public void HideTitle(float delay) { }
    public void ShowKeysDialog() { }
    public void ShowSharpeningDialog() { }
    public void ShowWheelsDialog() { }
    /// <summary>
    /// The zero vector on each call, not a position taken from the scene.
    /// </summary>
    public Vector3 GetKeyWorldPoint() => default;
    public Vector3 GetParticleTargetWorldPoint() => default;
    /// <summary>
    /// Null on each call, so callers need a path without a target.
    /// </summary>
    public ParticleTarget? GetParticleTarget() => null;
}
