namespace Vandrelle.Game.Gameplay;

// PENDING: gameplay
public sealed class GameModel
{
    public static BoolEvent ChangeNativeStatus { get; } = new();

    public float GetDullness(int cuts, int limit) => Maths.Clamp01((float)cuts / limit);
}
