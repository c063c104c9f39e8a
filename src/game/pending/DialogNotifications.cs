/*
 * Passes set-up to the inherited Init at once, whatever the delay.
 */
namespace Vandrelle.Game.UI;

// PENDING: endings
public sealed class DialogNotifications : DialogBase
{
    public void Init(LevelData level, float delay) => Init();
}
