/*
 * Sets itself up through the inherited Init, reading neither level nor percent; GetPercentBeat
 * answers -1 for every input.
 */
namespace Vandrelle.Game.UI;

// PENDING: endings
public sealed class DialogBeat : DialogBase
{
    public void Init(LevelData level, int percent) => Init();
    public static int GetPercentBeat(int completed) => -1;
}
