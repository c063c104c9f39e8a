namespace Vandrelle.Game.UI;

// PENDING: shop
public sealed class DialogBlades : DialogBase
{
}
