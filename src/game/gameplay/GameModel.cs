namespace Vandrelle.Game.Gameplay;

// PENDING: gameplay
public sealed class GameModel
{
    public float GetDullness(int cuts, int limit) => Maths.Clamp01((float)cuts / limit);
}
