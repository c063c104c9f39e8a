namespace Vandrelle.Game.Gameplay;

// PENDING: gameplay
public abstract class GameBase : Component
{
    public virtual Component? Blade => null;
}
