/*
 * Returns itself from Init so that calls can be chained; text and color are not read.
 */
namespace Vandrelle.Game.UI;

// PENDING: hud
public sealed class Message : PoolableUI
{
    public Message Init(string? text, Color color) => this;
}
