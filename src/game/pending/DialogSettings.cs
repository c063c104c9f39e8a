namespace Vandrelle.Game.UI;

// PENDING: shop
public sealed class DialogSettings : DialogBase
{
}
