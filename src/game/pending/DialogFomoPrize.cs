/*
 * Runs the inherited Init for a dialog; the blade passed in is not read.
 */
namespace Vandrelle.Game.UI;

// PENDING: prizes
public sealed class DialogFomoPrize : DialogBase
{
    public void Init(BladeData blade) => Init();
}
