namespace Vandrelle.Core;

/// <summary>
/// Rewards that the player has earned but that wait for their moment, such as the landing of a coin. Each is paid exactly once:
/// at that moment, or else when its owner is torn down and calls <see cref="Settle"/>.
/// </summary>
public sealed class Payouts
{
    private readonly List<Debt> owed = [];

    public bool AnyOwed => owed.Count > 0;

    /// <summary>
    /// Records a reward and returns the action that pays it. <paramref name="grant"/> should only change and save the player's
    /// belongings, since it may run when the screen is already gone. <paramref name="celebrate"/> (sound, count-up, closing)
    /// follows it only when the reward is paid at its moment.
    /// </summary>
    public Action Owe(Action grant, Action? celebrate = null)
    {
        var debt = new Debt(grant);
        owed.Add(debt);
        return () =>
        {
            if (Pay(debt)) celebrate?.Invoke();
        };
    }

    /// <summary>Pays all that is still owed, oldest first.</summary>
    public void Settle()
    {
        while (owed.Count > 0) Pay(owed[0]);
    }

    private bool Pay(Debt debt)
    {
        if (!owed.Remove(debt)) return false;
        Logger.Guard(debt.Grant);
        return true;
    }

    // A class, so that two rewards with the same grant remain two.
    private sealed class Debt(Action grant)
    {
        public Action Grant => grant;
    }
}
