namespace GameNamspace;

/// <summary>A listener list that carries the counter that changed.</summary>
public sealed class ResourceEvent : Signal<Resource>;

/// <summary>One of the player's counters, which announces every change.</summary>
public sealed class Resource(Resource.Type type, int amount = 0)
{
    public enum Type
    {
        COIN,
        LEVEL,
        FREE_WHEEL_SPIN,
        FORTUNE,
        USER_LEVEL,
        LEVELS_COMPLETED,
        MYSTERY_POINTS,
        LEVELS_COMPLETED_SESSION,
        KEY,
    }

    public enum Condition { OVERRIDE, IF_HIGHER, IF_LOWER }

    public readonly ResourceEvent OnChanged = new();
    public readonly Type type = type;
    public int amount = amount;

    public void AddAmount(int value) => AddAmount(value, int.MinValue, int.MaxValue);

    /// <summary>Adds, and keeps the result within bounds; where they cross, the minimum is tested first.</summary>
    public void AddAmount(int value, int min, int max)
    {
        // Summed wide, so that a rich player's coins stop at the largest amount instead of turning into a debt.
        var sum = (long)amount + value;
        SetAmount(sum < min ? min : (int)Math.Min(sum, max));
    }

    /// <summary>False when the condition refuses the value; an equal one is never refused.</summary>
    public bool SetAmount(int value, Condition condition = Condition.OVERRIDE)
    {
        if (condition == Condition.IF_HIGHER && value < amount) return false;
        if (condition == Condition.IF_LOWER && value > amount) return false;
        amount = value;
        DispatchChange();
        return true;
    }

    /// <summary>False, with nothing spent, when the price is negative or more than there is.</summary>
    public bool Spend(int value) => value >= 0 && value <= amount && SetAmount(amount - value);

    public void DispatchChange() => OnChanged.Raise(this);

    public void Destroy() => OnChanged.Clear();
}
