using Interpreter;

namespace Vandrelle.Game.Data;

/// <summary>One layout of the prize wheel, and the condition under which it is shown.</summary>
public sealed class WheelsSpin
{
    public const int SlotCount = 8;

    /// <summary>An expression over SPINS, SPINS_FREE and BLADES (the wheel blades still to be won).</summary>
    public required string Filter { get; init; }

    /// <summary>The parsed filter, from its first use on.</summary>
    public Expression? FilterExpression { get; set; }

    public required List<WheelsReward> Rewards { get; init; }

    /// <summary>Null for a row without a filter.</summary>
    public static WheelsSpin? Parse(TSVParser.Line line, object? payload) => line.Get("FILTER") is not { } filter ? null : new()
    {
        Filter = filter,
        Rewards = [.. Enumerable.Range(0, SlotCount).Select(slot => WheelsReward.Parse(line.Get($"SLOT_{slot}")))],
    };
}
