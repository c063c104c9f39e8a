/*
 * Passes set-up to the inherited Init and keeps no record of reloadOnClose.
 */
namespace Vandrelle.Game.UI;

// PENDING: shop
public sealed class DialogLevelsPlay : DialogBase
{
    public void Init(bool reloadOnClose) => Init();
}
