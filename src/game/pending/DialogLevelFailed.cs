/*
 * Forwards to the inherited Init; delay is not waited for and callback is not invoked here.
 */
namespace Vandrelle.Game.UI;

// PENDING: endings
public sealed class DialogLevelFailed : DialogBase
{
    public void Init(LevelData level, float delay, Action<bool> callback) => Init();
}
