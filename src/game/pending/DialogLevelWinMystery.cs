/*
 * Runs the inherited Init, the same way for a repeated level as for a new one.
 */
namespace Vandrelle.Game.UI;

// PENDING: endings
public sealed class DialogLevelWinMystery : DialogBase
{
    public void Init(LevelData level, MysteryData mystery, bool repeated) => Init();
}
