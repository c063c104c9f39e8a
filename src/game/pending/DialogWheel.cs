namespace Vandrelle.Game.UI;

// PENDING: prizes
public sealed class DialogWheel : DialogBase
{
}
