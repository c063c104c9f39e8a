/*
 * Carries the pause event that the blade and its particles subscribe to, and works out blade wear.
 */
namespace Vandrelle.Game.Gameplay;

// PENDING: gameplay
public sealed class GameModel
{
    public static BoolEvent ChangeNativeStatus { get; } = new();

    public BoolEvent OnPauseChanged { get; } = new();
    public bool IsPaused => false;

    public void AddScore(int score, bool dispatchEvent) { }
    /// <summary>
    /// The cast keeps the fraction: 3 cuts of 12 give 0.25, not 0.
    /// </summary>
    public float GetDullness(int cuts, int limit) => Maths.Clamp01((float)cuts / limit);
}
