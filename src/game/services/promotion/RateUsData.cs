namespace ZRW.Services;

/// <summary>The counts of completed levels at which the player is asked for a rating.</summary>
public sealed class RateUsData
{
    public IReadOnlyList<int> satisfactionLevels { get; init; } = [5, 15, 25, 35, 45, 55, 65, 75, 85, 95];

    public bool IsSatisfactionPoint(int level) => satisfactionLevels.Contains(level);

    public bool IsFirstStasifactionPoint(int level) => satisfactionLevels is [var first, ..] && first == level;
}
