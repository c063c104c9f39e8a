/*
 * Passes set-up to the inherited Init without reading the level.
 */
namespace Vandrelle.Game.UI;

// PENDING: endings
public sealed class DialogMysteryUnlocked : DialogBase
{
    public void Init(LevelData level) => Init();
}
