/*
 * Passes set-up to the inherited Init; autoClaimTime starts no timer here and onClaimed is not
 * invoked.
 */
namespace Vandrelle.Game.UI;

// PENDING: prizes
public sealed class DialogReward : DialogBase
{
    public void Init(RewardData reward, float autoClaimTime, Action? onClaimed) => Init();
}
