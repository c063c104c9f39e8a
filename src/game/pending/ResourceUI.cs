namespace Vandrelle.Game.UI;

// PENDING: hud
public sealed class ResourceUI : BaseBehaviour
{
    public void AnimateFrom(int amount, float delay, float time) { }
}
