namespace Vandrelle.Slicer;

/// <summary>A reward on its way to the player: coins, a blade or a reward level.</summary>
public sealed class RewardData
{
    public enum Source { NONE, FLOATING, TIMED_EVENT }

    public enum Type { NONE, BLADE, COINS, LEVEL }

    public Source RewardSource;
    public Type RewardType;

    /// <summary>The number of coins, or the id of the blade or level.</summary>
    public int Value;

    /// <summary>The player's blade that a blade reward unlocks.</summary>
    public BladeData? BladeData;
}
