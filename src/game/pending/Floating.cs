/*
 * Returns itself from Init so that calls can be chained; the reward is not read.
 */
namespace Vandrelle.Game.UI;

// PENDING: prizes
public sealed class Floating : PoolableUI
{
    public Floating Init(RewardData reward) => this;
}
