/*
 * Runs the inherited Init for a dialog without reading the level.
 */
namespace Vandrelle.Game.UI;

// PENDING: endings
public sealed class LevelCompleted : DialogBase
{
    public void Init(LevelData level) => Init();
}
