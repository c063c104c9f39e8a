namespace Vandrelle.Game.UI;

// PENDING: endings
public sealed class DialogThanks : DialogBase
{
}
