/*
 * Runs the inherited Init; reloadOnClose is not stored, so closing cannot consult it.
 */
namespace Vandrelle.Game.UI;

// PENDING: shop
public sealed class DialogLevels : DialogBase
{
    public void Init(bool reloadOnClose) => Init();
}
