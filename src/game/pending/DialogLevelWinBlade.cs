/*
 * Runs the inherited Init; neither the blade nor repeated changes the result.
 */
namespace Vandrelle.Game.UI;

// PENDING: endings
public sealed class DialogLevelWinBlade : DialogBase
{
    public void Init(LevelData level, BladeData blade, bool repeated) => Init();
}
