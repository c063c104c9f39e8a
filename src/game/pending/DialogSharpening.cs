/*
 * Passes set-up to the inherited Init without reading the blade.
 */
namespace Vandrelle.Game.UI;

// PENDING: prizes
public sealed class DialogSharpening : DialogBase
{
    public void Init(BladeData blade) => Init();
}
